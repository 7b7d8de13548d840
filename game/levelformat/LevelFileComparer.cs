using System.Numerics;

namespace Brimwell.Game.LevelFormat;

/// <summary>
/// Whether two levels say the same, value by value: the records hold their lists by reference, so two readings of
/// one file are different records that must still count as the same level (a round trip, an edit undone).
/// </summary>
public sealed class LevelFileComparer : IEqualityComparer<LevelFile>
{
    public static LevelFileComparer Instance { get; } = new();

    public bool Equals(LevelFile? a, LevelFile? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a is null || b is null) return false;
        return a.Title == b.Title && a.Tip == b.Tip && a.TraceHint == b.TraceHint && a.Ink.Equals(b.Ink)
            && a.Taps.SequenceEqual(b.Taps) && a.Glass == b.Glass
            && SameEach(a.Obstacles, b.Obstacles, SameObstacle)
            && SameStrokes(a.Hints, b.Hints) && SameStrokes(a.Solution, b.Solution)
            && a.Waits.SequenceEqual(b.Waits);
    }

    public int GetHashCode(LevelFile level) => HashCode.Combine(level.Title, level.Ink, level.Taps.Count, level.Obstacles.Count, level.Solution.Count);

    private static bool SameObstacle(ObstacleData a, ObstacleData b) =>
        a with { Motions = b.Motions } == b && a.Motions.SequenceEqual(b.Motions);

    private static bool SameStrokes(IReadOnlyList<IReadOnlyList<Vector2>> a, IReadOnlyList<IReadOnlyList<Vector2>> b) =>
        SameEach(a, b, (x, y) => x.SequenceEqual(y));

    private static bool SameEach<T>(IReadOnlyList<T> a, IReadOnlyList<T> b, Func<T, T, bool> same)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (!same(a[i], b[i])) return false;
        return true;
    }
}
