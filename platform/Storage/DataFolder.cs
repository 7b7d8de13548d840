namespace Brimwell.Platform.Storage;

/// <summary>Where the game keeps its saved values and its log.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "BRIMWELL_DATA_DIR";

    private const string LinuxFolderName = "brimwell";
    private const string FolderName = "Brimwell";

    /// <summary>
    /// The folder given on the command line, else the one in <see cref="EnvironmentVariable"/>, else the user's
    /// data folder: $XDG_DATA_HOME/brimwell (or ~/.local/share/brimwell) on Linux, the application-data folder elsewhere.
    /// </summary>
    public static string Resolve(string? explicitFolder) =>
        Resolve(explicitFolder, Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());

    /// <summary>
    /// Makes the folder if it is missing; null when it is there to be used, else why not, in words for the player.
    /// A folder that exists but cannot be written is usable: the save is still read, and the store says it cannot save.
    /// </summary>
    public static string? Prepare(string folder)
    {
        if (File.Exists(folder)) return "it is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return "it cannot be made: " + e.Message;
        }
    }

    internal static string Resolve(string? explicitFolder, Func<string, string?> environment, bool linux)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        if (!linux) return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), FolderName);

        // The base directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome)) return Path.Combine(dataHome, LinuxFolderName);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", LinuxFolderName);
    }
}
