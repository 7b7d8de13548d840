namespace Brimwell.Platform.Physics;

/// <summary>
/// Friction and bounciness shared by colliders. Immutable, so a collider never has to notice a change
/// made to a material it already uses; give the collider a new material instead.
/// </summary>
public sealed class PhysicsMaterial
{
    public float Friction { get; init; } = Collider.DefaultFriction;

    public float Bounciness { get; init; }
}
