namespace Brimwell.Game.Replays;

/// <summary><see cref="Count"/> frames in a row, each <see cref="Seconds"/> long.</summary>
public sealed record FrameRun(float Seconds, int Count);
