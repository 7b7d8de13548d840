/*
 * Checks how the text scale turns a laid-out font size into the drawn one, through a label and
 * through TextSize.Apply, and that the scale starts afresh with each runtime.
 */
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Platform.UI;

public sealed class TextSizeTests
{
    /// <summary>
    /// 50 x 1.5 would be 75 but stops at 64, while 104 is already above that and stays. The scale
    /// itself is held between 1 and 1.5, so 3 draws 30 as 45.
    /// </summary>
    [Theory]
    [InlineData(1f, 30f, 30f)]
    [InlineData(1.25f, 30f, 37.5f)]
    [InlineData(1.5f, 30f, 45f)]
    [InlineData(1.5f, 50f, 64f)]
    [InlineData(1.5f, 64f, 64f)]
    [InlineData(1.5f, 104f, 104f)]
    [InlineData(1f, 104f, 104f)]
    [InlineData(3f, 30f, 45f)]
    [InlineData(0.5f, 30f, 30f)]
    public void Labels_grow_by_the_scale_up_to_the_largest_grown_size_and_larger_ones_stay(float scale, float laidOut, float drawn)
    {
        var rt = TestRuntime.Boot();
        // Set after Boot, which puts the scale back to 1.
        TextSize.Scale = scale;
        var label = Ui.NewBox(Ui.NewCanvas(), "Label", 0f, 0f, 400f, 100f).AddComponent<Text>();
        label.FontSize = laidOut;

        Assert.Equal(drawn, label.ScreenFontSize, 3);
        Assert.Equal(drawn, TextSize.Apply(laidOut, rt.Runtime), 3);
    }

    [Fact]
    public void A_new_runtime_starts_at_the_normal_size()
    {
        TestRuntime.Boot();
        TextSize.Scale = 1.5f;
        TestRuntime.Boot();
        Assert.Equal(1f, TextSize.Scale);
    }
}
