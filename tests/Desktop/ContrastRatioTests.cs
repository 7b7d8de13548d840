/*
 * Checks contrast ratios against known pairs, rounded to two decimals. The ratio is (lighter +
 * 0.05) / (darker + 0.05) in relative luminance, so black and white give 1.05 / 0.05 = 21 in
 * either order, and a colour against itself gives 1.
 */
using Brimwell.Desktop.Checks;
using Brimwell.Platform.Rendering;
using Xunit;

namespace Brimwell.Tests.Desktop;

public sealed class ContrastRatioTests
{
    [Theory]
    [InlineData("#000000", "#ffffff", 21.0)]
    [InlineData("#ffffff", "#000000", 21.0)]
    [InlineData("#3fa34d", "#3fa34d", 1.0)]
    // The usual reference pairs: mid grey just misses 4.5:1 on white, a shade darker makes it.
    [InlineData("#777777", "#ffffff", 4.48)]
    [InlineData("#767676", "#ffffff", 4.54)]
    [InlineData("#ffffff", "#2f7fd6", 4.10)]
    public void The_ratio_is_the_one_the_guidelines_give(string a, string b, double expected)
    {
        Assert.Equal(expected, ContrastRatio.Between(Color.FromHex(a), Color.FromHex(b)), 2);
    }

    [Fact]
    public void Alpha_plays_no_part_the_colour_laid_over_the_background_is_what_is_measured()
    {
        // White at alpha 0.2 must still measure 21 against black; blending it first would give a
        // far lower ratio.
        Assert.Equal(ContrastRatio.Between(Color.White, Color.Black), ContrastRatio.Between(Color.White.WithAlpha(0.2f), Color.Black));
    }
}
