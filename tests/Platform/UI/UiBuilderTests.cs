/*
 * Checks the objects that UiBuilder makes: where they lie, which layer they are on, how a built
 * button reacts and what a rounded box is drawn from. Each test boots a runtime, builds a canvas
 * and hangs its objects under it. Places are compared as screen rectangles in the 720 x 1280 game
 * area. Unlike the boxes of the Ui helper, which are placed by their top-left corner, these are
 * placed by their centre.
 */
using System.Numerics;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Platform.UI;

public sealed class UiBuilderTests
{
    /// <summary>A 200 x 100 object at (10, 20) from an anchor of a 400 x 400 panel in the middle of the game area (160, 440 to 560, 840).</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 270f, 610f)]
    [InlineData(0f, 0f, 70f, 410f)]
    [InlineData(1f, 0f, 470f, 410f)]
    [InlineData(0.5f, 1f, 270f, 810f)]
    public void A_placed_object_is_centred_on_its_point_from_the_anchor_of_its_parent(float anchorX, float anchorY, float x, float y)
    {
        TestRuntime.Boot();
        var canvas = UiBuilder.Canvas("Canvas", 0);
        // Without an anchor argument the middle of the parent is used, so the panel starts at (720
        // - 400) / 2 = 160 and (1280 - 400) / 2 = 440.
        var panel = UiBuilder.Group(canvas, "Panel", Vector2.Zero, new Vector2(400f));

        // For anchor (0, 0) the point is 160 + 10, 440 + 20 = (170, 460); taking off half the
        // size, 100 and 50, gives the expected (70, 410).
        var placed = UiBuilder.Group(panel, "Placed", new Vector2(10f, 20f), new Vector2(200f, 100f), new Vector2(anchorX, anchorY));

        Assert.Equal(new Rect(160f, 440f, 400f, 400f), UiQuery.ScreenRectOf(panel));
        Assert.Equal(new Rect(x, y, 200f, 100f), UiQuery.ScreenRectOf(placed));
        // A group given only a name covers its whole parent.
        Assert.Equal(UiQuery.ScreenRectOf(panel), UiQuery.ScreenRectOf(UiBuilder.Group(panel, "Cover")));
    }

    [Fact]
    public void Every_object_built_under_a_canvas_is_on_the_canvas_layer()
    {
        TestRuntime.Boot();
        // The layer is named only here; the objects below must take it from their parent,
        // including the label, which is two levels down.
        var canvas = UiBuilder.Canvas("Canvas", 5, layer: 5);
        var panel = UiBuilder.RoundedBox(canvas, "Panel", Vector2.Zero, new Vector2(300f), 20f, Color.White);
        var label = UiBuilder.Label(panel.SceneObject, "Label", "Hello", 30f, Color.Black, Vector2.Zero, new Vector2(200f, 40f));
        var shade = UiBuilder.Shade(canvas, "Shade", Color.Black);

        Assert.Equal(5, canvas.GetComponent<Canvas>()!.SortingOrder);
        Assert.All(new[] { canvas, panel.SceneObject, label.SceneObject, shade.SceneObject }, o => Assert.Equal(5, o.Layer));
    }

    [Fact]
    public void A_button_runs_its_handler_on_a_click_through_its_caption_and_tints_its_face()
    {
        var rt = TestRuntime.Boot();
        var canvas = UiBuilder.Canvas("Canvas", 0);
        var clicks = 0;
        var face = UiBuilder.RoundedBoxSprite(new Vector2(200f, 80f), 40f, Color.White);
        var button = UiBuilder.Button(canvas, "Btn_Go", face, new Vector2(0f, 300f), new Vector2(200f, 80f), () => clicks++);
        // The caption covers the whole face, so a press at its centre meets the text first and
        // must still reach the button.
        var caption = UiBuilder.Label(button.SceneObject, "Label", "Go", 34f, Color.White, Vector2.Zero, new Vector2(200f, 80f), bold: true);

        Ui.Press(rt, Ui.CenterOf(caption));
        // Only the button's own image is tinted while held; the caption keeps its colour.
        Assert.Equal(button.PressedColor, button.GetComponent<Image>()!.DrawColor);
        Assert.Equal(Color.White, caption.DrawColor);
        Ui.Release(rt, Ui.CenterOf(caption));

        Assert.Equal(1, clicks);
        // The button uses the very sprite it was given, so the tint shows in DrawColor and not in
        // a changed sprite.
        Assert.Same(face, button.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_rounded_box_is_one_shape_of_its_own_size_and_an_image_keeps_its_proportions_only_when_asked()
    {
        TestRuntime.Boot();
        var canvas = UiBuilder.Canvas("Canvas", 0);
        var box = UiBuilder.RoundedBox(canvas, "Box", Vector2.Zero, new Vector2(300f, 120f), 24f, Color.FromHex("#3366cc"));
        // The 300 x 120 sprite already fits the width of the 300 x 300 image, so it keeps its size
        // and is centred: (720 - 300) / 2 = 210 and (1280 - 120) / 2 = 580.
        var picture = UiBuilder.Image(canvas, "Picture", box.Sprite, Color.White, Vector2.Zero, new Vector2(300f, 300f), preserveAspect: true);

        // The sprite must hold exactly one shape that carries the size, radius and colour itself.
        var shape = Assert.IsType<RoundedBoxShape>(Assert.Single(box.Sprite!.Shapes));
        Assert.Equal((new Vector2(300f, 120f), 24f, Color.FromHex("#3366cc")), (shape.Size, shape.CornerRadius, shape.Color));
        Assert.False(box.PreserveAspect);
        Assert.Equal(new Rect(210f, 580f, 300f, 120f), picture.SpriteRect);
    }
}
