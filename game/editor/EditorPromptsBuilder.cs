using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Building;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>
/// The editor's cards, in the look of the game's popups, placed hidden over everything else of its canvas. Their
/// parts are stacked from the card's top, each as tall as its words at the text size, and the card as tall as its
/// parts; at the normal size they stand as they always have.
/// </summary>
internal static class EditorPromptsBuilder
{
    /// <summary>From a card's top edge to the top of what is under its ribbon.</summary>
    private const float UnderRibbon = 62f;

    public static EditorPrompts Build(SceneObject canvas, EditorCommands commands, EditorLayout layout) =>
        new(BuildName(canvas, commands, layout), BuildLeave(canvas, commands, layout), BuildOpen(canvas, commands, layout), BuildHelp(canvas, layout));

    private static SceneObject Screen(SceneObject canvas, string name)
    {
        var screen = Ui.Group(canvas, name);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>The height of so many lines of text at the size as drawn, with a little room.</summary>
    private static float Lines(int count, float fontSize, EditorLayout layout) =>
        fontSize * layout.TextScale * (1f + EditorLayout.LineSpacing * (count - 1)) + 4f;

    private static NamePrompt BuildName(SceneObject canvas, EditorCommands commands, EditorLayout layout)
    {
        var screen = Screen(canvas, "SavePrompt");
        var prompt = screen.AddComponent<NamePrompt>();
        prompt.commands = commands;
        // The hint names the level, up to its longest name: two lines at the normal size, three at the larger.
        var hint = layout.IsLarger ? Lines(3, 24f, layout) : 40f;
        var height = 440f + hint - 40f;
        var top = -height / 2f;
        var card = MenuWidgets.Card(screen, "Save Level", Palette.Button, new Vector2(600f, height), "Btn_CloseSave", prompt.Hide);
        Ui.Text(card, "Question", "Name your level", 32f, Palette.Text, new Vector2(0f, top + 100f), new Vector2(520f, 50f), bold: true);
        prompt.field = Ui.InputField(card, "LevelName", "My level", 34f, new Vector2(0f, top + 175f), new Vector2(500f, 80f));
        prompt.field.CharacterLimit = LevelFormat.PlayerLevelFolder.MaxNameLength;
        prompt.hint = Ui.Text(card, "Hint", "", 24f, Palette.Text.WithAlpha(0.65f), new Vector2(0f, top + 225f + hint / 2f), new Vector2(540f, hint));
        var buttons = top + 225f + hint + 80f;
        Ui.Button(card, "Btn_SaveLevel", "Save", Palette.Button, new Vector2(-130f, buttons), new Vector2(230f, 90f), prompt.Confirm, 38f);
        Ui.Button(card, "Btn_CancelSave", "Cancel", Palette.ButtonGrey, new Vector2(130f, buttons), new Vector2(230f, 90f), prompt.Hide, 38f);
        return prompt;
    }

    private static LeavePrompt BuildLeave(SceneObject canvas, EditorCommands commands, EditorLayout layout)
    {
        var screen = Screen(canvas, "LeavePrompt");
        var prompt = screen.AddComponent<LeavePrompt>();
        prompt.commands = commands;
        prompt.layout = layout;
        var card = MenuWidgets.Card(screen, "Not Saved", Palette.ButtonOrange, new Vector2(LeavePrompt.Width, 480f), LeavePrompt.CloseName, prompt.Stay);
        prompt.card = card;
        prompt.message = Ui.Text(card, "Message", "", LeavePrompt.MessageFont, Palette.Text, new Vector2(0f, -95f), new Vector2(LeavePrompt.MessageWidth, 150f), bold: true);
        // The longest caption grows past the normal button: the buttons widen with it.
        var width = layout.IsLarger ? LeavePrompt.Width - 60f : 400f;
        prompt.keep = Ui.Button(card, "Btn_KeepEditing", "Keep Editing", Palette.Button, new Vector2(0f, 55f), new Vector2(width, 90f), prompt.Stay, 36f).SceneObject;
        prompt.leave = Ui.Button(card, "Btn_LeaveWithoutSaving", "Leave Without Saving", Palette.Hot, new Vector2(0f, 160f), new Vector2(width, 80f), prompt.LeaveWithoutSaving, 30f).SceneObject;
        return prompt;
    }

    private static OpenPrompt BuildOpen(SceneObject canvas, EditorCommands commands, EditorLayout layout)
    {
        var s = layout.TextScale;
        var screen = Screen(canvas, "OpenPrompt");
        var prompt = screen.AddComponent<OpenPrompt>();
        prompt.commands = commands;
        // The names' buttons grow with their captions, so the captions stay clear of the faces' gloss.
        prompt.rowHeight = 64f + 32f * (s - 1f);
        const string warning = "Opening another level lets go of your unsaved changes";
        var warningHeight = Lines(WrappedLines.Count(warning, 24f * s, 560f, bold: true), 24f, layout);
        var listHeight = OpenPrompt.NamesPerPage * prompt.rowHeight;
        var yours = 85f;
        var listTop = yours + 22f * s + 20f;
        var page = listTop + listHeight + 28f * s;
        var shippedAt = page + 90f * (1f + (s - 1f) * 0.5f);
        var warningAt = shippedAt + 40f * s + 15f + warningHeight / 2f;
        var cancelAt = warningAt + warningHeight / 2f + 48f + 42f;
        var height = cancelAt + 42f + 48f;
        var top = -height / 2f;

        var card = MenuWidgets.Card(screen, "Open Level", Palette.ButtonBlue, new Vector2(620f, height), "Btn_CloseOpen", prompt.Hide);
        Ui.Text(card, "Yours", "Your levels", 30f, Palette.Text, new Vector2(0f, top + yours), new Vector2(440f, 44f * s), bold: true);
        var listAt = top + listTop + listHeight / 2f;
        prompt.list = Ui.Group(card, "List", new Vector2(0f, listAt), new Vector2(440f, listHeight));
        prompt.pageTurns =
        [
            Ui.IconButton(card, "Btn_PagePrevious", MenuIcons.Back, "", Palette.ButtonBlue, new Vector2(-260f, listAt), 64f, () => prompt.TurnPage(-1)).SceneObject,
            Ui.IconButton(card, "Btn_PageNext", MenuIcons.Forward, "", Palette.ButtonBlue, new Vector2(260f, listAt), 64f, () => prompt.TurnPage(1)).SceneObject,
        ];
        prompt.pageLabel = Ui.Text(card, "Page", "", 24f, Palette.Text, new Vector2(0f, top + page), new Vector2(200f, 36f * s));
        var shipped = Ui.Group(card, "Shipped", new Vector2(0f, top + shippedAt), new Vector2(580f, 80f * s));
        // The caption takes what the field and the button leave of the card's width.
        var caption = layout.IsLarger ? 300f : 240f;
        var captionAt = layout.IsLarger ? -140f : -150f;
        Ui.Text(shipped, "Caption", "Copy of level", 30f, Palette.Text, new Vector2(captionAt, 0f), new Vector2(caption, 60f * s), TextAlignment.MiddleRight, bold: true);
        prompt.shipped = Ui.InputField(shipped, "ShippedNumber", "1", 32f, new Vector2(captionAt + caption / 2f + 70f, 0f), new Vector2(110f, 72f * s));
        prompt.shipped.ContentType = InputContentType.IntegerNumber;
        prompt.shipped.CharacterLimit = 3;
        // A placeholder dark enough to read: it shows the kind of number asked for.
        if (prompt.shipped.Placeholder is { } placeholder) placeholder.Color = Palette.Text.WithAlpha(0.75f);
        Ui.Button(shipped, "Btn_OpenShipped", "Open", Palette.Button, new Vector2(captionAt + caption / 2f + 220f, 0f), new Vector2(160f, 76f * s), prompt.OpenShipped, 32f);
        prompt.warning = Ui.Text(card, "Warning", "", 24f, Palette.Hot, new Vector2(0f, top + warningAt), new Vector2(560f, warningHeight), bold: true);
        Ui.Button(card, "Btn_CancelOpen", "Cancel", Palette.ButtonGrey, new Vector2(0f, top + cancelAt), new Vector2(300f, 84f), prompt.Hide, 36f);
        return prompt;
    }

    /// <summary>
    /// A line for each key: what to press on the left, what it does on the right, the line as tall as the longer of
    /// the two wraps to. The lines fill pages of the card's height; one page holds them all at the normal size.
    /// </summary>
    private static HelpCard BuildHelp(SceneObject canvas, EditorLayout layout)
    {
        const float height = 1040f;
        const float row = 46f;
        const float font = 24f;
        var screen = Screen(canvas, "HelpCard");
        var help = screen.AddComponent<HelpCard>();
        var card = MenuWidgets.Card(screen, "Editor Keys", Palette.ButtonGrey, new Vector2(680f, height), "Btn_CloseHelp", help.Hide);
        var keysWidth = layout.IsLarger ? 250f : 220f;
        var doesWidth = layout.IsLarger ? 390f : 400f;
        var keysAt = layout.IsLarger ? -320f + keysWidth / 2f : -205f;
        var doesAt = keysAt + keysWidth / 2f + 12f + doesWidth / 2f;
        // Under the ribbon down to the page's turns at the foot of the card.
        var first = -height / 2f + UnderRibbon + 14f;
        var last = layout.IsLarger ? height / 2f - 110f : height / 2f;
        var pages = new List<SceneObject>();
        SceneObject? page = null;
        var y = 0f;
        var s = layout.TextScale;
        for (var i = 0; i < HelpCard.Keys.Length; i++)
        {
            var (keys, does) = HelpCard.Keys[i];
            var lines = Math.Max(WrappedLines.Count(keys, font * s, keysWidth, bold: true), WrappedLines.Count(does, font * s, doesWidth));
            var tall = layout.IsLarger ? MathF.Max(row, Lines(lines, font, layout) + 6f) : row;
            if (page is null || y + tall > last)
            {
                page = Ui.Group(card, "Page" + pages.Count);
                pages.Add(page);
                // At the normal size the one page's lines stand in the middle of the card, as they always have.
                y = layout.IsLarger ? first : -(HelpCard.Keys.Length - 1) * row / 2f + 20f - row / 2f;
            }
            var at = y + tall / 2f;
            Ui.Text(page, "Keys" + i, keys, font, Palette.ButtonBlue, new Vector2(keysAt, at), new Vector2(keysWidth, tall - 4f), TextAlignment.MiddleRight, bold: true);
            Ui.Text(page, "Does" + i, does, font, Palette.Text, new Vector2(doesAt, at), new Vector2(doesWidth, tall - 4f), TextAlignment.MiddleLeft);
            y += tall;
        }
        help.pages = pages.ToArray();
        var turnsAt = height / 2f - 60f;
        help.pageTurns =
        [
            Ui.IconButton(card, "Btn_KeysPrevious", MenuIcons.Back, "", Palette.ButtonBlue, new Vector2(-200f, turnsAt), 64f, () => help.TurnPage(-1)).SceneObject,
            Ui.IconButton(card, "Btn_KeysNext", MenuIcons.Forward, "", Palette.ButtonBlue, new Vector2(200f, turnsAt), 64f, () => help.TurnPage(1)).SceneObject,
        ];
        help.pageLabel = Ui.Text(card, "Page", "", 24f, Palette.Text, new Vector2(0f, turnsAt), new Vector2(240f, 40f * s), bold: true);
        return help;
    }
}
