using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Gate;

/// <summary>The strokes of a level file's reference solution and of its hints, with the reference's waits.</summary>
public static class ReferenceStrokes
{
    public static IReadOnlyList<PlannedStroke> Of(LevelFile level) =>
        level.Solution.Select((stroke, i) => PlannedStroke.From(stroke, level.WaitBefore(i))).ToArray();

    /// <summary>
    /// The hint drawings traced one after the other; a hint stands for the reference stroke of the same place,
    /// so it is traced after the same wait.
    /// </summary>
    public static IReadOnlyList<PlannedStroke> Hints(LevelFile level) =>
        level.Hints.Select((stroke, i) => PlannedStroke.From(stroke, level.WaitBefore(i))).ToArray();
}
