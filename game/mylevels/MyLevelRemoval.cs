using Brimwell.Game.LevelFormat;
using Brimwell.Game.Progress;
using Brimwell.Platform.Storage;

namespace Brimwell.Game.MyLevels;

/// <summary>
/// Takes one of the player's levels away, once they have said so: its file, and the stars kept under its name, so
/// a new level saved under that name starts with none.
/// </summary>
public static class MyLevelRemoval
{
    /// <summary>Deletes the entry's file, which must lie in the folder itself; false, saying why, when it cannot.</summary>
    public static bool Remove(PlayerLevelFolder folder, MyLevelEntry entry, out string problem)
    {
        problem = "";
        var file = Path.GetFullPath(entry.File);
        if (!folder.Contains(file) || !string.Equals(Path.GetFileName(file), entry.Name + PlayerLevelFolder.Extension, StringComparison.Ordinal))
        {
            problem = "it is not one of the files in your levels folder";
            return false;
        }
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
        SavedValues.DeleteKey(ProgressKeys.PlayerLevelStars(entry.Name));
        SavedValues.DeleteKey(ProgressKeys.PlayerLevelCleared(entry.Name));
        return true;
    }
}
