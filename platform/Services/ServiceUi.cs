using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Platform.Services;

/// <summary>
/// Builds the screens the local services put over the game, the way the real services' own screens sit over
/// an app. Positions are game-area pixels from the centre of the parent, y down.
/// </summary>
internal static class ServiceUi
{
    /// <summary>Above every canvas of the game, so the service's screen covers it and takes all presses.</summary>
    public const int SortingOrder = 30000;

    /// <summary>A canvas of its own that survives scene loads, covered by a shade that swallows presses.</summary>
    public static SceneObject Screen(string name, Color shade)
    {
        var root = new SceneObject(name);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<RectTransform>().Stretch();
        SceneObject.SurviveSceneLoads(root);
        var cover = Child(root, "Shade");
        cover.AddComponent<RectTransform>().Stretch();
        cover.AddComponent<Image>().Color = shade;
        return root;
    }

    public static SceneObject Group(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var o = Child(parent, name);
        var rect = o.AddComponent<RectTransform>();
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        return o;
    }

    public static Image Box(SceneObject parent, string name, Vector2 at, Vector2 size, float radius, Color colour)
    {
        var image = Group(parent, name, at, size).AddComponent<Image>();
        image.Sprite = RoundedBox(size, radius, colour);
        image.RaycastTarget = false;
        return image;
    }

    public static Image Disc(SceneObject parent, string name, Vector2 at, float diameter, Color colour)
    {
        var image = Group(parent, name, at, new Vector2(diameter)).AddComponent<Image>();
        image.Sprite = new Sprite("service-disc", new SpriteShape[] { new CircleShape(Vector2.Zero, diameter / 2f, colour) });
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(SceneObject parent, string name, string content, float fontSize, Color colour, Vector2 at, Vector2 size,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var text = Group(parent, name, at, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = colour;
        text.Alignment = alignment;
        text.Bold = bold;
        text.RaycastTarget = false;
        return text;
    }

    public static Button Button(SceneObject parent, string name, string label, float fontSize, Color colour, Vector2 at, Vector2 size, Action onClick)
    {
        var o = Group(parent, name, at, size);
        var face = o.AddComponent<Image>();
        face.Sprite = RoundedBox(size, Math.Min(size.X, size.Y) / 2f, colour);
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        Label(o, "Label", label, fontSize, Color.White, Vector2.Zero, size, bold: true);
        return button;
    }

    private static Sprite RoundedBox(Vector2 size, float radius, Color colour) =>
        new("service-box", new SpriteShape[] { new RoundedBoxShape(Vector2.Zero, size, radius, colour) });

    private static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }
}
