using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Building;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>The editor's cards, in the look of the game's popups, placed hidden over everything else of its canvas.</summary>
internal static class EditorPromptsBuilder
{
    public static EditorPrompts Build(SceneObject canvas, EditorCommands commands) =>
        new(BuildName(canvas, commands), BuildLeave(canvas, commands), BuildOpen(canvas, commands), BuildHelp(canvas));

    private static SceneObject Screen(SceneObject canvas, string name)
    {
        var screen = Ui.Group(canvas, name);
        screen.SetActive(false);
        return screen;
    }

    private static NamePrompt BuildName(SceneObject canvas, EditorCommands commands)
    {
        var screen = Screen(canvas, "SavePrompt");
        var prompt = screen.AddComponent<NamePrompt>();
        prompt.commands = commands;
        var card = MenuWidgets.Card(screen, "Save Level", Palette.Button, new Vector2(600f, 440f), "Btn_CloseSave", prompt.Hide);
        Ui.Text(card, "Question", "Name your level", 32f, Palette.Text, new Vector2(0f, -120f), new Vector2(520f, 50f), bold: true);
        prompt.field = Ui.InputField(card, "LevelName", "My level", 34f, new Vector2(0f, -45f), new Vector2(500f, 80f));
        prompt.field.CharacterLimit = LevelFormat.PlayerLevelFolder.MaxNameLength;
        prompt.hint = Ui.Text(card, "Hint", "", 24f, Palette.Text.WithAlpha(0.65f), new Vector2(0f, 25f), new Vector2(520f, 40f));
        Ui.Button(card, "Btn_SaveLevel", "Save", Palette.Button, new Vector2(-130f, 125f), new Vector2(230f, 90f), prompt.Confirm, 38f);
        Ui.Button(card, "Btn_CancelSave", "Cancel", Palette.ButtonGrey, new Vector2(130f, 125f), new Vector2(230f, 90f), prompt.Hide, 38f);
        return prompt;
    }

    private static LeavePrompt BuildLeave(SceneObject canvas, EditorCommands commands)
    {
        var screen = Screen(canvas, "LeavePrompt");
        var prompt = screen.AddComponent<LeavePrompt>();
        prompt.commands = commands;
        var card = MenuWidgets.Card(screen, "Not Saved", Palette.ButtonOrange, new Vector2(600f, 480f), "Btn_CloseLeave", prompt.Stay);
        prompt.message = Ui.Text(card, "Message", "", 30f, Palette.Text, new Vector2(0f, -95f), new Vector2(540f, 150f), bold: true);
        Ui.Button(card, "Btn_KeepEditing", "Keep Editing", Palette.Button, new Vector2(0f, 55f), new Vector2(400f, 90f), prompt.Stay, 36f);
        Ui.Button(card, "Btn_LeaveWithoutSaving", "Leave Without Saving", Palette.Hot, new Vector2(0f, 160f), new Vector2(400f, 80f), prompt.LeaveWithoutSaving, 30f);
        return prompt;
    }

    private static OpenPrompt BuildOpen(SceneObject canvas, EditorCommands commands)
    {
        var screen = Screen(canvas, "OpenPrompt");
        var prompt = screen.AddComponent<OpenPrompt>();
        prompt.commands = commands;
        var card = MenuWidgets.Card(screen, "Open a Level", Palette.ButtonBlue, new Vector2(620f, 900f), "Btn_CloseOpen", prompt.Hide);
        Ui.Text(card, "Yours", "Your levels", 30f, Palette.Text, new Vector2(0f, -365f), new Vector2(440f, 44f), bold: true);
        prompt.list = Ui.Group(card, "List", new Vector2(0f, -130f), new Vector2(440f, OpenPrompt.NamesPerPage * OpenPrompt.RowHeight));
        prompt.pageTurns =
        [
            Ui.IconButton(card, "Btn_PagePrevious", MenuIcons.Back, "", Palette.ButtonBlue, new Vector2(-260f, -130f), 64f, () => prompt.TurnPage(-1)).SceneObject,
            Ui.IconButton(card, "Btn_PageNext", MenuIcons.Forward, "", Palette.ButtonBlue, new Vector2(260f, -130f), 64f, () => prompt.TurnPage(1)).SceneObject,
        ];
        prompt.pageLabel = Ui.Text(card, "Page", "", 24f, Palette.Text.WithAlpha(0.6f), new Vector2(0f, 90f), new Vector2(200f, 36f));
        var shipped = Ui.Group(card, "Shipped", new Vector2(0f, 180f), new Vector2(560f, 80f));
        Ui.Text(shipped, "Caption", "Copy of level", 30f, Palette.Text, new Vector2(-150f, 0f), new Vector2(240f, 60f), TextAlignment.MiddleRight, bold: true);
        prompt.shipped = Ui.InputField(shipped, "ShippedNumber", "1", 32f, new Vector2(40f, 0f), new Vector2(110f, 72f));
        prompt.shipped.ContentType = InputContentType.IntegerNumber;
        prompt.shipped.CharacterLimit = 3;
        Ui.Button(shipped, "Btn_OpenShipped", "Open", Palette.Button, new Vector2(190f, 0f), new Vector2(160f, 76f), prompt.OpenShipped, 32f);
        prompt.warning = Ui.Text(card, "Warning", "", 24f, Palette.Hot, new Vector2(0f, 255f), new Vector2(560f, 40f), bold: true);
        Ui.Button(card, "Btn_CancelOpen", "Cancel", Palette.ButtonGrey, new Vector2(0f, 345f), new Vector2(300f, 84f), prompt.Hide, 36f);
        return prompt;
    }

    private static HelpCard BuildHelp(SceneObject canvas)
    {
        var screen = Screen(canvas, "HelpCard");
        var help = screen.AddComponent<HelpCard>();
        var card = MenuWidgets.Card(screen, "Editor Keys", Palette.ButtonGrey, new Vector2(680f, 1040f), "Btn_CloseHelp", help.Hide);
        const float row = 46f;
        var top = -(HelpCard.Keys.Length - 1) * row / 2f + 20f;
        for (var i = 0; i < HelpCard.Keys.Length; i++)
        {
            var (keys, does) = HelpCard.Keys[i];
            var y = top + i * row;
            Ui.Text(card, "Keys" + i, keys, 24f, Palette.ButtonBlue, new Vector2(-205f, y), new Vector2(220f, row - 4f), TextAlignment.MiddleRight, bold: true);
            Ui.Text(card, "Does" + i, does, 24f, Palette.Text, new Vector2(100f, y), new Vector2(370f, row - 4f), TextAlignment.MiddleLeft);
        }
        return help;
    }
}
