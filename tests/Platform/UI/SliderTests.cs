/*
 * Checks a slider's value rules and its response to the pointer. The first two tests set range and
 * value from code on a bare slider. The last gives it a fill and a handle, holds the pointer down
 * across several frames and reads both the value and the resulting rectangles.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Platform.UI;

public sealed class SliderTests
{
    /// <summary>
    /// Values outside the range go to the nearer end, whole numbers round (3.6 to 4), and NaN
    /// becomes the minimum.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0.4f, 0.4f)]
    [InlineData(0f, 1f, false, -0.2f, 0f)]
    [InlineData(0f, 1f, false, 7f, 1f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(2f, 5f, true, 0f, 2f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    public void The_value_is_kept_within_the_range(float min, float max, bool whole, float set, float expected)
    {
        TestRuntime.Boot();
        var slider = new SceneObject("PenCapacity").AddComponent<Slider>();
        // The maximum is set first, so in the row from 2 to 5 the minimum is already below it when
        // it arrives.
        slider.MaxValue = max;
        slider.MinValue = min;
        slider.WholeNumbers = whole;

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Narrowing_the_range_pulls_the_value_in_and_listeners_hear_only_changes()
    {
        TestRuntime.Boot();
        var slider = new SceneObject("Volume").AddComponent<Slider>();
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        slider.Value = 0.8f;
        // Setting the same value again raises nothing. Lowering the maximum moves 0.8 to 0.5 and
        // is heard, while SetValueWithoutNotify changes the value silently, so two entries remain.
        slider.Value = 0.8f;
        slider.MaxValue = 0.5f;
        slider.SetValueWithoutNotify(0.1f);

        Assert.Equal(new[] { 0.8f, 0.5f }, heard);
        Assert.Equal(0.1f, slider.Value);
    }

    [Fact]
    public void A_held_slider_follows_the_pointer_and_moves_its_fill_and_handle()
    {
        var rt = TestRuntime.Boot();
        var slider = Ui.NewBox(Ui.NewCanvas(), "Slider", 100f, 100f, 400f, 40f).AddComponent<Slider>();
        slider.SceneObject.AddComponent<Image>();
        var fill = Ui.NewBox(slider, "Fill", 0f, 0f, 0f, 0f).GetComponent<RectTransform>()!;
        // With zero size, the fill takes its full height from anchors 0 to 1; its width comes from
        // the slider.
        fill.AnchorMax = new Vector2(0f, 1f);
        slider.FillRect = fill;
        var handle = Ui.NewBox(slider, "Handle", 0f, 0f, 20f, 40f).GetComponent<RectTransform>()!;
        slider.HandleRect = handle;

        // The slider runs from x 100 to 500, so x 200 gives (200 - 100) / 400 = 0.25.
        Ui.Press(rt, new Vector2(200f, 120f));
        Assert.Equal(0.25f, slider.Value, 4);
        Ui.Press(rt, new Vector2(1000f, 120f));
        Assert.Equal(1f, slider.Value);
        // The pointer has stayed down since the first press, so the slider still follows it far
        // below its own box; only x counts, giving 300 / 400 = 0.75.
        Ui.Press(rt, new Vector2(400f, 900f));
        Ui.Release(rt, new Vector2(400f, 900f));
        Assert.Equal(0.75f, slider.Value, 4);

        // The fill is 0.75 of 400 pixels wide, and the handle's left edge lies at 100 + 300.
        Assert.Equal(new Rect(100f, 100f, 300f, 40f), fill.ScreenRect);
        Assert.Equal(400f, handle.ScreenRect.X, 3);
    }
}
