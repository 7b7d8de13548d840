namespace Brimwell.Desktop;

/// <summary>What the player or developer asked for on the command line.</summary>
/// <param name="DataDir">Folder of saves and the log; null means the platform's default data folder.</param>
/// <param name="Seed">Seed of the shared random generator; null picks one from the clock.</param>
/// <param name="Screenshot">When set, render <paramref name="Frames"/> frames at a fixed step, save the game area here as PNG and exit.</param>
/// <param name="Frames">Frames rendered before the screenshot is taken.</param>
/// <param name="Fullscreen">Start in full screen instead of a window.</param>
/// <param name="Level">Start straight in this level, skipping the menu.</param>
/// <param name="Scene">Start in the scene of this name.</param>
/// <param name="Developer">Developer mode: extra log lines and shortcuts.</param>
/// <param name="Solve">With a level: play its reference solution in the window.</param>
/// <param name="Windowed">Start in a window even if the game was left in full screen.</param>
/// <param name="Replay">Watch this replay file instead of playing.</param>
/// <param name="Edit">Open the level editor, and how.</param>
public sealed record HostOptions(
    string? DataDir = null,
    int? Seed = null,
    string? Screenshot = null,
    int Frames = HostOptions.DefaultScreenshotFrames,
    bool Fullscreen = false,
    int? Level = null,
    string? Scene = null,
    bool Developer = false,
    bool Solve = false,
    bool Windowed = false,
    string? Replay = null,
    EditorStart? Edit = null)
{
    public const int DefaultScreenshotFrames = 60;

    public bool TakesScreenshot => Screenshot is not null;
}
