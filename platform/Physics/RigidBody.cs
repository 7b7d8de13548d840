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
            Synced?.ApplyBodyType();
        }
    }

    /// <summary>How much of the world's gravity the body feels: 0 floats, a negative value rises.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            Synced?.ApplyGravityScale();
        }
    }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector2 Velocity
    {
        get => Synced?.Body.LinearVelocity.ToNumerics() ?? velocity;
        set
        {
            velocity = value;
            if (Synced is { } host) host.Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Synced is { } host ? host.Body.AngularVelocity * RadiansToDegrees : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Synced is { } host) host.Body.AngularVelocity = value * DegreesToRadians;
        }
    }

    /// <summary>
    /// The body's mass. With <see cref="UseAutoMass"/> it is the colliders' area times their density and
    /// setting it does nothing; otherwise the set value stays, whatever the colliders do. Reading it builds the
    /// fixtures of colliders changed since the last physics step.
    /// </summary>
    public float Mass
    {
        get
        {
            var host = Synced;
            if (host is { IsDynamic: true }) return host.Body.Mass;
            return useAutoMass ? host?.AreaMass() ?? mass : mass;
        }
        set
        {
            if (useAutoMass) return;
            mass = MathF.Max(value, MinimumMass);
            Host?.NoteMass();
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
            Host?.NoteMass();
        }
    }

    /// <summary>
    /// Continuous collision detection against moving bodies too, so a fast body cannot pass through a thin
    /// one in a single step. Every dynamic body is swept against static and kinematic bodies anyway; a
    /// continuous one is also swept against other dynamic bodies, but only in steps where it moves faster
    /// than <see cref="PhysicsBody.SweepSpeed"/>: sweeping a resting line under a pile of drops in every step
    /// made each step many times slower (bench/README.md, under "physics"), and a slow body cannot skip
    /// through anything.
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
            Synced?.ApplySimulated();
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            if (Synced is { } host) return host.Body.WorldCenter.ToNumerics();
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>A force acts over the next physics step; an impulse changes the velocity at once. Both act at the centre of mass.</summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        var body = Synced?.Body;
        if (body is null) return;
        if (mode == ForceMode.Impulse) body.ApplyLinearImpulse(force.ToAether());
        else body.ApplyForce(force.ToAether(), body.WorldCenter);
    }

    /// <summary>The body in the world, while the object is active.</summary>
    internal PhysicsBody? Host { get; private set; }

    /// <summary>The body with the changes noted so far given to Aether, for anything that reads or changes it there.</summary>
    private PhysicsBody? Synced
    {
        get
        {
            Host?.CatchUp();
            return Host;
        }
    }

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
        if (Synced is not { } host) return;
        // Kept so that a body switched off and on again moves on as it did.
        velocity = host.Body.LinearVelocity.ToNumerics();
        angularVelocity = host.Body.AngularVelocity * RadiansToDegrees;
        Host = null;
        host.Remove();
    }
}
