namespace Brimwell.Game.LevelFormat;

/// <summary>
/// A periodic motion of an obstacle: "move" (sine path), "rotate" (angles), "scale" or "tangent"
/// (a tangent path). Amplitude and frequency are [x, y, z]; frequencies in radians per second.
/// </summary>
public sealed record MotionData
{
    public required string Kind { get; init; }
    public required float[] Amplitude { get; init; }
    public required float[] Frequency { get; init; }
    public bool Circular { get; init; }
}
