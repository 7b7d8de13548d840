namespace Brimwell.Platform.Storage;

/// <summary>
/// The changes to the saved values that are not on disk yet, latest per key, so that a save which could not be
/// written for a while is brought up to date in one go once it can be.
/// </summary>
internal sealed class UnsavedChanges
{
    // A null value is a removal.
    private readonly Dictionary<string, int?> changes = new(StringComparer.Ordinal);
    private bool clearFirst;

    public void Set(string key, int value) => changes[key] = value;

    public void Delete(string key) => changes[key] = null;

    public void DeleteAll()
    {
        changes.Clear();
        clearFirst = true;
    }

    /// <summary>Writes every change, each its own durable write; what is written is forgotten here, so a failure part way loses nothing.</summary>
    public void WriteTo(SqliteValueTable table)
    {
        if (clearFirst)
        {
            table.DeleteAll();
            clearFirst = false;
        }
        foreach (var (key, value) in changes.ToArray())
        {
            if (value is { } v) table.Write(key, v);
            else table.Delete(key);
            changes.Remove(key);
        }
    }
}
