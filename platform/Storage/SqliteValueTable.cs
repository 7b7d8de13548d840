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

    // Another copy of the game holding the file must not freeze this one's frame loop for the driver's
    // default 30 seconds; one second (the driver's smallest wait) is plenty for a single-row write.

    private readonly SqliteConnection connection;

    private SqliteValueTable(SqliteConnection connection) => this.connection = connection;

    /// <summary>Opens or creates the file and reads every value; throws <see cref="DamagedStoreException"/> for a file that is not ours or is broken.</summary>
    public static SqliteValueTable Open(string path, out Dictionary<string, int> values)
    {
        if (File.Exists(path) && new FileInfo(path).Length == 0) throw new DamagedStoreException("the file is empty");
        SqliteConnection connection;
        try
        {
            connection = SqliteFiles.OpenUnpooled(path);
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase)
        {
            throw new DamagedStoreException(e.Message, e);
        }
        try
        {
            var table = new SqliteValueTable(connection);
            table.Prepare();
            values = table.ReadAll();
            return table;
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase)
        {
            connection.Dispose();
            throw new DamagedStoreException(e.Message, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public void Write(string key, int value) => Execute(
        "INSERT INTO saved_values (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value",
        ("$key", key), ("$value", value));

    public void Delete(string key) => Execute("DELETE FROM saved_values WHERE key = $key", ("$key", key));

    public void DeleteAll() => Execute("DELETE FROM saved_values");

    public void Dispose() => connection.Dispose();

    private void Prepare()
    {
        // Checked before anything is written, so a file that is not ours is moved aside exactly as it was found.
        if (Scalar("PRAGMA quick_check") is not "ok") throw new DamagedStoreException("the integrity check failed");
        var tables = Strings("SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite_%'");
        if (tables.Count > 0) CheckSchema(tables);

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
