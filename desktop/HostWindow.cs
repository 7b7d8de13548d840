using Raylib_cs;

namespace Brimwell.Desktop;

/// <summary>
/// The game's one window: resizable, titled Brimwell, paced by the display; Esc is left to the game as its
/// back key and F11 switches full screen.
/// </summary>
internal sealed class HostWindow : IDisposable
{
    private const string Title = "Brimwell";

    private HostWindow() { }

    /// <summary>
    /// Opens the window sized to show the portrait game area at most at its own size within the display.
    /// <paramref name="paced"/> false (screenshots) renders as fast as it can instead of waiting for the display.
    /// </summary>
    public static HostWindow Open(int areaWidth, int areaHeight, bool fullscreen, bool paced, bool verbose)
    {
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (paced) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(areaWidth / 2, areaHeight / 2, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(areaWidth / 4, areaHeight / 4);
        var monitor = Raylib.GetCurrentMonitor();
        FitToMonitor(monitor, areaWidth, areaHeight);
        var refresh = Raylib.GetMonitorRefreshRate(monitor);
        Raylib.SetTargetFPS(paced ? (refresh > 0 ? refresh : 60) : 0);
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        return new HostWindow();
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public bool Minimized => Raylib.IsWindowMinimized();

    /// <summary>Window-level keys that are not the game's: F11 toggles full screen.</summary>
    public void HandleShortcuts()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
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
