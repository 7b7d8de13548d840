using Microsoft.Data.Sqlite;

namespace Brimwell.Platform.Storage;

/// <summary>
/// The one table of saved values in a SQLite file. Each write is a single autocommit statement, so it is its
/// own transaction, and with WAL and synchronous FULL it is on disk before the call returns.
/// </summary>
internal sealed class SqliteValueTable : IDisposable
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int SqliteReadOnly = 8;
    private const int SqliteCantOpen = 14;
    private const int SqliteFull = 13;
    private const int SqliteIoError = 10;

    // Another copy of the game holding the file must not freeze this one's frame loop for the driver's
    // default 30 seconds; one second (the driver's smallest wait) is plenty for a single-row write.

    private readonly SqliteConnection connection;

    private SqliteValueTable(SqliteConnection connection) => this.connection = connection;

    /// <summary>
    /// Every value in the file, checked and read without writing anything, so a save that cannot be written is
    /// still read; a missing file has none. Throws <see cref="DamagedStoreException"/> for a file that is not ours
    /// or is broken. A zero-length file is what a kill during the very first open leaves: SQLite reads it as an
    /// empty database, which is what it is.
    /// </summary>
    public static Dictionary<string, int> Read(string path)
    {
        if (!File.Exists(path)) return new Dictionary<string, int>(StringComparer.Ordinal);
        try
        {
            return ReadWith(Connect(path));
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) is SqliteCantOpen or SqliteReadOnly or SqliteFull or SqliteIoError)
        {
            // A save in WAL mode needs its shared-memory file made even to be read; on a read-only or full disk it cannot be.
            return ReadWith(SqliteFiles.OpenImmutable(path));
        }
    }

    private static Dictionary<string, int> ReadWith(SqliteConnection connection)
    {
        using var table = new SqliteValueTable(connection);
        return Damaged(() =>
        {
            var tables = table.CheckIntegrity();
            return tables.Count == 0 ? new Dictionary<string, int>(StringComparer.Ordinal) : table.ReadAll();
        });
    }

    /// <summary>Opens the file for writing, made if missing: WAL, synchronous FULL, the table. Throws <see cref="SqliteException"/> when it cannot be written.</summary>
    public static SqliteValueTable OpenForWriting(string path)
    {
        var table = new SqliteValueTable(Connect(path));
        try
        {
            Damaged(() =>
            {
                table.PrepareForWriting(table.CheckIntegrity());
                return true;
            });
            return table;
        }
        catch
        {
            table.Dispose();
            throw;
        }
    }

    private static SqliteConnection Connect(string path)
    {
        try
        {
            return SqliteFiles.OpenUnpooled(path);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            throw new DamagedStoreException(e.Message, e);
        }
    }

    private static T Damaged<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            throw new DamagedStoreException(e.Message, e);
        }
    }

    private static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase;

    public void Write(string key, int value) => Execute(
        "INSERT INTO saved_values (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value",
        ("$key", key), ("$value", value));

    public void Delete(string key) => Execute("DELETE FROM saved_values WHERE key = $key", ("$key", key));

    public void DeleteAll() => Execute("DELETE FROM saved_values");

    public void Dispose() => connection.Dispose();

    /// <summary>Checked before anything is written, so a file that is not ours is moved aside exactly as it was found.</summary>
    private List<string> CheckIntegrity()
    {
        if (Scalar("PRAGMA quick_check") is not "ok") throw new DamagedStoreException("the integrity check failed");
        var tables = Strings("SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite_%'");
        if (tables.Count > 0) CheckSchema(tables);
        return tables;
    }

    private void PrepareForWriting(List<string> tables)
    {
        // SQLite opens a write-protected file read-only without a word; the player is to hear it now, not at the first win.
        if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            throw new SqliteException("the save file is read-only", SqliteReadOnly);
        var mode = Scalar("PRAGMA journal_mode = WAL");
        if (!"wal".Equals(mode as string, StringComparison.OrdinalIgnoreCase))
            Core.Log.Warning($"Saved values at {connection.DataSource} use journal mode {mode}, not WAL");
        Execute("PRAGMA synchronous = FULL");
        if (tables.Count == 0)
            Execute("CREATE TABLE saved_values (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL) STRICT, WITHOUT ROWID");
    }

    private void CheckSchema(List<string> tables)
    {
        if (tables is not ["saved_values"]) throw new DamagedStoreException($"it holds the tables {string.Join(", ", tables)}");
        var columns = Strings("SELECT name || ' ' || type || ' ' || pk FROM pragma_table_info('saved_values') ORDER BY cid");
        if (columns is not ["key TEXT 1", "value INTEGER 0"])
            throw new DamagedStoreException($"its table has the columns {string.Join(", ", columns)}");
    }

    private Dictionary<string, int> ReadAll()
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM saved_values";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (reader.GetValue(1) is not long value || value is < int.MinValue or > int.MaxValue)
                throw new DamagedStoreException($"the value of '{key}' is not an integer");
            values[key] = (int)value;
        }
        return values;
    }

    private List<string> Strings(string sql)
    {
        var found = new List<string>();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        while (reader.Read()) found.Add(reader.GetString(0));
        return found;
    }

    private object? Scalar(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private void Execute(string sql, params (string Name, object Value)[] parameters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }
}
