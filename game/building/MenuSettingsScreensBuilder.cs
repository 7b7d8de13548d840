using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Menus;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Building;

/// <summary>The settings screen (sound, text size, less motion and steady drawing; share, rate, privacy) and the message popup.</summary>
internal static class MenuSettingsScreensBuilder
{
    // Tall enough for four rows of switches and three buttons, each row's words on two lines at the largest text size.
    private static readonly Vector2 SettingsSize = new(660f, 1000f);
    private static readonly Vector2 RowSize = new(600f, 116f);
    private static readonly Vector2 RowButton = new(440f, 96f);
    private static readonly Vector2 Switch = new(96f, 96f);
    private const float FirstRowY = -372f;
    private const float RowStep = 128f;

    public static void BuildSettings(SceneObject screen, UIController menu)
    {
        var card = MenuWidgets.Card(screen, "Settings", Palette.ButtonGrey, SettingsSize, "Btn_CloseSetting", menu.Btn_CloseSetting);

        var sound = Row(card, "SoundRow", 0, "Txt_Sound", "Sound");
        // On means muted: the slash shows while the switch is on.
        menu.Btn_SoundToggle = Ui.Toggle(sound, "Btn_SoundToggle", UiArt.ButtonFace(Switch.X, Switch.Y, Palette.ButtonBlue), MenuIcons.Muted,
            SwitchAt, Switch, _ => menu.Btn_ToggleSound(), MenuIcons.Sound);
        menu.txt_ButtonSoundState = State(sound, "txt_ButtonSoundState", UIController.SoundOnLabel, UIController.SoundOnColour);

        var size = Row(card, "TextSizeRow", 1, "Txt_TextSize", "Text size");
        menu.Btn_TextSize = Ui.Button(size, "Btn_TextSize", "", Palette.ButtonBlue, SwitchAt, Switch, menu.Btn_NextTextSize);
        Ui.Image(menu.Btn_TextSize.SceneObject, "Icon", MenuIcons.TextSize, Color.White, Vector2.Zero, Switch * 0.56f);
        menu.txt_TextSizeState = State(size, "txt_TextSizeState", "100%", Palette.Text);

        var motion = Row(card, "ReducedMotionRow", 2, "Txt_ReducedMotion", "Less motion");
        menu.Btn_ReducedMotionToggle = Ui.Toggle(motion, "Btn_ReducedMotionToggle", UiArt.ButtonFace(Switch.X, Switch.Y, Palette.ButtonBlue), MenuIcons.SwitchedOn,
            SwitchAt, Switch, menu.Btn_ToggleReducedMotion, MenuIcons.LessMotion);
        menu.txt_ReducedMotionState = State(motion, "txt_ReducedMotionState", UIController.SwitchOffLabel, UIController.SoundOffColour);

        var steady = Row(card, "SteadyDrawingRow", 3, "Txt_SteadyDrawing", "Steady drawing");
        menu.Btn_SteadyDrawingToggle = Ui.Toggle(steady, "Btn_SteadyDrawingToggle", UiArt.ButtonFace(Switch.X, Switch.Y, Palette.ButtonBlue), MenuIcons.SwitchedOn,
            SwitchAt, Switch, menu.Btn_ToggleSteadyDrawing, MenuIcons.SteadyHand);
        menu.txt_SteadyDrawingState = State(steady, "txt_SteadyDrawingState", UIController.SwitchOffLabel, UIController.SoundOffColour);

        MenuWidgets.WideButton(card, "Btn_Share", "Share", MenuIcons.Share, Palette.ButtonBlue, new Vector2(0f, 150f), RowButton, menu.Btn_Share_Setting);
        MenuWidgets.WideButton(card, "Btn_Rate", "Rate us", MenuIcons.Rate, Palette.ButtonOrange, new Vector2(0f, 262f), RowButton, menu.Btn_Rate);
        MenuWidgets.WideButton(card, "Btn_PrivacyPolicy", "Privacy", MenuIcons.Privacy, Palette.ButtonGrey, new Vector2(0f, 374f), RowButton, menu.Btn_PrivacyPolicy);
    }

    private static readonly Vector2 SwitchAt = new(-236f, 0f);

    /// <summary>A pale row: the switch on its left, what it is for in the middle, its state on the right.</summary>
    private static SceneObject Row(SceneObject card, string name, int index, string labelName, string label)
    {
        var row = Ui.Panel(card, name, new Vector2(0f, FirstRowY + index * RowStep), RowSize, Color.FromHex("#eaf4f8")).SceneObject;
        Ui.Text(row, labelName, label, 34f, Palette.Text, new Vector2(-25f, 0f), new Vector2(290f, 108f), TextAlignment.MiddleLeft, bold: true);
        return row;
    }

    private static Text State(SceneObject row, string name, string content, Color colour) =>
        Ui.Text(row, name, content, 34f, colour, new Vector2(205f, 0f), new Vector2(170f, 108f), bold: true);

    public static void BuildMessagePopup(SceneObject screen, UIController menu)
    {
        var size = new Vector2(620f, 620f);
        // The popup tells of locks, of the end of the levels and of addresses that could not be opened: up to
        // six lines at the largest text size.
        var card = MenuWidgets.Card(screen, "Note", Palette.ButtonOrange, size, "Btn_CloseMessage", menu.Btn_CloseMessagePopup);
        menu.txt_messagepopupMessage = Ui.Text(card, "txt_messagepopupMessage", "", 34f, Palette.Text, new Vector2(0f, -40f), new Vector2(560f, 360f), bold: true);
        Ui.Button(card, "Btn_CloseMessagePopup", "OK", Palette.Button, new Vector2(0f, 220f), new Vector2(260f, 96f), menu.Btn_CloseMessagePopup, 44f);
    }
}
