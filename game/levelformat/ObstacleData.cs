namespace Brimwell.Game.LevelFormat;

/// <summary>
/// An obstacle: a box or a circle, fixed in place ("static") or free to fall once
/// the first line is drawn ("loose"); "hot" ones turn water to steam; motions move it.
/// </summary>
public sealed record ObstacleData
{
    public required ObstacleShape Shape { get; init; }

    public required float X { get; init; }
    public required float Y { get; init; }

    public float Width { get; init; }
    public float Height { get; init; }
    public float Radius { get; init; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    /// <summary>A hot obstacle cannot be loose.</summary>
    public ObstacleBody Body { get; init; } = ObstacleBody.Static;

    public bool Hot { get; init; }

    public IReadOnlyList<MotionData> Motions { get; init; } = Array.Empty<MotionData>();

    /// <summary>The level's puzzle rests on this obstacle: without it the level must play differently.</summary>
    public bool Idea { get; init; }
}
