using System.Numerics;
using Brimwell.Platform.Core;

namespace Brimwell.Platform.Physics;

/// <summary>A contact between two colliders as seen from one of them.</summary>
public readonly struct Contact
{
    internal Contact(Collider collider, Collider otherCollider, RigidBody? otherRigidBody, Vector2 point, Vector2 normal)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        OtherRigidBody = otherRigidBody;
        Point = point;
        Normal = normal;
    }

    /// <summary>The receiving side's own collider.</summary>
    public Collider Collider { get; }

    public Collider OtherCollider { get; }

    /// <summary>The rigid body the other collider belonged to when the contact changed; null for a lone static collider.</summary>
    public RigidBody? OtherRigidBody { get; }

    /// <summary>The other body's object, or the other collider's object when it has no rigid body.</summary>
    public SceneObject OtherObject => OtherRigidBody?.SceneObject ?? OtherCollider.SceneObject;

    /// <summary>Where the two touch, in world space; zero for a contact that ended.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit normal pointing from the other collider towards this one; zero for a contact that ended.</summary>
    public Vector2 Normal { get; }
}
