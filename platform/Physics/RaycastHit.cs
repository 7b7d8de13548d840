using System.Numerics;

namespace Brimwell.Platform.Physics;

/// <summary>
/// What a cast found first. <see cref="Distance"/> runs along the cast from its origin and
/// <see cref="Fraction"/> is that distance over the cast's length; both are 0 for a cast that starts inside.
/// </summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public RigidBody? RigidBody => Collider.AttachedBody;
}
