namespace Brimwell.Game.Scenes;

/// <summary>
/// An obstacle: a box, a circle or a convex polygon, fixed in place ("static") or free to fall once
/// the first line is drawn ("loose"); "hot" ones turn water to steam; motions move it.
/// </summary>
public sealed record ObstacleData
{
    /// <summary>"box", "circle" or "polygon".</summary>
    public required string Shape { get; init; }

    public required float X { get; init; }
    public required float Y { get; init; }

    public float Width { get; init; }
    public float Height { get; init; }
    public float Radius { get; init; }

    /// <summary>Corners of a convex polygon, [x, y] relative to its position, counter-clockwise.</summary>
    public IReadOnlyList<float[]> Points { get; init; } = Array.Empty<float[]>();

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    /// <summary>"static" or "loose".</summary>
    public string Body { get; init; } = "static";

    public bool Hot { get; init; }

    public IReadOnlyList<MotionData> Motions { get; init; } = Array.Empty<MotionData>();
}
