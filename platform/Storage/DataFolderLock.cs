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
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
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
        // The holder's process id, for a person who wonders which copy it is; the lock itself is the open file.
        using (var writer = new StreamWriter(file, leaveOpen: true))
        {
            file.SetLength(0);
            writer.Write(Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        }
        file.Flush();
        return new DataFolderLock(file);
    }

    public void Dispose() => file?.Dispose();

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
