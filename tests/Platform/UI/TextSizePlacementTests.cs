/*
 * Checks that an object changes its position and size with the player's text scale. Each test
 * builds a caption at a known place, registers places or sizes that apply from a given scale, then
 * sets the scale and runs a frame before looking at the rectangle. The built place serves below
 * the lowest registered scale.
 */
using System.Numerics;
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Platform.UI;

public sealed class TextSizePlacementTests
{
    private static readonly Vector2 Built = new(100f, 200f);
    private static readonly Vector2 BuiltSize = new(50f, 40f);

    /// <summary>
    /// The rectangle gets its built place before TextSizePlacement is added, so that place is in
    /// force when the component arrives.
    /// </summary>
    private static (TestRuntime Rt, RectTransform Rect, TextSizePlacement Placement) Placed()
    {
        var rt = TestRuntime.Boot();
        var o = Ui.NewBox(Ui.NewCanvas(), "Caption", 0f, 0f, 1f, 1f);
        var rect = o.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = Built;
        rect.SizeDelta = BuiltSize;
        return (rt, rect, o.AddComponent<TextSizePlacement>());
    }

    /// <summary>
    /// At 1 neither step is reached and the built place stays; at exactly 1.25 the first applies;
    /// at 1.5 both are reached and the higher one wins.
    /// </summary>
    [Theory]
    [InlineData(1f, 100f, 200f, 50f, 40f)]
    [InlineData(1.25f, 10f, 20f, 60f, 44f)]
    [InlineData(1.5f, 30f, 40f, 70f, 48f)]
    public void The_object_takes_the_place_given_from_the_scale_at_or_below_the_players(float scale, float x, float y, float width, float height)
    {
        var (rt, rect, placement) = Placed();
        // The larger step is given first, so the choice cannot depend on the order of the calls.
        placement.From(1.5f, new Vector2(30f, 40f), new Vector2(70f, 48f));
        placement.From(1.25f, new Vector2(10f, 20f), new Vector2(60f, 44f));

        TextSize.Scale = scale;
        rt.Frames(1);

        Assert.Equal(new Vector2(x, y), rect.AnchoredPosition);
        Assert.Equal(new Vector2(width, height), rect.SizeDelta);
    }

    [Fact]
    public void Back_at_the_normal_size_the_object_is_where_it_was_built()
    {
        var (rt, rect, placement) = Placed();
        placement.From(1.25f, new Vector2(10f, 20f), new Vector2(60f, 44f));
        // No step exists for 1.5, so the one from 1.25 is in use until the scale returns to 1.
        TextSize.Scale = 1.5f;
        rt.Frames(1);
        TextSize.Scale = 1f;
        rt.Frames(1);

        Assert.Equal(Built, rect.AnchoredPosition);
        Assert.Equal(BuiltSize, rect.SizeDelta);
    }

    [Fact]
    public void Given_only_sizes_the_object_stays_wherever_something_else_put_it()
    {
        var (rt, rect, placement) = Placed();
        placement.SizeFrom(1.25f, new Vector2(60f, 44f));
        rect.AnchoredPosition = new Vector2(321f, 123f);

        TextSize.Scale = 1.25f;
        rt.Frames(1);
        Assert.Equal(new Vector2(321f, 123f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(60f, 44f), rect.SizeDelta);

        // Moved again while the larger size is in force: going back restores the built size but
        // must leave this new position alone.
        rect.AnchoredPosition = new Vector2(5f, 6f);
        TextSize.Scale = 1f;
        rt.Frames(1);
        Assert.Equal(new Vector2(5f, 6f), rect.AnchoredPosition);
        Assert.Equal(BuiltSize, rect.SizeDelta);
    }
}
