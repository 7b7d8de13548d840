using Brimwell.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Brimwell.Platform.Physics;

/// <summary>
/// The 2D physics world of a runtime, over Aether. Each fixed step: the collider and mass changes noted since
/// the last one are applied, bodies follow transforms moved by code and get their share of gravity, the world
/// steps, moving bodies write their pose back, and the contacts noted during the step are delivered to
/// behaviours once the world is unlocked again.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private readonly World world;
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<Collider> reattach = new();
    private readonly ContactRecorder contacts;
    private readonly PassThroughGuard passThrough = new();
    private int appliedMatrixRevision;
    private bool disposed;

    /// <summary>
    /// Worlds made while this is set use Aether's own tree for the broad phase instead of <see cref="GridBroadPhase"/>.
    /// The tree fattens every box by 0.1, more than a drop's radius, so a pile of drops gives it three to four
    /// times the contacts the grid gives, and every stage of a step walks them all. The benchmarks set it to
    /// measure the difference.
    /// </summary>
    internal static bool UseAetherTree { get; set; }

    public PhysicsWorld(PhysicsSetup setup)
    {
        SolverSettings.EnsureApplied();
        AetherWarmUp.RunOnce(setup.WarmUp, setup.Grid);
        PhysicsLayers.Reset(setup.Layers);
        PhysicsSettings.ResetToDefaults();
        world = CreateAetherWorld(DefaultGravity.ToAether(), setup.Grid);
        contacts = new ContactRecorder(world.ContactManager);
        Queries = new WorldQueries(world, Pending);
        appliedMatrixRevision = PhysicsLayers.MatrixRevision;
    }

    /// <summary>An Aether world with the broad phase every world of this layer uses.</summary>
    internal static World CreateAetherWorld(AVector2 gravity, BroadPhaseGrid grid) =>
        UseAetherTree ? new World(gravity) : new World(new GridBroadPhase(grid)) { Gravity = gravity };

    public Vector2 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToAether();
    }

    internal WorldQueries Queries { get; }

    internal PendingChanges Pending { get; } = new();

    /// <summary>The Aether world underneath, with every noted change applied, for tests and benchmarks of this layer.</summary>
    internal World AetherWorld
    {
        get
        {
            ApplyPendingChanges();
            return world;
        }
    }

    /// <summary>
    /// Bytes allocated inside Aether's own steps, on the stepping thread, since the world was made. Its
    /// time-of-impact pass makes two vertex lists for every pair of shapes it sweeps, which this layer
    /// cannot avoid; the garbage bench and tests tell the library's garbage from the game's by this.
    /// </summary>
    internal long LibraryAllocatedBytes { get; private set; }

    /// <summary>Fixtures made since the world was made, so tests and benchmarks can tell how often shapes are built.</summary>
    internal int FixturesBuilt { get; private set; }

    /// <summary>Times a body's mass was worked out from its fixtures since the world was made.</summary>
    internal int MassComputations { get; private set; }

    internal void CountFixtureBuilt() => FixturesBuilt++;

    internal void CountMassComputed() => MassComputations++;

    /// <summary>Gives Aether the collider changes noted so far, in the order they were made.</summary>
    internal void BuildPendingFixtures() => Pending.ApplyColliders();

    /// <summary>Every noted change, masses too: what the step does before it moves anything.</summary>
    internal void ApplyPendingChanges()
    {
        Pending.ApplyColliders();
        Pending.ApplyMasses();
    }

    internal void Step(float seconds)
    {
        if (disposed) return;
        ApplyPendingChanges();
        if (appliedMatrixRevision != PhysicsLayers.MatrixRevision) RefilterAll();

        var gravity = world.Gravity;
        var swept = false;
        for (var i = 0; i < bodies.Count; i++) swept |= bodies[i].Prepare(gravity, reattach);
        if (reattach.Count > 0) Reattach();

        // Only a swept body can shove a resting one through a line, so a settled world skips the guard.
        if (swept) passThrough.Note(bodies);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        world.Step(seconds);
        LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        if (swept) passThrough.Restore();

        for (var i = 0; i < bodies.Count; i++) bodies[i].WriteBack();
    }

    internal void DeliverEvents()
    {
        if (disposed) return;
        var batch = contacts.TakeBatch();
        if (batch.Count == 0) return;
        ContactDelivery.Deliver(batch);
        batch.Clear();
    }

    /// <summary>Called by an object whose layer changed.</summary>
    internal void OnLayerChanged(SceneObject changed)
    {
        BuildPendingFixtures();
        var components = changed.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { Host: { } host } collider) host.Refilter(collider);
    }

    internal PhysicsBody AddBody(RigidBody rigid, AVector2 velocity, float angularVelocity)
    {
        // Aether looks for new contacts as a body arrives: the fixtures noted before it must be there by then.
        BuildPendingFixtures();
        var body = new PhysicsBody(this, world, rigid.Transform, rigid);
        body.Body.LinearVelocity = velocity;
        body.Body.AngularVelocity = angularVelocity;
        Register(body);
        return body;
    }

    /// <summary>A static body of its own for a collider with no rigid body above it.</summary>
    internal void AddLoneBody(Collider collider)
    {
        BuildPendingFixtures();
        var body = new PhysicsBody(this, world, collider.Transform, null);
        Register(body);
        body.Attach(collider);
    }

    internal void RemoveBody(PhysicsBody body)
    {
        var last = bodies[^1];
        bodies[body.Index] = last;
        last.Index = body.Index;
        bodies.RemoveAt(bodies.Count - 1);
        world.Remove(body.Body);
    }

    /// <summary>Stops stepping and reporting. The bodies are left as they are: objects of a runtime that was
    /// replaced may still touch them, and nothing steps this world again.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        world.ContactManager.BeginContact = null;
        world.ContactManager.EndContact = null;
    }

    private void Register(PhysicsBody body)
    {
        body.Index = bodies.Count;
        bodies.Add(body);
        passThrough.Reserve(bodies.Count);
    }

    private void Reattach()
    {
        foreach (var collider in reattach)
        {
            collider.Host?.Detach(collider);
            collider.Refresh();
        }
        reattach.Clear();
        ApplyPendingChanges();
    }

    private void RefilterAll()
    {
        appliedMatrixRevision = PhysicsLayers.MatrixRevision;
        foreach (var body in bodies) body.RefilterAll();
    }
}
