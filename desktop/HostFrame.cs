using Brimwell.Desktop.Audio;
using Brimwell.Platform.Hosting;
using Raylib_cs;

namespace Brimwell.Desktop;

/// <summary>One frame of the host: window keys, the letterbox for the input, a runtime step, then drawing.</summary>
internal sealed class HostFrame
{
    private static readonly Raylib_cs.Color BarColor = new(10, 12, 18, 255);

    private readonly Runtime runtime;
    private readonly HostWindow window;
    private readonly RaylibInput input;
    private readonly ScenePainter painter;
    private readonly RaylibAudioOutput? audio;

    public HostFrame(Runtime runtime, HostWindow window, RaylibInput input, GameAreaSurface surface, ScenePainter painter, RaylibAudioOutput? audio)
    {
        this.runtime = runtime;
        this.window = window;
        this.input = input;
        Surface = surface;
        this.painter = painter;
        this.audio = audio;
    }

    public GameAreaSurface Surface { get; }

    /// <summary>The frame times the start-up benchmark asks for, if it does.</summary>
    public FrameTimeLog Timings { get; } = new();

    private readonly FirstFrameMark firstFrame = new();

    /// <summary>
    /// Steps the runtime by <paramref name="seconds"/> and draws. With <paramref name="surfaceAtWindowSize"/> the
    /// game area is drawn at the size it has in the window (crisp at any size); otherwise at its own size.
    /// </summary>
    public void Run(float seconds, bool surfaceAtWindowSize)
    {
        Timings.FrameStarting();
        window.HandleShortcuts();
        var screen = runtime.Screen;
        var box = Letterbox.Fit(window.Width, window.Height, screen.Width, screen.Height);
        input.Letterbox = box;
        Timings.StepStarting();
        runtime.Step(seconds);
        Timings.StepEnded();
        ShowPointerShape();
        audio?.Update();
        if (surfaceAtWindowSize) Surface.EnsureSize(box.Width, box.Height);
        else Surface.EnsureSize(screen.Width, screen.Height);
        Raylib.BeginDrawing();
        // A screenshot draws every frame, so it shows exactly the frame it names.
        var changed = !surfaceAtWindowSize || PictureChanged();
        if (changed) painter.Paint(runtime, Surface);
        // Copying the picture into the window is most of a still frame's cost under software GL. Once every
        // buffer of the window's swap chain holds the unchanged picture, swapping alone shows it.
        if (changed || framesWithoutRedraw < SwapChainLength)
        {
            Raylib.ClearBackground(BarColor);
            Surface.DrawTo(box);
        }
        Raylib.EndDrawing();
        firstFrame.FrameShown();
        Timings.FrameEnded(runtime);
    }

    /// <summary>Even a picture that seems unchanged is drawn again this often, so nothing stays stale for long.</summary>
    public const int MostFramesWithoutRedraw = 30;

    /// <summary>Buffers a window may rotate through (triple buffering at most).</summary>
    private const int SwapChainLength = 3;

    private readonly PictureSignature signature = new();
    private int? lastSignature;
    private int framesWithoutRedraw;

    /// <summary>Frames drawn anew and frames shown again unchanged, since the window opened.</summary>
    public (long Drawn, long Reused) Redraws { get; private set; }

    /// <summary>
    /// Whether the frame must be drawn anew: its picture differs from the last one drawn, or that one has been
    /// shown again for a while. A still screen then costs a copy of the last picture, not a redraw.
    /// </summary>
    private bool PictureChanged()
    {
        var now = signature.Of(runtime, (int)Surface.Target.Id, Surface.Texture.Width, Surface.Texture.Height);
        if (now is not null && now == lastSignature && framesWithoutRedraw < MostFramesWithoutRedraw)
        {
            framesWithoutRedraw++;
            Redraws = (Redraws.Drawn, Redraws.Reused + 1);
            return false;
        }
        lastSignature = now;
        framesWithoutRedraw = 0;
        Redraws = (Redraws.Drawn + 1, Redraws.Reused);
        return true;
    }

    private MouseCursor cursor = MouseCursor.Default;

    /// <summary>A hand over anything that can be pressed, the arrow elsewhere.</summary>
    private void ShowPointerShape()
    {
        var wanted = runtime.EventSystem.Hovered is { } control && control.IsInteractable() ? MouseCursor.PointingHand : MouseCursor.Default;
        if (wanted == cursor) return;
        cursor = wanted;
        Raylib.SetMouseCursor(wanted);
    }
}
