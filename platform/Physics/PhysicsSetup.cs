namespace Brimwell.Platform.Physics;

/// <summary>
/// What a game tells the physics layer when it boots a runtime: the rules of its own world that the engine
/// cannot know. The defaults suit no game in particular.
/// </summary>
public sealed record PhysicsSetup
{
    /// <summary>Which layers collide.</summary>
    public LayerCollisionMatrix Layers { get; init; } = LayerCollisionMatrix.AllCollide;

    /// <summary>The broad phase's grid, best sized to the small bodies the world holds most of.</summary>
    public BroadPhaseGrid Grid { get; init; } = BroadPhaseGrid.Default;

    /// <summary>The scene the solver is warmed up on, by the first world the process makes.</summary>
    public WarmUpScene WarmUp { get; init; } = new();
}
