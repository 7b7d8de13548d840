/*
 * Grades a log line; console and file sinks print the member's name.
 */
namespace Brimwell.Platform.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
