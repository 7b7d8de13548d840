/*
 * Drives the log sink against paths it can't write to and checks that failure is reported once on
 * the console and that logging recovers. One test uses a device that stays full, the other an
 * obstacle that is removed halfway.
 */
using Brimwell.Platform.Core;
using Brimwell.Tests.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Platform.Core;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly StringWriter console = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Counts the non-empty console lines, so one notice must stay on one line.
    /// </summary>
    private int Notices => console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;

    [Fact]
    public void A_write_that_fails_is_said_once_and_the_game_goes_on()
    {
        if (!File.Exists("/dev/full")) return;
        // Every write to /dev/full fails as a full disk does.
        using var sink = new FileLogSink("/dev/full", console);

        // Writing three retry intervals makes the sink try again and fail again, which must not
        // bring further notices.
        for (var i = 0; i < 3 * FileLogSink.LinesBetweenRetries; i++) sink.Write(LogLevel.Info, $"line {i}");

        Assert.Equal(1, Notices);
        Assert.Contains("could not be written", console.ToString());
    }

    [Fact]
    public void A_file_that_can_be_written_again_gets_the_later_lines_and_how_many_were_lost()
    {
        var blocker = folder.File("blocker");
        // A plain file where the folder belongs keeps the log from being created. Once it is
        // deleted, the sink can make the folder and the file itself.
        File.WriteAllText(blocker, "a file where the log's folder should be");
        var path = Path.Combine(blocker, "brimwell.log");
        using var sink = new FileLogSink(path, console);
        sink.Write(LogLevel.Info, "lost line");

        File.Delete(blocker);
        // A full interval of further lines is enough to reach a retry, so the last of them must be
        // in the file.
        for (var i = 0; i < FileLogSink.LinesBetweenRetries; i++) sink.Write(LogLevel.Info, $"line {i}");

        Assert.Equal(1, Notices);
        var lines = File.ReadAllLines(path);
        Assert.Contains(lines, l => l.Contains("[Warning]") && l.Contains("log lines could not be written to this file"));
        Assert.EndsWith($"line {FileLogSink.LinesBetweenRetries - 1}", lines[^1]);
    }
}
