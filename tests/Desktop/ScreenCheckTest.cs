using Xunit;

namespace Brimwell.Tests.Desktop;

public sealed class ScreenCheckTest
{
    /// <summary>Every screen at every text size: each label as large as asked, clear of the rest, at 4.5:1 or more.</summary>
    [DisplayFact]
    public void Every_label_of_every_screen_fits_and_reads_at_every_text_size()
    {
        var (exitCode, output) = DesktopProgram.Run("check-screens");

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Assert.Contains(" with problems", output, StringComparison.Ordinal);
        Assert.Contains(", 0 with problems;", output, StringComparison.Ordinal);
    }
}
