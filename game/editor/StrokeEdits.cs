using System.Numerics;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Editor;

/// <summary>The level's drawn parts taken from a test play: its reference solution and its hints.</summary>
public static class StrokeEdits
{
    /// <summary>Points and waits are kept to this many decimals: finer than a finger, and the file stays readable.</summary>
    private const int Decimals = 3;

    /// <summary>
    /// The attempt's strokes, in the order drawn, become the reference solution, with the waits between them as the
    /// level's "waits" mean them.
    /// </summary>
    public static LevelFile MakeReference(LevelFile level, TestPlayAttempt attempt) => level with
    {
        Solution = attempt.Strokes.Select(Tidy).ToArray(),
        Waits = attempt.Waits.Select(w => MathF.Round(w, 2)).ToArray(),
    };

    /// <summary>The chosen strokes of the attempt, in the order drawn, become the level's hints.</summary>
    public static LevelFile MakeHints(LevelFile level, TestPlayAttempt attempt, IEnumerable<int> chosen)
    {
        var hints = chosen.Where(i => i >= 0 && i < attempt.Strokes.Count).Distinct().Order().Select(i => Tidy(attempt.Strokes[i])).ToArray();
        // A pencil can only trace a hint that is there.
        return level with { Hints = hints, TraceHint = level.TraceHint && hints.Length > 0 };
    }

    private static IReadOnlyList<Vector2> Tidy(IReadOnlyList<Vector2> stroke) =>
        stroke.Select(p => EditorSheet.Clamp(new Vector2(MathF.Round(p.X, Decimals), MathF.Round(p.Y, Decimals)))).ToArray();
}
