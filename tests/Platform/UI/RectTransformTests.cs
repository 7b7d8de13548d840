using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Platform.UI;

public sealed class RectTransformTests
{
    private static RectTransform NewRect(Component parent)
    {
        var o = new SceneObject("Rect");
        o.Transform.SetParent(parent.Transform, false);
        return o.AddComponent<RectTransform>();
    }

    /// <summary>Laid out in the 720 x 1280 game area; the expected rectangle is x, y (top-left), width, height.</summary>
    [Theory]
    // A fixed-size box at the centre.
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 260f, 590f, 200f, 100f)]
    // Pinned to the top-left corner by its own top-left corner, moved right and down.
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 50f, 60f, 10f, 20f, 50f, 60f)]
    // Pinned to the bottom-right corner by its own bottom-right corner, moved up and left.
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 50f, 60f, 660f, 1200f, 50f, 60f)]
    // Stretched over the whole area, 40 pixels narrower and shorter, centred.
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f, 20f, 20f, 680f, 1240f)]
    // A bar across the top quarter, its height fixed by the anchors alone.
    [InlineData(0f, 0f, 1f, 0.25f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 720f, 320f)]
    public void Anchors_pivot_position_and_size_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        TestRuntime.Boot();
        var rect = NewRect(Ui.NewCanvas());
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        Assert.Equal(new Rect(x, y, width, height), rect.ScreenRect);
    }

    [Fact]
    public void A_child_is_placed_in_its_parent_and_scaled_with_it_about_the_parents_pivot()
    {
        TestRuntime.Boot();
        var panel = NewRect(Ui.NewCanvas());
        panel.SizeDelta = new Vector2(400f, 400f);
        var corner = Ui.NewBox(panel, "Corner", 20f, 40f, 100f, 50f);

        Assert.Equal(new Rect(160f, 440f, 400f, 400f), panel.ScreenRect);
        Assert.Equal(new Rect(180f, 480f, 100f, 50f), UiQuery.ScreenRectOf(corner));

        panel.Transform.LocalScale = new Vector3(0.5f);

        Assert.Equal(new Rect(260f, 540f, 200f, 200f), panel.ScreenRect);
        Assert.Equal(new Rect(270f, 560f, 50f, 25f), UiQuery.ScreenRectOf(corner));
        Assert.Equal(new Vector2(0.5f), corner.GetComponent<RectTransform>()!.ScreenScale);
    }

    [Fact]
    public void A_scaled_object_shrinks_towards_its_own_pivot()
    {
        TestRuntime.Boot();
        var canvas = Ui.NewCanvas();
        var box = Ui.NewBox(canvas, "Box", 100f, 100f, 200f, 100f);
        box.Transform.LocalScale = new Vector3(0.5f);

        Assert.Equal(new Rect(100f, 100f, 100f, 50f), UiQuery.ScreenRectOf(box));
    }

    [Fact]
    public void An_object_without_a_rect_transform_fills_its_parent()
    {
        TestRuntime.Boot();
        var canvas = Ui.NewCanvas();
        var box = Ui.NewBox(canvas, "Box", 100f, 100f, 200f, 100f);
        var group = new SceneObject("Group");
        group.Transform.SetParent(box.Transform, false);
        var label = new SceneObject("Label").AddComponent<Text>();
        label.Transform.SetParent(group.Transform, false);

        Assert.Equal(new Rect(100f, 100f, 200f, 100f), label.ScreenRect);
        Assert.Equal(new Rect(0f, 0f, 720f, 1280f), UiQuery.ScreenRectOf(canvas.SceneObject));
    }
}
