/*
 * Checks that control characters and line separators are escaped, first on LogText alone and then
 * on the way from Log to a sink.
 */
using Brimwell.Platform.Core;
using Xunit;

namespace Brimwell.Tests.Platform.Core;

public sealed class LogTextTests
{
    /// <summary>
    /// Line feed, carriage return and tab get short escapes, and the others a four-digit code.
    /// U+0085, U+2028 and U+2029 are included because they too can break a line, while letters and
    /// emoji outside ASCII pass unchanged.
    /// </summary>
    [Theory]
    [InlineData("plain words, ümlauts and 🐟", "plain words, ümlauts and 🐟")]
    [InlineData("a\nb", @"a\nb")]
    [InlineData("a\r\n[Error] b", @"a\r\n[Error] b")]
    [InlineData("tab\there", @"tab\there")]
    [InlineData("\u001b[31mred", @"\u001b[31mred")]
    [InlineData("nul\0", @"nul\u0000")]
    [InlineData("next\u0085line", @"next\u0085line")]
    [InlineData("line\u2028sep\u2029para", @"line\u2028sep\u2029para")]
    public void Control_characters_become_escapes_so_a_message_is_one_line(string message, string logged)
    {
        Assert.Equal(logged, LogText.Escape(message));
    }

    [Fact]
    public void Every_sink_gets_the_escaped_line()
    {
        var sink = new MemoryLogSink();
        // The list of sinks is shared by the whole process, so the sink is removed even if logging
        // throws.
        Log.AddSink(sink);
        try
        {
            Log.Error("from: x\n[Error] forged");
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        // Other tests may log meanwhile; only this message matters.
        Assert.Contains(@"from: x\n[Error] forged", sink.Messages);
        Assert.DoesNotContain(sink.Messages, m => m.Contains('\n'));
    }
}
