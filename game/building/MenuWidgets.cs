using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Menus;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Building;

/// <summary>The menu's recurring pieces: the coin and star counters, screen headers and popup cards.</summary>
internal static class MenuWidgets
{
    public static readonly Vector2 PillSize = new(210f, 72f);

    /// <summary>A rounded counter with an icon on its left; the returned label holds the number.</summary>
    public static Text Counter(SceneObject parent, string name, Sprite icon, Vector2 at, Vector2? anchor = null)
    {
        var pill = Ui.Panel(parent, name, at, PillSize, Palette.Panel, anchor).SceneObject;
        pill.GetComponent<Image>()!.RaycastTarget = false;
        Ui.Image(pill, "Icon", icon, Color.White, new Vector2(-PillSize.X / 2f + 40f, 0f), new Vector2(50f, 50f));
        return Ui.Text(pill, "Txt_" + name, "0", 34f, Palette.Text, new Vector2(28f, 0f), new Vector2(140f, 56f), bold: true);
    }

    /// <summary>A full screen's top bar: a back button on the left and the title in the middle.</summary>
    public static Text Header(SceneObject screen, string title, string backName, Action onBack)
    {
        var bar = Ui.Panel(screen, "Header", new Vector2(360f, 78f), new Vector2(700f, 128f), Palette.Panel.WithAlpha(0.8f), Ui.TopLeft).SceneObject;
        Ui.IconButton(bar, backName, MenuIcons.Back, "", Palette.ButtonBlue, new Vector2(-282f, 0f), 88f, onBack);
        return Ui.Text(bar, "Title", title, 50f, Palette.Text, Vector2.Zero, new Vector2(420f, 80f), bold: true);
    }

    /// <summary>
    /// A popup: a shade over the screen below (which also keeps presses from reaching it), a card with a coloured
    /// title ribbon, and a round close button at the card's corner. The card is returned for the contents.
    /// </summary>
    public static SceneObject Card(SceneObject screen, string title, Color ribbon, Vector2 size, string closeName, Action onClose)
    {
        var shade = Ui.Shade(screen, "Shade", Palette.PanelShade);
        shade.SceneObject.AddComponent<PopupShade>().shade = shade;
        var card = Ui.Panel(screen, PopupShade.CardName, new Vector2(0f, 30f), size, Color.White).SceneObject;
        var header = Ui.Image(card, "Ribbon", UiArt.RoundedBox(400f, 92f, 30f, ribbon), Color.White, new Vector2(0f, -size.Y / 2f), new Vector2(400f, 92f));
        header.PreserveAspect = false;
        Ui.Text(header.SceneObject, "Title", title, 46f, Palette.TextLight, Vector2.Zero, new Vector2(380f, 80f), bold: true);
        Ui.IconButton(card, closeName, MenuIcons.Close, "", Palette.Hot, new Vector2(size.X / 2f - 22f, -size.Y / 2f + 22f), 80f, onClose);
        return card;
    }

    /// <summary>A wide button with a pictogram on its left and a caption.</summary>
    public static Button WideButton(SceneObject parent, string name, string caption, Sprite icon, Color colour, Vector2 at, Vector2 size, Action onClick,
        float fontSize = 38f, Vector2? anchor = null)
    {
        var button = Ui.Button(parent, name, "", colour, at, size, onClick, anchor: anchor);
        // Greyed but solid while it cannot be pressed, so the screen under a popup never shows through it.
        button.DisabledColor = new Color(0.6f, 0.6f, 0.6f, 1f);
        Ui.Image(button.SceneObject, "Icon", icon, Color.White, new Vector2(-size.X / 2f + 56f, 0f), new Vector2(size.Y * 0.5f, size.Y * 0.5f));
        Ui.Text(button.SceneObject, "Label", caption, fontSize, Palette.TextLight, new Vector2(30f, 0f), new Vector2(size.X - 150f, size.Y - 10f), bold: true);
        return button;
    }
}
