using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;

namespace Brimwell.Platform.UI;

/// <summary>
/// Builds UI objects from arguments, so that every screen is put together the same way. Positions and sizes
/// are game-area pixels, y down: a placed object's point is its centre, measured from an anchor point of its
/// parent (the parent's centre unless told otherwise). A new object is on its parent's layer.
/// </summary>
public static class UiBuilder
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);

    /// <summary>A root covering the whole game area; canvases of a higher sorting order are drawn over it.</summary>
    public static SceneObject Canvas(string name, int sortingOrder, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.AddComponent<Canvas>().SortingOrder = sortingOrder;
        o.AddComponent<RectTransform>().Stretch();
        return o;
    }

    /// <summary>An empty object covering its whole parent.</summary>
    public static SceneObject Group(SceneObject parent, string name)
    {
        var o = Child(parent, name);
        o.AddComponent<RectTransform>().Stretch();
        return o;
    }

    /// <summary>An empty object of a fixed size at a point of its parent.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector2 at, Vector2 size, Vector2? anchor = null)
    {
        var o = Child(parent, name);
        var rect = o.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = anchor ?? Centre;
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        return o;
    }

    /// <summary>A plain colour over the whole parent; it takes the presses meant for what lies below.</summary>
    public static Image Shade(SceneObject parent, string name, Color colour)
    {
        var image = Group(parent, name).AddComponent<Image>();
        image.Color = colour;
        return image;
    }

    /// <summary>A picture (or, without one, a plain rectangle) tinted by the colour.</summary>
    public static Image Image(SceneObject parent, string name, Sprite? sprite, Color colour, Vector2 at, Vector2 size, Vector2? anchor = null,
        bool preserveAspect = false)
    {
        var image = Group(parent, name, at, size, anchor).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        image.PreserveAspect = preserveAspect;
        return image;
    }

    /// <summary>A box of one colour with rounded corners, filling its rectangle.</summary>
    public static Image RoundedBox(SceneObject parent, string name, Vector2 at, Vector2 size, float radius, Color colour, Vector2? anchor = null) =>
        Image(parent, name, RoundedBoxSprite(size, radius, colour), Color.White, at, size, anchor);

    public static Sprite RoundedBoxSprite(Vector2 size, float radius, Color colour) =>
        new("ui-box", new SpriteShape[] { new RoundedBoxShape(Vector2.Zero, size, radius, colour) });

    /// <summary>A text; like every label it lets the pointer through to what lies below.</summary>
    public static Text Label(SceneObject parent, string name, string content, float fontSize, Color colour, Vector2 at, Vector2 size,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, Vector2? anchor = null)
    {
        var text = Group(parent, name, at, size, anchor).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = colour;
        text.Alignment = alignment;
        text.Bold = bold;
        return text;
    }

    /// <summary>A button showing the face, tinted by its state; the handler runs on a click. A caption goes on as a child.</summary>
    public static Button Button(SceneObject parent, string name, Sprite face, Vector2 at, Vector2 size, Action onClick, Vector2? anchor = null)
    {
        var o = Group(parent, name, at, size, anchor);
        o.AddComponent<Image>().Sprite = face;
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name) { Layer = parent.Layer };
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }
}
