namespace Brimwell.Game.Replays;

/// <summary>How the attempt ended, and the physics state it ended in (<see cref="Brimwell.Platform.Physics.PhysicsStateHash"/>, hex).</summary>
public sealed record ReplayOutcome
{
    public bool Won { get; init; }

    public int Stars { get; init; }

    public int Drops { get; init; }

    public float Seconds { get; init; }

    public string State { get; init; } = "";
}
