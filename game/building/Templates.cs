using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Menus;
using Brimwell.Game.Popups;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Building;

/// <summary>
/// The templates of the shared facilities, at the resource paths their classes load them from. Each is a
/// canvas of its own above the game's screens: the busy indicator over everything, the gate over the popups.
/// </summary>
internal static class Templates
{
    public const int CustomPopupOrder = 80;
    public const int ExitPopupOrder = 81;
    public const int PaternalGateOrder = 90;
    public const int HudOrder = 100;

    public static void Register(Resources resources)
    {
        resources.Register(KR_HUD.ResourcePath, TemplatesHud.Build);
        resources.Register(KR_Popup.CustomPopupPath, TemplatesPopups.BuildCustom);
        resources.Register(KR_Popup.ExitPopupPath, TemplatesPopups.BuildExit);
        resources.Register(PaternalGate.ResourcePath, TemplatesGate.Build);
    }

    /// <summary>The click every template button makes by itself; it stays when a facility swaps its own listeners.</summary>
    public static void Click() => SoundController.Instance?.Play_BtnSound();

    /// <summary>A dimmed backdrop that swallows presses, and a card with a coloured header ribbon, as on the level screens.</summary>
    public static SceneObject Card(SceneObject root, string header, Color headerColour, Vector2 size)
    {
        Ui.Shade(root, "Shade", Palette.PanelShade);
        var card = Ui.Panel(root, "Card", Vector2.Zero, size, Palette.Panel).SceneObject;
        var ribbonSize = new Vector2(420f, 90f);
        var ribbon = Ui.Image(card, "ImgHeader", UiArt.RoundedBox(ribbonSize.X, ribbonSize.Y, 30f, headerColour), Color.White, new Vector2(0f, -size.Y / 2f), ribbonSize);
        ribbon.PreserveAspect = false;
        Ui.Text(ribbon.SceneObject, "Title", header, 40f, Palette.TextLight, Vector2.Zero, ribbonSize - new Vector2(20f, 14f), bold: true);
        return card;
    }
}
