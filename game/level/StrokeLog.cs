using System.Numerics;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Level;

/// <summary>
/// Writes down the strokes of an attempt as the level controller turns them into lines: each line's points as
/// built, and when its stroke was pressed and lifted. A press that built no line leaves nothing.
/// </summary>
public sealed class StrokeLog : Behaviour
{
    public GameManager? game;

    private readonly List<IReadOnlyList<Vector2>> strokes = new();
    private readonly List<float> pressedAt = new();
    private readonly List<float> liftedAt = new();
    private SceneObject? drawing;
    private float drawingSince;

    public IReadOnlyList<IReadOnlyList<Vector2>> Strokes => strokes;

    public IReadOnlyList<float> PressedAt => pressedAt;

    public IReadOnlyList<float> LiftedAt => liftedAt;

    protected override void Update()
    {
        if (game is null) return;
        if (game.currentLine is { } line && line != drawing)
        {
            drawing = line;
            drawingSince = Time.TimeSinceSceneLoad;
        }
        while (strokes.Count < game.listLine.Count)
        {
            var built = game.listLine[strokes.Count];
            var renderer = built.GetComponent<Platform.Rendering.LineRenderer>();
            var points = new Vector2[renderer?.PositionCount ?? 0];
            for (var i = 0; i < points.Length; i++)
            {
                var p = renderer!.GetPosition(i);
                points[i] = new Vector2(p.X, p.Y);
            }
            strokes.Add(points);
            pressedAt.Add(built == drawing ? drawingSince : Time.TimeSinceSceneLoad);
            liftedAt.Add(Time.TimeSinceSceneLoad);
        }
    }
}
