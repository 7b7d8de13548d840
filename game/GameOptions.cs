using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Input;

namespace Brimwell.Game;

/// <summary>How the game is started: by the window, by a test, or by a headless command.</summary>
public sealed record GameOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Folder of the save database and log; null keeps progress in memory.</summary>
    public string? DataFolder { get; init; }

    public IInputSource? Input { get; init; }

    /// <summary>Folder of level files; the shipped content by default.</summary>
    public string? LevelsFolder { get; init; }

    /// <summary>
    /// Levels played from memory in place of their files, by number (the level gate plays altered copies of a
    /// level this way); a number past the shipped ones extends the build list.
    /// </summary>
    public IReadOnlyDictionary<int, LevelFile>? LevelFiles { get; init; }

    /// <summary>The level menu's developer keys work only with this on.</summary>
    public bool DeveloperMode { get; init; }

    public bool LogToConsole { get; init; } = true;

    /// <summary>
    /// The outside services that behave like the real ones (ads shown in the window, analytics and the leaderboard
    /// kept beside the save); off, as in tests, scripted services stand in that the caller drives.
    /// </summary>
    public bool LocalServices { get; init; }
}
