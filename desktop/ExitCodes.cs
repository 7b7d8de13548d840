namespace Brimwell.Desktop;

/// <summary>What the game's exit code says, so a script that starts it can tell why it stopped.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>Also what the command line's own parse errors give.</summary>
    public const int BadCommandLine = 1;

    public const int DataFolderUnusable = 2;

    public const int DataFolderInUse = 3;

    public const int ScreenshotNotSaved = 4;

    /// <summary>The level the editor was asked to open cannot be read.</summary>
    public const int LevelUnreadable = 5;
}
