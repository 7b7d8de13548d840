/*
 * Checks how text is split into lines and how wide each line is reported to be. A fake font gives
 * every character the same width, so the expected breaks can be worked out by counting characters.
 */
using Brimwell.Desktop.Typesetting;
using Xunit;

namespace Brimwell.Tests.Desktop;

public sealed class TextLayoutTests
{
    /// <summary>Every character 10 pixels wide at size 10.</summary>
    private sealed class FixedWidth : IGlyphMetrics
    {
        public int BaseSize => 10;

        public float Advance(int codepoint) => 10f;
    }

    /// <summary>
    /// "Not enough" is 10 characters, or 100 pixels: it stays whole at a limit of 100 and breaks at
    /// 90. A word too long for any line is cut, so "Extraordinary" at 50 yields pieces of 5, 5 and
    /// 3.
    /// </summary>
    [Theory]
    [InlineData("Play", 1000f, true, new[] { "Play" })]
    [InlineData("Level\nfailed", 1000f, true, new[] { "Level", "failed" })]
    [InlineData("Not enough ink", 90f, true, new[] { "Not", "enough", "ink" })]
    [InlineData("Not enough ink", 100f, true, new[] { "Not enough", "ink" })]
    [InlineData("Not enough ink", 100f, false, new[] { "Not enough ink" })]
    [InlineData("ab cd ef", 50f, true, new[] { "ab cd", "ef" })]
    [InlineData("Extraordinary", 50f, true, new[] { "Extra", "ordin", "ary" })]
    [InlineData("a\n\nb", 1000f, true, new[] { "a", "", "b" })]
    [InlineData("", 1000f, true, new[] { "" })]
    public void Text_breaks_at_line_breaks_and_before_the_word_that_overflows(string text, float width, bool wrap, string[] expected)
    {
        var layout = new TextLayout();

        var lines = layout.Lay(text, new FixedWidth(), 10f, width, wrap);

        Assert.Equal(expected, lines.Select(l => text.Substring(l.Start, l.Length)).ToArray());
        Assert.All(lines, l => Assert.True(!wrap || l.Width <= width, $"line of width {l.Width} is wider than {width}"));
    }

    [Fact]
    public void Trailing_spaces_do_not_count_towards_the_width_that_alignment_uses()
    {
        var layout = new TextLayout();

        var lines = layout.Lay("ok   ", new FixedWidth(), 20f, 1000f, wrap: true);

        // Size 20 doubles the base size of 10, so the two letters take 20 pixels each and the
        // three spaces add nothing.
        Assert.Equal(40f, lines[0].Width);
    }
}
