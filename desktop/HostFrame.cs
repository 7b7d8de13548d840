using Brimwell.Desktop.Audio;
using Brimwell.Platform.Core;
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

    /// <summary>
    /// Steps the runtime by <paramref name="seconds"/> and draws. With <paramref name="surfaceAtWindowSize"/> the
    /// game area is drawn at the size it has in the window (crisp at any size); otherwise at its own size.
    /// </summary>
    public void Run(float seconds, bool surfaceAtWindowSize)
    {
        window.HandleShortcuts();
        var screen = runtime.Screen;
        var box = Letterbox.Fit(window.Width, window.Height, screen.Width, screen.Height);
        input.Letterbox = box;
        runtime.Step(seconds);
        ShowPointerShape();
        audio?.Update();
        if (surfaceAtWindowSize) Surface.EnsureSize(box.Width, box.Height);
        else Surface.EnsureSize(screen.Width, screen.Height);
        Raylib.BeginDrawing();
        painter.Paint(runtime, Surface);
        Raylib.ClearBackground(BarColor);
        Surface.DrawTo(box);
        Raylib.EndDrawing();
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
