using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using nkast.Aether.Physics2D.Collision.Shapes;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Brimwell.Platform.Physics;

/// <summary>
/// A 2D shape on an object. It becomes part of the nearest rigid body on its object or above it; with no
/// rigid body in its chain of parents it gets a static body of its own. Its object's layer decides what it
/// collides with.
/// </summary>
public abstract class Collider : Component
{
    public const float DefaultFriction = 0.4f;

    private bool enabled = true;
    private bool isTrigger;
    private Vector2 offset;
    private float density = 1f;
    private float friction = DefaultFriction;
    private float bounciness;
    private PhysicsMaterial? material;

    /// <summary>Whether the collider takes part in contacts and queries.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Refresh();
        }
    }

    /// <summary>A trigger reports what enters it and stops nothing; it adds no mass to its body.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            GeometryChanged();
        }
    }

    /// <summary>Shift of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value) return;
            offset = value;
            GeometryChanged();
        }
    }

    /// <summary>Mass per unit of area, for bodies that take their mass from their colliders.</summary>
    public float Density
    {
        get => density;
        set
        {
            if (density == value) return;
            density = value;
            GeometryChanged();
        }
    }

    public float Friction
    {
        get => material?.Friction ?? friction;
        set
        {
            friction = value;
            ApplySurface();
        }
    }

    public float Bounciness
    {
        get => material?.Bounciness ?? bounciness;
        set
        {
            bounciness = value;
            ApplySurface();
        }
    }

    /// <summary>When set, its friction and bounciness stand in for the collider's own.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            ApplySurface();
        }
    }

    /// <summary>The rigid body this collider is part of; null for a collider with a static body of its own.</summary>
    public RigidBody? AttachedBody => Host?.Rigid;

    /// <summary>The body the collider is a fixture of, while it is in the simulation.</summary>
    internal PhysicsBody? Host { get; set; }

    internal Fixture? Fixture { get; set; }

    /// <summary>The pose the fixture's shape was built for, and the transform version it was checked against.</summary>
    internal ShapePose Pose { get; set; }

    internal int PoseVersion { get; set; }

    /// <summary>Waiting in the world's noted changes for its fixture to be built.</summary>
    internal bool ChangePending { get; set; }

    internal bool WantsFixture => enabled && IsAlive && SceneObject.ActiveInHierarchy && SceneObject.Runtime is not null;

    /// <summary>The shape in body space, or null when there is nothing to collide with.</summary>
    internal abstract Shape? CreateShape(ShapePose pose, float shapeDensity);

    /// <summary>The rigid body nearest up the chain of parents, starting at the collider's own object.</summary>
    internal RigidBody? FindOwner()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var body = t.SceneObject.GetComponent<RigidBody>();
            if (body is not null) return body;
        }
        return null;
    }

    /// <summary>Joins or leaves the simulation to match the enabled and active flags.</summary>
    internal void Refresh()
    {
        if (!WantsFixture)
        {
            Host?.Detach(this);
            return;
        }
        if (Host is not null) return;
        var owner = FindOwner();
        if (owner is null)
        {
            SceneObject.Runtime!.Physics.AddLoneBody(this);
            return;
        }
        // Making the owner's body gathers this collider too.
        var body = owner.EnsureHost();
        if (Host is null) body?.Attach(this);
    }

    /// <summary>The noted change reaches Aether: the fixture is built from the pose placed last.</summary>
    internal void ApplyChange()
    {
        ChangePending = false;
        Host?.BuildFixture(this);
    }

    internal void ApplyFixtureSurface(Fixture fixture)
    {
        fixture.IsSensor = isTrigger;
        fixture.Friction = Friction;
        fixture.Restitution = Bounciness;
    }

    /// <summary>
    /// Subclasses call this when their shape changes; the fixture is built again before the world next needs it,
    /// placed where the collider is now, and a set mass is kept.
    /// </summary>
    private protected void GeometryChanged() => Host?.Reshape(this);

    internal override void OnActiveInHierarchyChanged(bool active) => Refresh();

    internal override void OnDetached() => Refresh();

    protected internal override void OnCloned()
    {
        // The copy shares nothing with the template's simulation; it joins when it becomes active.
        Host = null;
        Fixture = null;
        ChangePending = false;
    }

    private void ApplySurface()
    {
        // Setting the surface wakes the body, so it goes to the fixture the body is to have by now.
        if (ChangePending) Host?.CatchUp();
        if (Fixture is not null) ApplyFixtureSurface(Fixture);
    }
}
