using Brimwell.Platform.Core;
using Microsoft.Data.Sqlite;

namespace Brimwell.Platform.Storage;

/// <summary>
/// Integers by string key, kept in a SQLite file in the data folder. Reads come from a copy loaded at open;
/// every write goes straight to disk. Nothing here throws at the game: a damaged file is moved aside and
/// replaced by a fresh one. A save that can be read but not written (a read-only folder, a full disk) is still
/// read; what could not be written is kept and written again with the next change, for as long as the game runs,
/// and <see cref="SaveProblem"/> says why progress is not being saved meanwhile.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    public const string FileName = "brimwell.db";

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly UnsavedChanges unsaved = new();
    private SqliteValueTable? table;
    private bool disposed;

    // Without its folder there is no file to try again; the values live for the session only.
    private bool memoryOnly;

    /// <summary>Opens the store in the folder, or keeps everything in memory when the folder is null.</summary>
    public KeyValueStore(string? dataFolder)
    {
        if (dataFolder is null) return;
        var folder = Path.GetFullPath(dataFolder);
        FilePath = Path.Combine(folder, FileName);
        Open(folder, FilePath);
    }

    /// <summary>Where the values are saved; null for a store in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Whether writes reach a file: false in memory, while the file cannot be written, or after Dispose.</summary>
    public bool IsPersistent => table is not null;

    /// <summary>Why changes are not reaching the save file just now; null while they are (or for a store in memory).</summary>
    public string? SaveProblem { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Every value kept, by key, as the store reads them now.</summary>
    public IReadOnlyDictionary<string, int> Values => values;

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        values[key] = value;
        unsaved.Set(key, value);
        Save($"'{key}' = {value}");
    }

    public void DeleteKey(string key)
    {
        values.Remove(key);
        unsaved.Delete(key);
        Save($"the removal of '{key}'");
    }

    public void DeleteAll()
    {
        values.Clear();
        unsaved.DeleteAll();
        Save("the removal of every value");
    }

    public void Dispose()
    {
        disposed = true;
        table?.Dispose();
        table = null;
    }

    private void Save(string what)
    {
        if (FilePath is null || disposed || memoryOnly) return;
        try
        {
            table ??= SqliteValueTable.OpenForWriting(FilePath);
            unsaved.WriteTo(table);
            if (SaveProblem is not null) Log.Info($"Saved values reach {FilePath} again");
            SaveProblem = null;
        }
        catch (Exception e) when (e is SqliteException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            // A table that failed may be fine for the next write (a full disk frees up); one that could not be opened is tried again.
            // The same problem again and again is said once, not at every change the game makes.
            if (SaveProblem != e.Message)
                Log.Error($"Could not save {what} to {FilePath}: {e.Message}; it is kept, and written with the next change that can be saved");
            SaveProblem = e.Message;
        }
    }

    private void Open(string folder, string path)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            memoryOnly = true;
            Fail(path, e.Message);
            return;
        }
        if (!TryRead(path)) return;
        try
        {
            table = SqliteValueTable.OpenForWriting(path);
        }
        catch (Exception e) when (e is SqliteException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            SaveProblem = e.Message;
            Log.Error($"Saved values at {path} were read but cannot be written: {e.Message}; changes are kept and saving is tried again with each one");
        }
    }

    /// <summary>Reads the file into the values; a damaged one is moved aside first. False when nothing can be done with the file at all.</summary>
    private bool TryRead(string path)
    {
        try
        {
            try
            {
                Load(path);
            }
            catch (DamagedStoreException e)
            {
                var aside = DamagedFile.MoveAside(path, DateTime.UtcNow);
                Log.Error($"Saved values at {path} are damaged ({e.Message}); moved them to {aside} and started afresh");
                Load(path);
            }
            return true;
        }
        catch (Exception e) when (e is SqliteException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            Fail(path, e.Message);
            return false;
        }
    }

    private void Load(string path)
    {
        foreach (var (key, value) in SqliteValueTable.Read(path)) values[key] = value;
    }

    private void Fail(string path, string problem)
    {
        SaveProblem = problem;
        Log.Error($"Could not open saved values at {path}: {problem}; values are kept for this session only");
    }
}
