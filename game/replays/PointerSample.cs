namespace Brimwell.Game.Replays;

/// <summary>From frame <see cref="Frame"/> on, the pointer is at (<see cref="X"/>, <see cref="Y"/>) game-area pixels, down or not.</summary>
public sealed record PointerSample(int Frame, float X, float Y, bool Down);
