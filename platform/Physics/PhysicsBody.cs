using System.Numerics;
using Brimwell.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = Brimwell.Platform.Core.Transform;

namespace Brimwell.Platform.Physics;

/// <summary>
/// One Aether body and the object it follows: a rigid body's object, or the object of a collider that has
/// no rigid body above it (then the body is static and holds just that collider). Keeps the body and the
/// object's transform in step and builds fixtures for its colliders. Changes to colliders and to the mass wait
/// in the world's <see cref="PendingChanges"/> until the body is next needed.
/// </summary>
internal sealed class PhysicsBody
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private readonly PhysicsWorld world;
    private readonly PoseWriter poseWriter;
    private AVector2 writtenPosition;
    private float writtenAngle;
    private float gravityScale;
    private int childColliders;
    private int boxColliders;

    public PhysicsBody(PhysicsWorld world, World aether, Transform root, RigidBody? rigid)
    {
        this.world = world;
        Root = root;
        Rigid = rigid;
        poseWriter = new PoseWriter(root);
        var (position, angle) = RootPose();
        Body = aether.CreateBody(position.ToAether(), angle, ToAether(rigid?.BodyType ?? BodyType.Static));
        Body.Tag = this;
        SyncedVersion = root.Version;
        writtenPosition = Body.Position;
        writtenAngle = Body.Rotation;
        if (rigid is null) return;
        Continuous = rigid.ContinuousCollision;
        Body.Enabled = rigid.Simulated;
        ApplyGravityScale();
    }

    public AetherBody Body { get; }

    /// <summary>The transform the body follows.</summary>
    public Transform Root { get; }

    /// <summary>The rigid body this stands for; null for a lone collider's static body.</summary>
    public RigidBody? Rigid { get; }

    public List<Collider> Colliders { get; } = new();

    /// <summary>Position in the world's list, for removal without a search.</summary>
    public int Index { get; set; }

    /// <summary>The root's transform version the body last agreed with.</summary>
    private int SyncedVersion { get; set; }

    public bool IsDynamic => Body.BodyType == AetherBodyType.Dynamic;

    public bool HasBoxColliders => boxColliders > 0;

    /// <summary>Waiting in the world's noted changes for its mass to be worked out.</summary>
    public bool MassPending { get; set; }

    /// <summary>Takes a collider in; its fixture is built when the body is next needed.</summary>
    public void Attach(Collider collider)
    {
        Adopt(collider);
        AwaitFixture(collider);
    }

    public void Detach(Collider collider)
    {
        // A lone collider leaving before its first fixture was built, with nothing noted after it, is as if it
        // had never come: its body has met nothing yet. Anything else noted came first and reaches Aether before
        // this collider leaves it.
        if (Rigid is null && collider.Fixture is null) world.Pending.Withdraw(collider);
        world.BuildPendingFixtures();
        RemoveFixture(collider);
        Colliders.Remove(collider);
        if (collider.Transform != Root) childColliders--;
        if (collider is BoxCollider) boxColliders--;
        collider.Host = null;
        if (Rigid is null) world.RemoveBody(this);
        else NoteMass();
    }

    /// <summary>
    /// Takes every wanting collider on the root and below it, up to the next rigid body down. Their fixtures
    /// and the mass wait until the body is next needed.
    /// </summary>
    public void GatherColliders()
    {
        Gather(Root.SceneObject, isRoot: true);
        NoteMass();
    }

    /// <summary>The collider's shape changed: a new fixture takes the old one's place when the body is next needed.</summary>
    public void Reshape(Collider collider) => AwaitFixture(collider);

    /// <summary>A new fixture for the collider, in the pose last placed, in place of the one it had.</summary>
    public void BuildFixture(Collider collider)
    {
        RemoveFixture(collider);
        NoteMass();
        var shape = collider.CreateShape(collider.Pose, collider.IsTrigger ? 0f : MathF.Max(collider.Density, 0f));
        if (shape is null) return;
        var fixture = new Fixture(shape) { Tag = collider };
        world.CountFixtureBuilt();
        collider.ApplyFixtureSurface(fixture);
        Body.Add(fixture);
        collider.Fixture = fixture;
        ApplyFilter(collider, fixture);
    }

    /// <summary>Every noted change applied, and the mass worked out: for anything that reads or changes the Aether body.</summary>
    public void CatchUp()
    {
        world.BuildPendingFixtures();
        ApplyPendingMass();
    }

    /// <summary>Leaves the world with every fixture; the colliders are left without a body.</summary>
    public void Remove()
    {
        world.BuildPendingFixtures();
        WakeTouching();
        // Contacts end while the colliders still know their body, so both sides are told who it was.
        world.RemoveBody(this);
        foreach (var collider in Colliders)
        {
            collider.Host = null;
            collider.Fixture = null;
        }
        Colliders.Clear();
        childColliders = 0;
        boxColliders = 0;
    }

    public void ApplyBodyType()
    {
        WakeTouching();
        Body.BodyType = ToAether(Rigid!.BodyType);
        NoteMass();
    }

    public void ApplyGravityScale()
    {
        gravityScale = Rigid!.GravityScale;
        // Aether's own gravity is exact and free, so only other scales go through a force.
        Body.IgnoreGravity = gravityScale != 1f;
        // A sleeping drop turned to rising steam must start to rise.
        if (IsDynamic) Body.Awake = true;
    }

    public void ApplySimulated()
    {
        WakeTouching();
        Body.Enabled = Rigid!.Simulated;
    }

    /// <summary>The fixtures or the mass settings changed: the mass is worked out once, when the body is next needed.</summary>
    public void NoteMass() => world.Pending.NoteMass(this);

    /// <summary>Mass from the fixtures, then, for a set mass, that mass with the inertia scaled to match.</summary>
    public void ApplyPendingMass()
    {
        if (!MassPending) return;
        MassPending = false;
        if (Rigid is null || !IsDynamic || Body.World is null) return;
        world.CountMassComputed();
        Body.ResetMassData();
        if (Rigid.UseAutoMass) return;
        var areaMass = Body.Mass;
        var inertia = Body.Inertia;
        var target = Rigid.SetMass;
        Body.Mass = target;
        if (inertia > 0f) Body.Inertia = inertia * target / areaMass;
    }

    /// <summary>Area times density over the fixtures, whatever the body type.</summary>
    public float AreaMass()
    {
        var sum = 0f;
        foreach (var collider in Colliders)
            if (collider.Fixture is { } fixture) sum += fixture.Shape.MassData.Mass;
        return sum;
    }

    /// <summary>
    /// Before a step: follow a transform moved by code, notice colliders that moved or changed parent (those
    /// go to <paramref name="reattach"/>), and push the body by its share of gravity. Colliders on the root
    /// itself can only move with it, so only a body with colliders on children looks at them every step.
    /// </summary>
    /// <summary>Above this speed (units per second) a continuous body is swept; 0.06 units a step at 50 steps a second: a drop that sinks 0.085 into a thin line in one step comes out on the far side.</summary>
    public const float SweepSpeed = 3f;

    private bool continuous;

    /// <summary>Whether the body asked for continuous collision; see <see cref="RigidBody.ContinuousCollision"/>.</summary>
    public bool Continuous
    {
        get => continuous;
        set
        {
            continuous = value;
            if (!value) Body.IsBullet = false;
        }
    }

    /// <returns>Whether the body is swept against moving bodies in this step.</returns>
    public bool Prepare(AVector2 gravity, List<Collider> reattach)
    {
        if (Root.Version != SyncedVersion)
        {
            MoveToRoot();
            CheckColliders(reattach);
        }
        else if (childColliders > 0)
        {
            CheckColliders(reattach);
        }
        // A collider moved within the body changes its mass, which the gravity below is worked out from.
        ApplyPendingMass();
        if (continuous && IsDynamic)
        {
            // Swept only while fast enough to skip through something in one step: a resting pile costs nothing.
            var v = Body.LinearVelocity;
            Body.IsBullet = v.X * v.X + v.Y * v.Y > SweepSpeed * SweepSpeed;
        }
        if (gravityScale is not (1f or 0f) && Body.Awake && Body.Enabled && IsDynamic)
        {
            var force = gravity * (Body.Mass * gravityScale);
            Body.ApplyForce(force, Body.WorldCenter);
        }
        return Body.IsBullet && Body.Awake && Body.Enabled;
    }

    /// <summary>After a step: a body that moved writes its pose into its object's transform.</summary>
    public void WriteBack()
    {
        if (Body.BodyType == AetherBodyType.Static || !Body.Awake || !Body.Enabled) return;
        var position = Body.Position;
        var angle = Body.Rotation;
        if (position.X == writtenPosition.X && position.Y == writtenPosition.Y && angle == writtenAngle) return;
        writtenPosition = position;
        writtenAngle = angle;
        poseWriter.Write(position.X, position.Y, angle);
        SyncedVersion = Root.Version;
        if (childColliders == 0) return;
        // The children moved with the root, not relative to it.
        var colliders = Colliders;
        for (var i = 0; i < colliders.Count; i++)
            colliders[i].PoseVersion = colliders[i].Transform.Version;
    }

    /// <summary>The collider's object changed layer: its fixture's filter follows at once.</summary>
    public void Refilter(Collider collider)
    {
        if (collider.Fixture is { } fixture) ApplyFilter(collider, fixture);
    }

    public void RefilterAll()
    {
        foreach (var collider in Colliders) Refilter(collider);
    }

    /// <summary>
    /// Notes the change for the world to apply. The pose is taken now: where the collider sits when it changes
    /// decides its shape, however the objects move before the fixture is built.
    /// </summary>
    private void AwaitFixture(Collider collider)
    {
        var (position, angle) = RootPose();
        collider.Pose = ShapePose.Between(collider.Transform, position, angle);
        collider.PoseVersion = collider.Transform.Version;
        world.Pending.Note(collider);
    }

    private void Adopt(Collider collider)
    {
        Colliders.Add(collider);
        if (collider.Transform != Root) childColliders++;
        if (collider is BoxCollider) boxColliders++;
        collider.Host = this;
    }

    private void CheckColliders(List<Collider> reattach)
    {
        var colliders = Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.PoseVersion != collider.Transform.Version) CheckPose(collider, reattach);
        }
    }

    private void Gather(SceneObject o, bool isRoot)
    {
        if (!o.ActiveInHierarchy) return;
        if (!isRoot && o.GetComponent<RigidBody>() is not null) return;
        foreach (var component in o.Components)
        {
            if (component is not Collider { WantsFixture: true } collider || collider.Host == this) continue;
            collider.Host?.Detach(collider);
            Adopt(collider);
            AwaitFixture(collider);
        }
        foreach (var child in o.Transform.Children) Gather(child.SceneObject, isRoot: false);
    }

    private void RemoveFixture(Collider collider)
    {
        if (collider.Fixture is null) return;
        WakeTouching();
        Body.Remove(collider.Fixture);
        collider.Fixture = null;
    }

    private void ApplyFilter(Collider collider, Fixture fixture)
    {
        var layer = collider.SceneObject.Layer;
        var categories = (Category)(int)PhysicsLayers.BitOf(layer);
        var collidesWith = (Category)(int)PhysicsLayers.CollisionMaskOf(layer);
        if (fixture.CollisionCategories == categories && fixture.CollidesWith == collidesWith) return;
        fixture.CollisionCategories = categories;
        fixture.CollidesWith = collidesWith;
        if (IsDynamic) Body.Awake = true;
        WakeTouching();
    }

    /// <summary>
    /// Aether only looks again at contacts of awake bodies, so anything resting on a fixture that changes or
    /// goes away is woken, or it would hang in the air.
    /// </summary>
    private void WakeTouching()
    {
        for (var edge = Body.ContactList; edge is not null; edge = edge.Next)
            if (edge.Other.BodyType != AetherBodyType.Static) edge.Other.Awake = true;
    }

    private void CheckPose(Collider collider, List<Collider> reattach)
    {
        if (collider.FindOwner() != Rigid)
        {
            reattach.Add(collider);
            return;
        }
        var (position, angle) = RootPose();
        var pose = ShapePose.Between(collider.Transform, position, angle);
        collider.PoseVersion = collider.Transform.Version;
        if (pose.NearlyEquals(collider.Pose)) return;
        collider.Pose = pose;
        BuildFixture(collider);
    }

    private void MoveToRoot()
    {
        var (position, angle) = RootPose();
        var p = position.ToAether();
        WakeTouching();
        Body.SetTransform(ref p, angle);
        if (IsDynamic) Body.Awake = true;
        writtenPosition = p;
        writtenAngle = angle;
        SyncedVersion = Root.Version;
    }

    private (Vector2 Position, float Angle) RootPose()
    {
        var p = Root.Position;
        return (new Vector2(p.X, p.Y), Root.RotationZ * DegreesToRadians);
    }

    private static AetherBodyType ToAether(BodyType type) => type switch
    {
        BodyType.Dynamic => AetherBodyType.Dynamic,
        BodyType.Kinematic => AetherBodyType.Kinematic,
        _ => AetherBodyType.Static,
    };
}
