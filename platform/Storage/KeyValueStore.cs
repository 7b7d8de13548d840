using Brimwell.Platform.Core;
using Microsoft.Data.Sqlite;

namespace Brimwell.Platform.Storage;

/// <summary>
/// Integers by string key, kept in a SQLite file in the data folder. Reads come from a copy loaded at open;
/// every write goes straight to disk. Nothing here throws at the game: a damaged file is moved aside and
/// replaced by a fresh one, and a write that fails is logged while the value lives on for this session.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    public const string FileName = "brimwell.db";

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private SqliteValueTable? table;

    /// <summary>Opens the store in the folder, or keeps everything in memory when the folder is null.</summary>
    public KeyValueStore(string? dataFolder)
    {
        if (dataFolder is null) return;
        var folder = Path.GetFullPath(dataFolder);
        FilePath = Path.Combine(folder, FileName);
        table = OpenFile(folder, FilePath, values);
    }

    /// <summary>Where the values are saved; null for a store in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Whether writes reach a file: false in memory, after the file could not be opened, or after Dispose.</summary>
    public bool IsPersistent => table is not null;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        values[key] = value;
        Save(t => t.Write(key, value), $"'{key}' = {value}");
    }

    public void DeleteKey(string key)
    {
        values.Remove(key);
        Save(t => t.Delete(key), $"the removal of '{key}'");
    }

    public void DeleteAll()
    {
        values.Clear();
        Save(static t => t.DeleteAll(), "the removal of every value");
    }

    public void Dispose()
    {
        table?.Dispose();
        table = null;
    }

    private void Save(Action<SqliteValueTable> write, string what)
    {
        if (table is null) return;
        try
        {
            write(table);
        }
        catch (SqliteException e)
        {
            Log.Error($"Could not save {what} to {FilePath}: {e.Message}; it is kept for this session only");
        }
    }

    private static SqliteValueTable? OpenFile(string folder, string path, Dictionary<string, int> values)
    {
        try
        {
            Directory.CreateDirectory(folder);
            try
            {
                return Load(path, values);
            }
            catch (DamagedStoreException e)
            {
                var aside = DamagedFile.MoveAside(path, DateTime.UtcNow);
                Log.Error($"Saved values at {path} are damaged ({e.Message}); moved them to {aside} and started afresh");
                return Load(path, values);
            }
        }
        catch (Exception e) when (e is SqliteException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not open saved values at {path}: {e.Message}; values are kept for this session only");
            return null;
        }
    }

    private static SqliteValueTable Load(string path, Dictionary<string, int> values)
    {
        var opened = SqliteValueTable.Open(path, out var loaded);
        foreach (var (key, value) in loaded) values[key] = value;
        return opened;
    }
}
