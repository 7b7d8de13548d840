using System.Numerics;

namespace Brimwell.Game.Level;

/// <summary>
/// What a test play of a level left behind: the strokes that became lines, in drawing order, each as the points
/// the line was built on, when each was pressed and lifted (seconds since the level began), and how it ended.
/// </summary>
public sealed record TestPlayAttempt(
    IReadOnlyList<IReadOnlyList<Vector2>> Strokes,
    IReadOnlyList<float> PressedAt,
    IReadOnlyList<float> LiftedAt,
    bool Ended,
    bool Won,
    int Stars)
{
    public static TestPlayAttempt None { get; } = new([], [], [], false, false, 0);

    /// <summary>
    /// The seconds before each stroke, as a level's "waits" mean them: the first from the level's start, each
    /// later one from the lift of the stroke before it.
    /// </summary>
    public IReadOnlyList<float> Waits =>
        Strokes.Select((_, i) => MathF.Max(0f, PressedAt[i] - (i == 0 ? 0f : LiftedAt[i - 1]))).ToArray();
}
