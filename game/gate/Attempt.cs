using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Gate;

/// <summary>
/// One attempt the gate asks to be played: everything its outcome depends on, so that it ends the same in
/// whichever process plays it.
/// </summary>
public sealed record Attempt(LevelFile Level, int Number, IReadOnlyList<PlannedStroke> Strokes, int Seed);
