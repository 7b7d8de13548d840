namespace Brimwell.Platform.Storage;

/// <summary>Moves a damaged save file out of the way, keeping it for whoever wants to look at it.</summary>
internal static class DamagedFile
{
    // A write-ahead log left beside the old file would be replayed into the fresh one, so it goes too.
    private static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>Renames the file (and its SQLite companions) with a timestamp suffix; returns the new path.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var suffix = $".damaged-{utcNow:yyyyMMdd'T'HHmmss}";
        var aside = path + suffix;
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}{suffix}-{n}";
        File.Move(path, aside);
        foreach (var companion in Companions)
            if (File.Exists(path + companion)) File.Move(path + companion, aside + companion, overwrite: true);
        return aside;
    }
}
