using System.Numerics;

namespace Brimwell.Platform.Physics;

/// <summary>
/// What the throwaway world is made of that the solver runs through once per process, before the first real
/// world steps: a floor with a sensor standing on it, a swept body of boxes in a row above it, and a block of
/// circles falling onto both, every other one pulled down by a force instead of gravity (as a body with a gravity
/// scale is). A game gives one made of the sizes and numbers its own scenes hold, so the paths it takes in play
/// are the ones compiled; the default is a plain small scene.
/// </summary>
public sealed record WarmUpScene
{
    public Vector2 FloorSize { get; init; } = new(8f, 0.5f);

    public float SensorSide { get; init; } = 1f;

    public int RowBoxes { get; init; } = 10;

    public Vector2 RowBoxSize { get; init; } = new(0.4f, 0.2f);

    public int Circles { get; init; } = 20;

    public float CircleRadius { get; init; } = 0.2f;

    /// <summary>Circles to a row of the falling block.</summary>
    public int CircleColumns { get; init; } = 4;

    /// <summary>Steps of 0.02 s: long enough for the circles to land, pile up and the first of them to sleep.</summary>
    public int Steps { get; init; } = 60;
}
