using Brimwell.Game.LevelFormat;
using Brimwell.Game.Progress;

namespace Brimwell.Game.MyLevels;

/// <summary>
/// Reads the player's levels folder into the list's entries, each file as the game reads a shipped level: one that
/// cannot be read stays on the list with the reason, so the player sees it is there and why it does not open.
/// </summary>
public static class MyLevelsCatalog
{
    public static IReadOnlyList<MyLevelEntry> Read(PlayerLevelFolder? folder)
    {
        if (folder is null) return [];
        var entries = new List<MyLevelEntry>();
        foreach (var name in folder.Names()) entries.Add(Entry(folder, name));
        return entries;
    }

    private static MyLevelEntry Entry(PlayerLevelFolder folder, string name)
    {
        var stars = Math.Clamp(SavedProgress.GetInt(ProgressKeys.PlayerLevelStars(name), 0), 0, 3);
        var cleared = SavedProgress.GetInt(ProgressKeys.PlayerLevelCleared(name), 0) == 1;
        // The file as it is named in the folder: one the player put there under a name the game would not have
        // chosen is still read, and the editor opens it as a copy.
        var path = Path.Combine(folder.Folder, name + PlayerLevelFolder.Extension);
        try
        {
            var level = LevelFileReader.Read(path);
            return new MyLevelEntry(name, path, level.Title.Length > 0 ? level.Title : name, stars, cleared, level, "");
        }
        catch (LevelFileException e)
        {
            return new MyLevelEntry(name, path, name, stars, cleared, null, Why(e));
        }
    }

    /// <summary>
    /// The reader's line without the file's name, which the list shows already, and of a long explanation only its
    /// first sentence and where in the file it is.
    /// </summary>
    public static string Why(LevelFileException e)
    {
        var problem = e.Problem;
        var firstStop = problem.IndexOf(". ", StringComparison.Ordinal);
        var place = problem.LastIndexOf(" (line ", StringComparison.Ordinal);
        if (firstStop > 0 && firstStop + 1 < place) problem = problem[..(firstStop + 1)] + problem[place..];
        return e.Field == "(file)" ? problem : e.Field + ": " + problem;
    }
}
