using Brimwell.Platform.Core;
using Brimwell.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Brimwell.Platform.Services.Shared;

/// <summary>
/// The local services' own SQLite file in the data folder, beside the save file: analytics events, the
/// leaderboard, achievements and the services' identifiers. The save file holds only the game's saved values
/// and treats any other table as damage, so the services keep theirs apart. Like the save file, this one
/// never throws at the game: a damaged file is moved aside and replaced, a failed write is logged. Each use
/// opens the file and closes it again, so nothing is left open when the game ends, however it ends, and the
/// developer's tools can read it while the game runs. Without a data folder everything is kept in memory.
/// Calls may come from any thread.
/// </summary>
public sealed class ServiceDatabase : IDisposable
{
    public const string FileName = "brimwell-services.db";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static readonly string[] Schema =
    [
        "CREATE TABLE IF NOT EXISTS analytics_events (id INTEGER PRIMARY KEY, logged_at TEXT NOT NULL, name TEXT NOT NULL) STRICT",
        "CREATE TABLE IF NOT EXISTS analytics_parameters (event_id INTEGER NOT NULL, position INTEGER NOT NULL, name TEXT NOT NULL, " +
            "kind TEXT NOT NULL, value ANY NOT NULL, PRIMARY KEY (event_id, position)) STRICT, WITHOUT ROWID",
        "CREATE TABLE IF NOT EXISTS service_values (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL) STRICT, WITHOUT ROWID",
        "CREATE TABLE IF NOT EXISTS leaderboard_scores (leaderboard_id TEXT NOT NULL, player_id TEXT NOT NULL, player_name TEXT NOT NULL, " +
            "score INTEGER NOT NULL, context INTEGER NOT NULL, submitted_at TEXT NOT NULL, PRIMARY KEY (leaderboard_id, player_id)) STRICT, WITHOUT ROWID",
        "CREATE TABLE IF NOT EXISTS achievements (id TEXT PRIMARY KEY NOT NULL, unlocked_at TEXT NOT NULL) STRICT, WITHOUT ROWID",
    ];

    private readonly object gate = new();
    private readonly string? filePath;

    // In memory there is no file to come back to: one connection holds the data for as long as the object lives.
    private SqliteConnection? memory;

    private ServiceDatabase(string? filePath, SqliteConnection? memory)
    {
        this.filePath = filePath;
        this.memory = memory;
    }

    /// <summary>Where the file is; null when everything is kept in memory.</summary>
    public string? FilePath => filePath;

    /// <summary>Opens (or creates) the file in the data folder; null keeps everything in memory.</summary>
    public static ServiceDatabase Open(string? dataFolder)
    {
        if (dataFolder is null) return InMemory();
        var path = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            try
            {
                PrepareFile(path);
            }
            catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
            {
                var aside = DamagedFile.MoveAside(path, DateTime.UtcNow);
                Log.Error($"The services' file {path} is damaged ({e.Message}); moved it to {aside} and started afresh");
                PrepareFile(path);
            }
            return new ServiceDatabase(path, null);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not open the services' file {path}: {e.Message}; their data is kept for this session only");
            return InMemory();
        }
    }

    /// <summary>Runs the statements as one transaction; a failure is logged and leaves nothing half written.</summary>
    internal void Write(string what, params SqlStatement[] statements)
    {
        lock (gate)
        {
            try
            {
                Use(connection =>
                {
                    using var transaction = connection.BeginTransaction();
                    foreach (var statement in statements)
                    {
                        using var command = Command(connection, statement);
                        command.Transaction = transaction;
                        command.ExecuteNonQuery();
                    }
                    transaction.Commit();
                    return 0;
                });
            }
            catch (SqliteException e)
            {
                Log.Error($"Could not save {what} to the services' file: {e.Message}");
            }
        }
    }

    /// <summary>Reads rows; a failure is logged and reads as no rows.</summary>
    internal List<T> Read<T>(Func<SqliteDataReader, T> row, string sql, params (string Name, object? Value)[] parameters)
    {
        lock (gate)
        {
            try
            {
                return Use(connection =>
                {
                    var rows = new List<T>();
                    using var command = Command(connection, new SqlStatement(sql, parameters));
                    using var reader = command.ExecuteReader();
                    while (reader.Read()) rows.Add(row(reader));
                    return rows;
                });
            }
            catch (SqliteException e)
            {
                Log.Error($"Could not read the services' file: {e.Message}");
                return new List<T>();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            memory?.Dispose();
            memory = null;
        }
    }

    private T Use<T>(Func<SqliteConnection, T> work)
    {
        if (filePath is null)
        {
            if (memory is null) throw new SqliteException("the services' data was closed", 0);
            return work(memory);
        }
        using var connection = OpenFile(filePath);
        return work(connection);
    }

    private static SqliteCommand Command(SqliteConnection connection, SqlStatement statement)
    {
        var command = connection.CreateCommand();
        command.CommandText = statement.Sql;
        foreach (var (name, value) in statement.Parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    private static ServiceDatabase InMemory()
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        CreateTables(connection);
        return new ServiceDatabase(null, connection);
    }

    /// <summary>Checks the file and makes its tables; throws for a file that is not a database or is broken.</summary>
    private static void PrepareFile(string path)
    {
        using var connection = OpenFile(path);
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check";
            if (check.ExecuteScalar() is not "ok") throw new SqliteException("the integrity check failed", SqliteCorrupt);
        }
        Execute(connection, "PRAGMA journal_mode = WAL");
        CreateTables(connection);
    }

    private static SqliteConnection OpenFile(string path)
    {
        var connection = SqliteFiles.OpenUnpooled(path);
        try
        {
            Execute(connection, "PRAGMA synchronous = FULL");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void CreateTables(SqliteConnection connection)
    {
        foreach (var sql in Schema) Execute(connection, sql);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
