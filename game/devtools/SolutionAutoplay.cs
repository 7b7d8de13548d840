using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Input;

namespace Brimwell.Game.DevTools;

/// <summary>
/// Plays a level's reference solution through scripted input, one finger step per frame, exactly as the
/// level verifier does; then hands the input back to the player.
/// </summary>
public sealed class SolutionAutoplay : Behaviour
{
    private readonly Queue<(Vector2 World, bool Down)> frames = new();

    public RelayInput? Input;

    /// <summary>Queues the strokes; before each one after the first the hand waits its entry of
    /// <paramref name="waits"/> in seconds, and never less than a hand takes between strokes.</summary>
    public void Plan(IReadOnlyList<IReadOnlyList<Vector2>> strokes, IReadOnlyList<float>? waits = null)
    {
        for (var index = 0; index < strokes.Count; index++)
        {
            var points = strokes[index];
            if (index > 0)
            {
                var wait = waits is not null && index < waits.Count ? waits[index] : 0f;
                var pause = Math.Max(FramesBetweenStrokes, (int)MathF.Round(wait * 60f));
                for (var i = 0; i < pause; i++) frames.Enqueue((points[0], false));
            }
            frames.Enqueue((points[0], true));
            for (var i = 1; i < points.Count; i++)
            {
                var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(points[i - 1], points[i]) / StrokeDriver.StepLength));
                for (var s = 1; s <= steps; s++) frames.Enqueue((Vector2.Lerp(points[i - 1], points[i], (float)s / steps), true));
            }
            frames.Enqueue((points[^1], false));
        }
    }

    private const int FramesBetweenStrokes = 6;

    protected override void Update()
    {
        if (Input is null) return;
        if (frames.Count == 0)
        {
            Input.Scripted = false;
            Enabled = false;
            return;
        }
        var (world, down) = frames.Dequeue();
        Input.Scripted = true;
        Input.Script.PointerPosition = StrokeDriver.ToScreen(world);
        Input.Script.PointerDown = down;
    }
}
