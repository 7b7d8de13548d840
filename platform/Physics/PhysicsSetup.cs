namespace Brimwell.Platform.Physics;

/// <summary>
/// What a game tells the physics layer when it boots a runtime: the rules of its own world that the engine
/// cannot know. The defaults suit no game in particular.
/// </summary>
public sealed record PhysicsSetup
{
    /// <summary>Which layers collide.</summary>
    public LayerCollisionMatrix Layers { get; init; } = LayerCollisionMatrix.AllCollide;
}
