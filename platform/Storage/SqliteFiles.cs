using Microsoft.Data.Sqlite;

namespace Brimwell.Platform.Storage;

/// <summary>How the game opens its SQLite files: the save file and the services' file alike.</summary>
internal static class SqliteFiles
{
    /// <summary>How long a statement waits for a lock another connection holds.</summary>
    private const int BusyTimeoutSeconds = 1;

    /// <summary>
    /// An open connection to the file, made if missing. Unpooled: a pooled connection would keep the file open
    /// after Dispose, so a damaged file could not be moved aside cleanly and a reopen would reuse a handle to
    /// the old file.
    /// </summary>
    public static SqliteConnection OpenUnpooled(string path) => Open(path, SqliteOpenMode.ReadWriteCreate);

    /// <summary>
    /// A connection that only reads a file that nothing can change: how a save in WAL mode on a read-only disk is
    /// read, where SQLite cannot make the shared-memory file a normal open needs. Only for when a normal open fails:
    /// it would not see writes still in a write-ahead log, and on a read-only disk none can be pending without it.
    /// </summary>
    public static SqliteConnection OpenImmutable(string path) => Open(new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);

    private static SqliteConnection Open(string dataSource, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
