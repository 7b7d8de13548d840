namespace Brimwell.Platform.Core;

/// <summary>
/// Appends log lines to a file; a file that cannot be written costs the log, never the game. When the file cannot
/// be opened or a write fails (a full disk, a removed folder), that is said once on the console's error stream, and
/// the file is tried again every few lines; once it can be written, it says how many lines were lost.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Lines lost between tries to open the file again: often enough to lose little, rarely enough to cost nothing.</summary>
    public const int LinesBetweenRetries = 20;

    private readonly string path;
    private readonly TextWriter fallback;
    private StreamWriter? writer;
    private int lost;
    private bool told;

    public FileLogSink(string path) : this(path, Console.Error) { }

    /// <param name="fallback">Where the sink says that the file stopped; the console's error stream unless a test listens.</param>
    public FileLogSink(string path, TextWriter fallback)
    {
        this.path = path;
        this.fallback = fallback;
        TryOpen();
    }

    public void Write(LogLevel level, string message)
    {
        if (writer is null && (lost + 1) % LinesBetweenRetries == 0 && TryOpen() && lost > 0)
            TryWrite(LogLevel.Warning, $"{lost} log lines could not be written to this file before this one");
        if (writer is null || !TryWrite(level, message)) lost++;
        else
        {
            // Written again: should it stop once more, that is news worth saying.
            lost = 0;
            told = false;
        }
    }

    public void Dispose() => writer?.Dispose();

    private bool TryWrite(LogLevel level, string message)
    {
        try
        {
            writer!.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}");
            return true;
        }
        catch (IOException e)
        {
            Broken($"log file {path} could not be written: {e.Message}");
            return false;
        }
    }

    private bool TryOpen()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Broken($"log file {path} cannot be opened: {e.Message}");
            return false;
        }
    }

    private void Broken(string problem)
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // The buffered line it would flush is the one that failed.
        }
        writer = null;
        if (told) return;
        told = true;
        fallback.WriteLine($"[Warning] {problem}; its lines are lost until it can be written again (tried every {LinesBetweenRetries} lines)");
    }
}
