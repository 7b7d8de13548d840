/*
 * Fills two screens that MenuSceneBuilder has created hidden: each method puts a popup card on its
 * screen, then rows and buttons on the card. Presses go straight to handlers of the shared
 * UIController, and the labels and switch that change later are stored in its fields, so the
 * controller must exist before either method runs.
 */
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Menus;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Building;

/// <summary>The settings screen (sound switch, share, rate, privacy) and the message popup.</summary>
internal static class MenuSettingsScreensBuilder
{
    private static readonly Vector2 SettingsSize = new(600f, 800f);
    private static readonly Vector2 RowButton = new(440f, 100f);

    public static void BuildSettings(SceneObject screen, UIController menu)
    {
        var card = MenuWidgets.Card(screen, "Settings", Palette.ButtonGrey, SettingsSize, "Btn_CloseSetting", menu.Btn_CloseSetting);

        // Y points down from the card's centre: this row spans -280 to -150, and the buttons below
        // it sit 130 apart, which leaves 30 between their 100-high faces.
        var sound = Ui.Panel(card, "SoundRow", new Vector2(0f, -215f), new Vector2(480f, 130f), Color.FromHex("#eaf4f8")).SceneObject;
        // On means muted: the slash shows while the switch is on.
        menu.Btn_SoundToggle = Ui.Toggle(sound, "Btn_SoundToggle", UiArt.ButtonFace(100f, 100f, Palette.ButtonBlue), MenuIcons.Muted,
            new Vector2(-165f, 0f), new Vector2(100f, 100f), _ => menu.Btn_ToggleSound(), MenuIcons.Sound);
        // The alignment is qualified because this file does not import Brimwell.Platform.UI.
        Ui.Text(sound, "Txt_Sound", "Sound", 40f, Palette.Text, new Vector2(20f, 0f), new Vector2(180f, 60f), Platform.UI.TextAlignment.MiddleLeft, bold: true);
        menu.txt_ButtonSoundState = Ui.Text(sound, "txt_ButtonSoundState", UIController.SoundOnLabel, 40f, UIController.SoundOnColour, new Vector2(170f, 0f), new Vector2(110f, 60f), bold: true);

        MenuWidgets.WideButton(card, "Btn_Share", "Share", MenuIcons.Share, Palette.ButtonBlue, new Vector2(0f, -35f), RowButton, menu.Btn_Share_Setting);
        MenuWidgets.WideButton(card, "Btn_Rate", "Rate us", MenuIcons.Rate, Palette.ButtonOrange, new Vector2(0f, 95f), RowButton, menu.Btn_Rate);
        MenuWidgets.WideButton(card, "Btn_PrivacyPolicy", "Privacy", MenuIcons.Privacy, Palette.ButtonGrey, new Vector2(0f, 225f), RowButton, menu.Btn_PrivacyPolicy);
    }

    public static void BuildMessagePopup(SceneObject screen, UIController menu)
    {
        var size = new Vector2(580f, 460f);
        // The popup tells of locks, of the end of the levels and of addresses that could not be opened.
        var card = MenuWidgets.Card(screen, "Note", Palette.ButtonOrange, size, "Btn_CloseMessage", menu.Btn_CloseMessagePopup);
        // Empty until a message is set. The label ends at y 80 and the OK button starts at 92, so
        // a taller label would run into it.
        menu.txt_messagepopupMessage = Ui.Text(card, "txt_messagepopupMessage", "", 34f, Palette.Text, new Vector2(0f, -30f), new Vector2(520f, 220f), bold: true);
        // OK and the corner cross share one handler, so both close the popup alike.
        Ui.Button(card, "Btn_CloseMessagePopup", "OK", Palette.Button, new Vector2(0f, 140f), new Vector2(260f, 96f), menu.Btn_CloseMessagePopup, 44f);
    }
}
