using System.Numerics;

namespace Brimwell.Game.LevelFormat;

/// <summary>
/// One level as stored in content/levels/&lt;n&gt;.json. World units: the view is 10 high and 5.625 wide,
/// centred on the origin, y up.
/// </summary>
public sealed record LevelFile
{
    /// <summary>A short name shown under the level number.</summary>
    public string Title { get; init; } = "";

    /// <summary>A short lesson shown at the top of the level until the first stroke, until the level is first cleared.</summary>
    public string Tip { get; init; } = "";

    /// <summary>Whether a pencil traces the first hint while the tip shows, to teach the first stroke.</summary>
    public bool TraceHint { get; init; }

    /// <summary>Finger travel, in world units, that empties a full ink bar.</summary>
    public float Ink { get; init; } = 25f;

    public required IReadOnlyList<TapData> Taps { get; init; }

    public required GlassData Glass { get; init; }

    public IReadOnlyList<ObstacleData> Obstacles { get; init; } = Array.Empty<ObstacleData>();

    /// <summary>Hint drawings: each a poly-line of [x, y] points.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Hints { get; init; } = Array.Empty<IReadOnlyList<Vector2>>();

    /// <summary>The strokes a player would draw to win, in drawing order, each a poly-line of [x, y] points.</summary>
    public required IReadOnlyList<IReadOnlyList<Vector2>> Solution { get; init; }

    /// <summary>
    /// Seconds the reference solution waits before each of its strokes, counted from the lift of the stroke
    /// before it, while the water runs; a missing entry waits no longer than a hand does between strokes.
    /// </summary>
    public IReadOnlyList<float> Waits { get; init; } = Array.Empty<float>();

    /// <summary>How long the reference waits before its stroke <paramref name="index"/>.</summary>
    public float WaitBefore(int index) => Waits is not null && index < Waits.Count ? Waits[index] : 0f;
}
