/*
 * Builds the overlay once, as a tree of scene objects under one canvas: two labels, and a button
 * with its caption as a child. Both kinds are placed through Element, which sets parent, anchor,
 * offset and size. Nothing is kept here afterwards; the button's click listener is the link back
 * to the scene.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Desktop.Demo;

/// <summary>The demo's overlay: a title, a line of help and the button that drops more things.</summary>
internal static class DemoUi
{
    private static readonly Color ButtonColor = Color.FromHex("#ef8354");
    private static readonly Color Title = Color.FromHex("#2b2d42");
    private static readonly Color Help = Color.FromHex("#4f5d75");

    public static void Build(Action dropMore)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();

        // Centred 70 from its anchor and 96 high, the title's box spans 22 to 118; the help's, 80
        // high at 170, spans 130 to 210, clear of it.
        Label(canvas, "Title", "Brimwell", 72f, Title, bold: true, new Vector2(0f, 70f), new Vector2(640f, 96f));
        Label(canvas, "Help", "Hold the mouse button and draw a line\nto catch what falls.", 30f, Help, bold: false, new Vector2(0f, 170f), new Vector2(640f, 80f));

        // Anchored at the opposite edge, so the offset is negative to move it inwards.
        var button = Element(canvas, "Drop Button", new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(300f, 96f));
        var image = button.AddComponent<Image>();
        // The two shapes lie 6 units apart, which leaves a darker strip showing along one edge. A
        // radius of 46 is half their height, so the ends are fully round.
        image.Sprite = new Sprite("Button", new SpriteShape[]
        {
            new RoundedBoxShape(new Vector2(0f, -4f), new Vector2(300f, 92f), 46f, Color.Lerp(ButtonColor, Color.Black, 0.25f)),
            new RoundedBoxShape(new Vector2(0f, 2f), new Vector2(300f, 92f), 46f, ButtonColor),
        });
        button.AddComponent<Button>().OnClick.AddListener(dropMore);
        // The button is the parent, so this anchor is the button's own middle and the caption
        // moves with it.
        var caption = Element(button, "Caption", new Vector2(0.5f, 0.5f), new Vector2(0f, -3f), new Vector2(280f, 80f));
        var text = caption.AddComponent<Text>();
        text.Content = "Drop more";
        text.FontSize = 36f;
        text.Bold = true;
        text.Color = Color.White;
    }

    private static void Label(SceneObject parent, string name, string content, float size, Color color, bool bold, Vector2 position, Vector2 box)
    {
        var label = Element(parent, name, new Vector2(0.5f, 0f), position, box).AddComponent<Text>();
        label.Content = content;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
    }

    /// <summary>A UI object of a fixed size, anchored at a point of its parent, its centre offset from there.</summary>
    private static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = new SceneObject(name);
        element.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var rect = element.AddComponent<RectTransform>();
        // Both anchors are the same point, so the size does not stretch with the parent.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return element;
    }
}
