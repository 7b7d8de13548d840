using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Building;

/// <summary>
/// The game's own look over the engine's <see cref="UiBuilder"/>: its palette, button faces and rounded panels.
/// Positions are game-area pixels (720 x 1280, y down): a point is the centre of the control, measured from
/// an anchor point of its parent (its centre unless told otherwise).
/// </summary>
public static class Ui
{
    public static readonly Vector2 Centre = UiBuilder.Centre;
    public static readonly Vector2 Top = UiBuilder.Top;
    public static readonly Vector2 Bottom = UiBuilder.Bottom;
    public static readonly Vector2 TopLeft = UiBuilder.TopLeft;
    public static readonly Vector2 TopRight = UiBuilder.TopRight;

    /// <summary>A canvas on the UI layer.</summary>
    public static SceneObject Canvas(string name, int sortingOrder) =>
        UiBuilder.Canvas(name, sortingOrder, Brimwell.Platform.Physics.PhysicsLayers.LayerFromName("UI"));

    /// <summary>An empty object covering its whole parent.</summary>
    public static SceneObject Group(SceneObject parent, string name) => UiBuilder.Group(parent, name);

    /// <summary>An empty object at a point of its parent.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector2 at, Vector2 size, Vector2? anchor = null) =>
        UiBuilder.Group(parent, name, at, size, anchor);

    /// <summary>A full-cover dimming layer that also swallows presses meant for what lies below.</summary>
    public static Image Shade(SceneObject parent, string name, Color colour) => UiBuilder.Shade(parent, name, colour);

    /// <summary>A picture keeps its proportions; without one, a plain rectangle fills the place.</summary>
    public static Image Image(SceneObject parent, string name, Sprite? sprite, Color colour, Vector2 at, Vector2 size, Vector2? anchor = null) =>
        UiBuilder.Image(parent, name, sprite, colour, at, size, anchor, preserveAspect: sprite is not null);

    /// <summary>A rounded panel; panels of the same look share one picture.</summary>
    public static Image Panel(SceneObject parent, string name, Vector2 at, Vector2 size, Color colour, Vector2? anchor = null) =>
        UiBuilder.Image(parent, name, UiArt.RoundedBox(size.X, size.Y, 36f, colour), Color.White, at, size, anchor);

    public static Text Text(SceneObject parent, string name, string content, float fontSize, Color colour, Vector2 at, Vector2 size,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, Vector2? anchor = null) =>
        UiBuilder.Label(parent, name, content, fontSize, colour, at, size, alignment, bold, anchor);

    /// <summary>A labelled button; the handler runs on a click.</summary>
    public static Button Button(SceneObject parent, string name, string label, Color colour, Vector2 at, Vector2 size, Action onClick,
        float fontSize = 34f, Vector2? anchor = null)
    {
        var button = UiBuilder.Button(parent, name, UiArt.ButtonFace(size.X, size.Y, colour), at, size, onClick, anchor);
        if (label.Length > 0)
            Text(button.SceneObject, "Label", label, fontSize, Palette.TextLight, Vector2.Zero, size - new Vector2(12f, 6f), TextAlignment.MiddleCenter, bold: true);
        return button;
    }

    /// <summary>A round icon button: a coloured disc with a small picture or a glyph on it.</summary>
    public static Button IconButton(SceneObject parent, string name, Sprite? icon, string glyph, Color colour, Vector2 at, float diameter, Action onClick, Vector2? anchor = null)
    {
        var button = Button(parent, name, "", colour, at, new Vector2(diameter), onClick, 30f, anchor);
        if (icon is not null) Image(button.SceneObject, "Icon", icon, Color.White, Vector2.Zero, new Vector2(diameter * 0.55f));
        if (glyph.Length > 0) Text(button.SceneObject, "Glyph", glyph, diameter * 0.46f, Palette.TextLight, new Vector2(0f, -2f), new Vector2(diameter), TextAlignment.MiddleCenter, bold: true);
        return button;
    }

    /// <summary>A horizontal bar whose fill follows the value from 0 to 1.</summary>
    public static Slider Bar(SceneObject parent, string name, Vector2 at, Vector2 size, Color back, Color barFill, Vector2? anchor = null)
    {
        var o = Group(parent, name, at, size, anchor);
        var background = o.AddComponent<Image>();
        background.Sprite = UiArt.RoundedBox(size.X, size.Y, size.Y / 2f, back);
        var area = Group(o, "FillArea", Vector2.Zero, size - new Vector2(8f));
        var fill = Group(area, "Fill");
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = UiArt.RoundedBox(size.X - 8f, size.Y - 8f, (size.Y - 8f) / 2f, barFill);
        fillImage.Color = Color.White;
        var slider = o.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.FillRect = fill.GetComponent<RectTransform>();
        slider.Value = 1f;
        slider.Interactable = false;
        return slider;
    }

    /// <summary>A one-line text field in a framed box, with a faint placeholder shown while it is empty.</summary>
    public static InputField InputField(SceneObject parent, string name, string placeholder, float fontSize, Vector2 at, Vector2 size, Vector2? anchor = null)
    {
        var o = Group(parent, name, at, size, anchor);
        var frame = o.AddComponent<Image>();
        frame.Sprite = new Sprite("ui-field", new SpriteShape[]
        {
            new RoundedBoxShape(Vector2.Zero, size, 18f, Palette.FillLine),
            new RoundedBoxShape(Vector2.Zero, size - new Vector2(8f), 14f, Color.White),
        });
        var field = o.AddComponent<InputField>();
        var inside = size - new Vector2(28f, 8f);
        field.Placeholder = Text(o, "Placeholder", placeholder, fontSize, Palette.Text.WithAlpha(0.35f), Vector2.Zero, inside);
        field.TextComponent = Text(o, "Text", "", fontSize, Palette.Text, Vector2.Zero, inside, bold: true);
        return field;
    }

    /// <summary>An on/off control: its face (with an optional icon), and a second picture over it shown while it is on.</summary>
    public static Toggle Toggle(SceneObject parent, string name, Sprite face, Sprite onFace, Vector2 at, Vector2 size, Action<bool> onChange,
        Sprite? icon = null, Vector2? anchor = null)
    {
        var o = Group(parent, name, at, size, anchor);
        o.AddComponent<Image>().Sprite = face;
        if (icon is not null) Image(o, "Icon", icon, Color.White, Vector2.Zero, size * 0.56f);
        var check = Image(o, "Checkmark", onFace, Color.White, Vector2.Zero, size);
        check.PreserveAspect = false;
        check.RaycastTarget = false;
        var toggle = o.AddComponent<Toggle>();
        toggle.Checkmark = check;
        toggle.OnValueChanged.AddListener(onChange);
        return toggle;
    }
}
