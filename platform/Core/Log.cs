namespace Brimwell.Platform.Core;

/// <summary>
/// The developer's log: console and, once a data folder is known, a log file in it. Never shown to players.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = new();
    private static readonly object gate = new();

    public static void AddSink(ILogSink sink)
    {
        lock (gate) sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (gate) sinks.Remove(sink);
    }

    /// <summary>Drops every sink; boot adds the ones the new runtime needs.</summary>
    public static void ClearSinks()
    {
        lock (gate)
        {
            foreach (var sink in sinks) (sink as IDisposable)?.Dispose();
            sinks.Clear();
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes one line to every sink, whatever the message holds (see <see cref="LogText"/>).</summary>
    public static void Write(LogLevel level, string message)
    {
        message = LogText.Escape(message);
        // Analytics continuations may log from a worker thread, so the sinks are guarded.
        lock (gate)
            foreach (var sink in sinks) sink.Write(level, message);
    }
}
