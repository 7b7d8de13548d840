using System.Numerics;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Editor;

/// <summary>The moving obstacles' motions: attached with a gentle default for their kind, changed, and removed.</summary>
public static class MotionEdits
{
    /// <summary>A motion of the kind that is plainly seen and slow enough to time a stroke against.</summary>
    public static MotionData Default(MotionKind kind) => kind switch
    {
        MotionKind.Move => new MotionData { Kind = kind, Amplitude = new Vector3(0.5f, 0f, 0f), Frequency = new Vector3(1f, 0f, 0f) },
        MotionKind.Rotate => new MotionData { Kind = kind, Amplitude = new Vector3(0f, 0f, 20f), Frequency = new Vector3(0f, 0f, 1f) },
        MotionKind.Scale => new MotionData { Kind = kind, Amplitude = new Vector3(0.3f, 0.3f, 0f), Frequency = new Vector3(1f, 1f, 0f) },
        MotionKind.Tangent => new MotionData { Kind = kind, Amplitude = new Vector3(0.5f, 0f, 0f), Frequency = new Vector3(1f, 0f, 0f) },
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such motion"),
    };

    public static LevelFile Add(LevelFile level, int obstacle, MotionKind kind) =>
        LevelEdits.Obstacle(level, obstacle, o => o with { Motions = [.. o.Motions, Default(kind)] });

    public static LevelFile Remove(LevelFile level, int obstacle, int motion) =>
        LevelEdits.Obstacle(level, obstacle, o => o with { Motions = o.Motions.Where((_, i) => i != motion).ToArray() });

    public static LevelFile Change(LevelFile level, int obstacle, int motion, Func<MotionData, MotionData> change) =>
        LevelEdits.Obstacle(level, obstacle, o => o with { Motions = o.Motions.Select((m, i) => i == motion ? change(m) : m).ToArray() });

    /// <summary>The next kind in turn, for a button that steps through them; the amplitude and frequency stay.</summary>
    public static MotionKind Next(MotionKind kind) => (MotionKind)(((int)kind + 1) % Enum.GetValues<MotionKind>().Length);
}
