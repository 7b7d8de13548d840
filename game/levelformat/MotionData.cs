using System.Numerics;

namespace Brimwell.Game.LevelFormat;

/// <summary>
/// A periodic motion of an obstacle. Amplitude and frequency are [x, y, z]; frequencies in radians per second.
/// </summary>
public sealed record MotionData
{
    public required MotionKind Kind { get; init; }
    public required Vector3 Amplitude { get; init; }
    public required Vector3 Frequency { get; init; }
    public bool Circular { get; init; }
}
