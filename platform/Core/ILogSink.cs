/*
 * Receives each line from Log, already escaped and under Log's lock.
 */
namespace Brimwell.Platform.Core;

public interface ILogSink
{
    void Write(LogLevel level, string message);
}
