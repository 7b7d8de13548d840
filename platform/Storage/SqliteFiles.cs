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
    public static SqliteConnection OpenUnpooled(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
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
