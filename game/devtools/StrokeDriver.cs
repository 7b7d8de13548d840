using System.Numerics;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Input;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.DevTools;

/// <summary>
/// Draws strokes in world coordinates through scripted input, one frame per step, the way a finger would:
/// press, move in small steps, lift. Used by the level verifier and by tests.
/// </summary>
public sealed class StrokeDriver
{
    /// <summary>A finger moves at most this far (world units) between two frames.</summary>
    public const float StepLength = 0.05f;

    private readonly Runtime runtime;
    private readonly ScriptedInput input;
    private readonly float frameSeconds;
    private readonly Action step;

    /// <param name="step">Steps one frame; the runtime's own step unless the caller watches every frame.</param>
    public StrokeDriver(Runtime runtime, ScriptedInput input, float frameSeconds = 1f / 60f, Action? step = null)
    {
        this.runtime = runtime;
        this.input = input;
        this.frameSeconds = frameSeconds;
        this.step = step ?? (() => this.runtime.Step(this.frameSeconds));
    }

    public void Press(Vector2 world)
    {
        MoveTo(world);
        input.PointerDown = true;
        step();
    }

    public void MoveTo(Vector2 world) => input.PointerPosition = ToScreen(world);

    /// <summary>Moves the held finger to a point in steps of at most <see cref="StepLength"/>, one frame each.</summary>
    public void DragTo(Vector2 world)
    {
        var from = FromScreen(input.PointerPosition);
        var distance = Vector2.Distance(from, world);
        var steps = Math.Max(1, (int)MathF.Ceiling(distance / StepLength));
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, world, (float)i / steps));
            step();
        }
    }

    public void Release()
    {
        input.PointerDown = false;
        step();
    }

    /// <summary>A whole stroke: press on the first point, drag through the rest, lift.</summary>
    public void Draw(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0) return;
        Press(points[0]);
        for (var i = 1; i < points.Count; i++) DragTo(points[i]);
        Release();
    }

    public static Vector2 ToScreen(Vector2 world)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("The scene has no main camera to draw through");
        return camera.WorldToScreen(new Vector3(world, 0f));
    }

    public static Vector2 FromScreen(Vector2 screen)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("The scene has no main camera to draw through");
        var w = camera.ScreenToWorld(new Vector3(screen, 0f));
        return new Vector2(w.X, w.Y);
    }
}
