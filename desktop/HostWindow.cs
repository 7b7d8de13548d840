using Raylib_cs;

namespace Brimwell.Desktop;

/// <summary>
/// The game's one window: resizable, titled Brimwell, paced by the display; Esc is left to the game as its
/// back key and F11 switches full screen.
/// </summary>
internal sealed class HostWindow : IDisposable
{
    private const string Title = "Brimwell";

    private readonly string? placementFolder;

    private HostWindow(string? placementFolder) => this.placementFolder = placementFolder;

    /// <summary>
    /// Opens the window where it was last time (when <paramref name="placementFolder"/> keeps that and the place is
    /// still on a screen), or sized to show the portrait game area at most at its own size within the display.
    /// <paramref name="paced"/> false (screenshots) renders as fast as it can instead of waiting for the display.
    /// </summary>
    public static HostWindow Open(int areaWidth, int areaHeight, bool fullscreen, bool paced, bool verbose, string? placementFolder = null, bool windowed = false)
    {
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (paced) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(areaWidth / 2, areaHeight / 2, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(areaWidth / 4, areaHeight / 4);
        var monitor = Raylib.GetCurrentMonitor();
        var kept = placementFolder is null ? null : WindowPlacement.Load(placementFolder);
        if (kept is not null && kept.IsVisibleOn(Monitors()))
        {
            Raylib.SetWindowSize(kept.Width, kept.Height);
            Raylib.SetWindowPosition(kept.X, kept.Y);
            fullscreen |= kept.Fullscreen && !windowed;
        }
        else FitToMonitor(monitor, areaWidth, areaHeight);
        var refresh = Raylib.GetMonitorRefreshRate(monitor);
        var window = new HostWindow(placementFolder) { foregroundFps = paced ? (refresh > 0 ? refresh : 60) : 0 };
        Raylib.SetTargetFPS(window.foregroundFps);
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        return window;
    }

    /// <summary>Frames a second while the player is elsewhere: the game goes on, but slowly and cheaply.</summary>
    public const int BackgroundFps = 10;

    private int foregroundFps;
    private bool inBackground;

    /// <summary>Whether the window is minimised or another window has the focus.</summary>
    public bool InBackground => Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();

    /// <summary>Slows the frames down while the window is in the background, and back to the display's pace after.</summary>
    public void PaceFrames()
    {
        if (foregroundFps == 0 || InBackground == inBackground) return;
        inBackground = !inBackground;
        Raylib.SetTargetFPS(inBackground ? BackgroundFps : foregroundFps);
    }

    private static IEnumerable<(int X, int Y, int Width, int Height)> Monitors()
    {
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            yield return ((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
    }

    /// <summary>The window's place as it is now; while it fills the screen, the windowed place it will go back to.</summary>
    private WindowPlacement CurrentPlacement()
    {
        var fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (fullscreen && windowedPlace is { } before) return before with { Fullscreen = true };
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Width, Height, fullscreen);
    }

    private WindowPlacement? windowedPlace;

    public bool CloseRequested => Raylib.WindowShouldClose();

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public bool Minimized => Raylib.IsWindowMinimized();

    /// <summary>Window-level keys that are not the game's: F11 toggles full screen.</summary>
    public void HandleShortcuts()
    {
        if (!Raylib.IsKeyPressed(KeyboardKey.F11)) return;
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) windowedPlace = CurrentPlacement();
        Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (!Raylib.IsWindowReady()) return;
        if (placementFolder is not null) CurrentPlacement().Save(placementFolder);
        Raylib.CloseWindow();
    }

    private static void FitToMonitor(int monitor, int areaWidth, int areaHeight)
    {
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0) return;
        // Leave room for the desktop's panels and the title bar.
        var scale = Math.Min(1f, Math.Min(monitorHeight * 0.85f / areaHeight, monitorWidth * 0.9f / areaWidth));
        var width = (int)(areaWidth * scale);
        var height = (int)(areaHeight * scale);
        Raylib.SetWindowSize(width, height);
        var position = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)position.X + (monitorWidth - width) / 2, (int)position.Y + (monitorHeight - height) / 2);
    }
}
