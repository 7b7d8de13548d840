using System.Numerics;

namespace Brimwell.Game.LevelFormat;

/// <summary>A tap: where it pours, the push each drop gets, what it pours, how much and how fast.</summary>
public sealed record TapData
{
    public required float X { get; init; }
    public required float Y { get; init; }

    /// <summary>Force applied once to each new drop, [x, y].</summary>
    public Vector2 Force { get; init; }

    public TapState State { get; init; } = TapState.Water;

    public int Count { get; init; } = 100;

    public float Interval { get; init; } = 0.02f;

    /// <summary>Which way the spout points, in degrees (0 = straight down).</summary>
    public float Rotation { get; init; }

    /// <summary>The level's puzzle rests on this tap: without it the level must play differently.</summary>
    public bool Idea { get; init; }
}
