using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Platform.Physics;

/// <summary>
/// Makes its object a body of the physics world. The colliders on the object and on its children become the
/// body's shapes; after every physics step a moving body writes its position and z rotation into the object's
/// transform, and a transform moved by code moves the body before the next step.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>Masses are kept above this, as a body without mass cannot be pushed sensibly.</summary>
    private const float MinimumMass = 1e-4f;

    private const float DegreesToRadians = MathF.PI / 180f;
    private const float RadiansToDegrees = 180f / MathF.PI;

    private BodyType bodyType = BodyType.Dynamic;
    private float gravityScale = 1f;
    private float mass = 1f;
    private bool useAutoMass;
    private bool continuousCollision;
    private bool simulated = true;
    private Vector2 velocity;
    private float angularVelocity;

    public BodyType BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            Host?.ApplyBodyType();
        }
    }

    /// <summary>How much of the world's gravity the body feels: 0 floats, a negative value rises.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            Host?.ApplyGravityScale();
        }
    }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector2 Velocity
    {
        get => Host?.Body.LinearVelocity.ToNumerics() ?? velocity;
        set
        {
            velocity = value;
            if (Host is not null) Host.Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Host is null ? angularVelocity : Host.Body.AngularVelocity * RadiansToDegrees;
        set
        {
            angularVelocity = value;
            if (Host is not null) Host.Body.AngularVelocity = value * DegreesToRadians;
        }
    }

    /// <summary>
    /// The body's mass. With <see cref="UseAutoMass"/> it is the colliders' area times their density and
    /// setting it does nothing; otherwise the set value stays, whatever the colliders do.
    /// </summary>
    public float Mass
    {
        get
        {
            if (Host is { IsDynamic: true } host) return host.Body.Mass;
            return useAutoMass ? Host?.AreaMass() ?? mass : mass;
        }
        set
        {
            if (useAutoMass) return;
            mass = MathF.Max(value, MinimumMass);
            Host?.ApplyMass();
        }
    }

    /// <summary>Whether the mass follows the colliders. Switching it off keeps the mass the colliders gave.</summary>
    public bool UseAutoMass
    {
        get => useAutoMass;
        set
        {
            if (useAutoMass == value) return;
            if (!value) mass = MathF.Max(Mass, MinimumMass);
            useAutoMass = value;
            Host?.ApplyMass();
        }
    }

    /// <summary>
    /// Continuous collision detection against moving bodies too, so a fast body cannot pass through a thin
    /// one in a single step. Every dynamic body is swept against static and kinematic bodies anyway; a
    /// continuous one is also swept against other dynamic bodies, but only in steps where it moves faster
    /// than <see cref="PhysicsBody.SweepSpeed"/>. Sweeping a resting line under a pile of drops in every step
    /// cost about 10 ms a step at 300 drops and 180 ms at 1000; a slow body cannot skip through anything.
    /// </summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (Host is not null) Host.Continuous = value;
        }
    }

    /// <summary>When off, the body is out of the simulation: it does not move, touch anything or show up in queries.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            simulated = value;
            Host?.ApplySimulated();
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            if (Host is not null) return Host.Body.WorldCenter.ToNumerics();
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>A force acts over the next physics step; an impulse changes the velocity at once. Both act at the centre of mass.</summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        var body = Host?.Body;
        if (body is null) return;
        if (mode == ForceMode.Impulse) body.ApplyLinearImpulse(force.ToAether());
        else body.ApplyForce(force.ToAether(), body.WorldCenter);
    }

    /// <summary>The body in the world, while the object is active.</summary>
    internal PhysicsBody? Host { get; private set; }

    internal float SetMass => mass;

    /// <summary>Creates the body (gathering the colliders below the object) if the object is active.</summary>
    internal PhysicsBody? EnsureHost()
    {
        if (Host is not null || !IsAlive || !SceneObject.ActiveInHierarchy || SceneObject.Runtime is not { } runtime) return Host;
        Host = runtime.Physics.AddBody(this, velocity.ToAether(), angularVelocity * DegreesToRadians);
        Host.GatherColliders();
        return Host;
    }

    internal override void OnActiveInHierarchyChanged(bool active)
    {
        if (active) EnsureHost();
        else RemoveHost();
    }

    internal override void OnDetached() => RemoveHost();

    protected internal override void OnCloned() => Host = null;

    private void RemoveHost()
    {
        if (Host is null) return;
        // Kept so that a body switched off and on again moves on as it did.
        velocity = Host.Body.LinearVelocity.ToNumerics();
        angularVelocity = Host.Body.AngularVelocity * RadiansToDegrees;
        var host = Host;
        Host = null;
        host.Remove();
    }
}
