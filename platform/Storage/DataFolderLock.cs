using System.Globalization;

namespace Brimwell.Platform.Storage;

/// <summary>
/// One copy of the game per data folder. Two copies on one save each work from their own copy of the values read
/// at start and quietly undo each other's progress, so the second one must not start at all. The lock is the
/// operating system's lock on an open file (on Linux and macOS an advisory lock, which .NET takes for an exclusive
/// open): it ends with the process however the process ends, so a copy that was killed never blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "brimwell.lock";

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>False for a folder the lock file cannot be written in: no copy can write its save there either, so there is nothing to guard.</summary>
    public bool Held => file is not null;

    /// <summary>The lock on the folder, or null when another copy of the game holds it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream file;
        try
        {
            // Unbuffered, so a holder id that could not be written is not tried again when the lock is let go.
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException) when (File.Exists(path) && HeldByAnother(path))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Core.Log.Warning($"No lock on the data folder: {path} cannot be made ({e.Message})");
            return new DataFolderLock(null);
        }
        WriteHolder(file);
        return new DataFolderLock(file);
    }

    public void Dispose() => file?.Dispose();

    /// <summary>
    /// The holder's process id, for a person who wonders which copy it is. The lock itself is the open file, so on
    /// a full disk, where the id cannot be written, the lock holds all the same.
    /// </summary>
    private static void WriteHolder(FileStream file)
    {
        try
        {
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture)));
            file.Flush();
        }
        catch (IOException)
        {
            // Nothing of the lock depends on it.
        }
    }

    /// <summary>Even a shared open fails while another process holds the file exclusively; on a read-only disk it succeeds.</summary>
    private static bool HeldByAnother(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
