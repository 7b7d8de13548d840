/*
 * Checks the text size setting: the cycle of offered sizes, its effect on the scale and its
 * survival over a restart. A restart is played by disposing one harness and booting another on the
 * same data folder, so the first must be closed before the second opens.
 */
using Brimwell.Game.Progress;
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Game.Progress;

public sealed class TextSizeSettingTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brimwell-text-size-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The cycle cases never boot a game, so the folder may not exist, and deleting a missing
        // folder would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// 150 wraps round to 100, and 110, which is not an offered size, also leads to 100.
    /// </summary>
    [Theory]
    [InlineData(100, 125)]
    [InlineData(125, 150)]
    [InlineData(150, 100)]
    [InlineData(110, 100)]
    public void The_sizes_go_round_from_the_normal_one_to_the_largest(int from, int next)
    {
        Assert.Equal(next, AccessibilitySettings.NextTextSize(from));
    }

    [Fact]
    public void The_chosen_size_is_kept_and_applied_at_the_next_start()
    {
        using (GameHarness.Boot(dataFolder: folder))
        {
            Assert.Equal(100, AccessibilitySettings.TextSizePercent);
            Assert.Equal(1f, TextSize.Scale);
            AccessibilitySettings.TextSizePercent = 150;
            Assert.Equal(1.5f, TextSize.Scale);
        }
        using (GameHarness.Boot(dataFolder: folder))
        {
            Assert.Equal(150, AccessibilitySettings.TextSizePercent);
            Assert.Equal(1.5f, TextSize.Scale);
        }
    }

    [Fact]
    public void A_stored_size_that_is_not_offered_reads_as_the_normal_size()
    {
        // Writes the stored key directly, past the setting's own property, to plant a size that is
        // not offered.
        using (GameHarness.Boot(dataFolder: folder)) SavedProgress.SetInt(ProgressKeys.TextSize, 400);
        using (GameHarness.Boot(dataFolder: folder))
        {
            Assert.Equal(100, AccessibilitySettings.TextSizePercent);
            Assert.Equal(1f, TextSize.Scale);
        }
    }
}
