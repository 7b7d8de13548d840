/*
 * Registers one scene per variant, all built by the same Build and differing only in the
 * ShowcaseStart handed to the controller. Build makes the camera and the world first, then the
 * canvas with its controller, and only then the buttons, because each button's action is a method
 * of that controller. The two texts the controller writes to are handed over last, once they
 * exist.
 */
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Building;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.DevTools;

/// <summary>
/// A scene to try the shared facilities by hand: the busy indicator, both popups, the parental gate, the
/// camera blur and the prototype drawer. Its variants open one facility by themselves at the start.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "showcase";

    /// <summary>
    /// The first entry has the plain name and opens nothing; the others add a suffix, as in
    /// "showcase-hud". A new ShowcaseStart value needs an entry here and a case in
    /// ShowcaseController.Start.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, ShowcaseStart Start)> Variants =
    [
        (Name, ShowcaseStart.Nothing),
        (Name + "-hud", ShowcaseStart.Hud),
        (Name + "-popup", ShowcaseStart.CustomPopup),
        (Name + "-exit", ShowcaseStart.ExitPopup),
        (Name + "-gate", ShowcaseStart.PaternalGate),
        (Name + "-blur", ShowcaseStart.Blur),
    ];

    /// <summary>
    /// Wide buttons stand 237 apart, which leaves 27 between them; narrow ones stand 174 apart,
    /// which leaves 14. Widening either means changing its spacing too.
    /// </summary>
    private static readonly Vector2 WideButton = new(210f, 76f);
    private static readonly Vector2 NarrowButton = new(160f, 76f);

    public static void Register(SceneManager scenes)
    {
        // Each pass of the loop has its own start, so every scene's builder keeps the value of its
        // own entry.
        foreach (var (name, start) in Variants) scenes.Add(new SceneDefinition(name, () => Build(start)));
    }

    public static void Build(ShowcaseStart start)
    {
        var blur = ShowcaseWorld.BuildCamera();
        ShowcaseWorld.BuildDrawer();

        var canvas = Ui.Canvas("ShowcaseCanvas", 10);
        var controller = canvas.AddComponent<ShowcaseController>();
        // The blur is off at this point; the controller toggles this same instance and reads its
        // state for the label.
        controller.blur = blur;
        controller.openAtStart = start;

        Ui.Panel(canvas, "Controls", new Vector2(360f, 244f), new Vector2(704f, 472f), Palette.Panel.WithAlpha(0.9f), Ui.TopLeft);
        Ui.Text(canvas, "Title", "Shared facilities", 40f, Palette.Text, new Vector2(360f, 44f), new Vector2(600f, 50f), bold: true, anchor: Ui.TopLeft);

        // Each section title sits 50 above its row of buttons, and the sections are 110 apart: 96
        // and 146, 206 and 256, 316 and 366.
        Section(canvas, "Loading indicator", 96f);
        WideRow(canvas, 146f, ("Btn_HudSucceed", "Succeed", Palette.Button, controller.Btn_HudSucceed),
            ("Btn_HudFail", "Fail", Palette.Hot, controller.Btn_HudFail),
            ("Btn_HudTimeOut", "Time out", Palette.ButtonGrey, controller.Btn_HudTimeOut));

        Section(canvas, "Popups", 206f);
        var x = 99f;
        // Four buttons do not fit WideRow's spacing: a fourth would be centred at 834, outside the
        // 704 wide panel. Here the centres are 99, 273, 447 and 621, which average 360, the
        // panel's own x.
        foreach (var (name, label, colour, action) in new (string, string, Color, Action)[]
        {
            ("Btn_CustomOk", "OK", Palette.Button, controller.Btn_CustomOk),
            ("Btn_CustomOkCancel", "OK+Cancel", Palette.ButtonBlue, controller.Btn_CustomOkCancel),
            ("Btn_CustomCancel", "Cancel", Palette.ButtonGrey, controller.Btn_CustomCancel),
            ("Btn_ExitPopup", "Exit", Palette.ButtonOrange, controller.Btn_ExitPopup),
        })
        {
            Ui.Button(canvas, name, label, colour, new Vector2(x, 256f), NarrowButton, action, 28f, Ui.TopLeft);
            x += 174f;
        }

        Section(canvas, "Parental gate, blur and drawing", 316f);
        var buttons = WideRow(canvas, 366f, ("Btn_Gate", "Parental gate", Palette.ButtonOrange, controller.Btn_Gate),
            ("Btn_Blur", "Blur", Palette.ButtonBlue, controller.Btn_Blur),
            ("Btn_ClearLines", "Clear lines", Palette.ButtonGrey, controller.Btn_ClearLines));
        // WideRow returns the buttons in the order given, so index 1 is Blur; reordering that row
        // would make the controller write the blur state on another button. If the label is not
        // found the field stays null and the controller skips it.
        controller.txt_Blur = buttons[1].SceneObject.Transform.Find("Label")?.SceneObject.GetComponent<Text>();

        // The opening text lasts until a handler sets a status, which in every variant but the
        // plain one happens in the controller's Start.
        controller.txt_Status = Ui.Text(canvas, "Txt_Status", "Pick a facility to try it.", 28f, Palette.ButtonBlue, new Vector2(360f, 436f), new Vector2(680f, 48f), bold: true, anchor: Ui.TopLeft);
        Ui.Text(canvas, "Txt_DrawHint", "Draw below. Lines stop at the red shapes;\na touch that starts on the block draws nothing.", 24f, Palette.Text.WithAlpha(0.75f),
            new Vector2(360f, 520f), new Vector2(680f, 70f), anchor: Ui.TopLeft);
    }

    private static void Section(SceneObject canvas, string title, float y) =>
        Ui.Text(canvas, "Section", title, 26f, Palette.Text.WithAlpha(0.7f), new Vector2(360f, y), new Vector2(660f, 36f), anchor: Ui.TopLeft);

    /// <summary>
    /// Centres fall at 123, 360 and 597 for three buttons, symmetrical about 360. The result has
    /// one button per argument, in the same order.
    /// </summary>
    private static Button[] WideRow(SceneObject canvas, float y, params (string Name, string Label, Color Colour, Action Action)[] buttons)
    {
        var made = new Button[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
            made[i] = Ui.Button(canvas, buttons[i].Name, buttons[i].Label, buttons[i].Colour, new Vector2(123f + i * 237f, y), WideButton, buttons[i].Action, 28f, Ui.TopLeft);
        return made;
    }
}
