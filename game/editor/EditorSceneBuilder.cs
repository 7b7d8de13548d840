/*
 * Turns an editing session into a working scene: camera and sheet in world units, then a canvas of
 * panels over them, then an object that takes pointer and key input. The text size picks one
 * layout, and a frame worked out from it and the screen sets the camera and the size of the
 * handles. One set of commands is shared by the buttons, strip, cards, pointer and keys, so they
 * all act on the same session. The order of the calls matters: the toolbar comes before the status
 * line that sits in it, the status line before the strip, and the cards before the toolbar's
 * buttons, some of which open them.
 */
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Building;
using Brimwell.Game.Level;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>
/// Builds the editor's scene for a session, laid out for the player's text size: the sheet (the level as it
/// looks in play, over its pack's backdrop, with the grid), a toolbar in the band the levels' own bar takes in
/// play, a line of status under it, the strip of the selection's properties, and the editor's cards.
/// </summary>
public static class EditorSceneBuilder
{
    private static readonly Color FadedTool = new(1f, 1f, 1f, 0.3f);

    public static void Build(Runtime runtime, EditorSession session)
    {
        var layout = EditorLayout.For(TextSize.ScaleOf(runtime));
        // Levels count from 1, and anything lower is taken as 1. Whole-number division then groups
        // them: levels 1 to LevelsPerPack give pack 1, and the next one starts pack 2.
        var pack = (Math.Max(1, session.BackdropLevel) - 1) / PackRule.LevelsPerPack + 1;
        // The frame is told the strip's usual height with its padding above and below, so that
        // room counts when the sheet is fitted to the screen.
        var frame = SheetFrame.For(layout, runtime.Screen.Width, runtime.Screen.Height, StripRows.UsualHeight(layout) + PropertyStrip.Padding * 2f);
        BuildCamera(pack, frame, runtime.Screen.Height);
        var commands = new EditorCommands(runtime, session);
        var view = BuildSheet(session, pack, layout);
        view.handleScale = frame.HandleScale(runtime.Screen.Height);

        var canvas = Ui.Canvas("EditorCanvas", 0);
        var toolbar = BuildToolbar(canvas, commands, layout, out var state, out var back);
        var status = BuildStatus(toolbar, back, session, layout);
        var strip = BuildStrip(canvas, commands, layout, status);
        ProofPanelBuilder.Build(canvas, commands, view, strip, status, layout);
        var prompts = EditorPromptsBuilder.Build(canvas, commands, layout);
        // Cards and commands refer to each other: the cards are built with the commands, so the
        // commands can only be given the cards afterwards. Until this line they have none.
        commands.Prompts = prompts;
        // The buttons come after the cards because two of them call the cards directly. They still
        // go inside the toolbar's group, made earlier, so the cards stay on top.
        AddToolbarActions(toolbar, commands, prompts, state, layout);

        var controls = new SceneObject("EditorControls");
        var pointer = controls.AddComponent<EditorPointer>();
        pointer.commands = commands;
        pointer.prompts = prompts;
        // The same scale the view was given, so handles are pressed where they are drawn; change
        // both together.
        pointer.handleScale = view.handleScale;
        var keys = controls.AddComponent<EditorKeys>();
        keys.commands = commands;
        keys.prompts = prompts;
        var watch = controls.AddComponent<EditorTextSizeWatch>();
        watch.session = session;
        watch.builtFor = layout.TextScale;
    }

    private static void BuildCamera(int pack, SheetFrame frame, float screenHeight)
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0f, frame.CameraY, -10f);
        var camera = o.AddComponent<Camera>();
        camera.OrthographicSize = frame.OrthographicSize(screenHeight);
        // The surround's colour is mixed from this same ground colour, so the two keep in step
        // from pack to pack.
        camera.BackgroundColor = BackdropArt.GroundColour(pack);
    }

    private static EditorView BuildSheet(EditorSession session, int pack, EditorLayout layout)
    {
        var sheet = new SceneObject("EditorSheet");
        SheetDrawing.Picture(sheet, "Backdrop", BackdropArt.ForPack(pack), Vector2.Zero, 0f, -10);
        // Only at the larger sizes. The last number of each picture is its place in the stack:
        // backdrop -10, grid -9, surround -8, so the surround lies over the grid. Its colour is
        // the pack's ground taken three tenths of the way to the text colour.
        if (layout.IsLarger) SheetDrawing.Picture(sheet, "Surround", SheetLooks.Surround(Color.Lerp(BackdropArt.GroundColour(pack), Palette.Text, 0.3f)), Vector2.Zero, 0f, -8);
        var view = sheet.AddComponent<EditorView>();
        view.session = session;
        view.grid = SheetDrawing.Picture(sheet, "Grid", SheetLooks.Grid, Vector2.Zero, 0f, -9).SceneObject;
        view.picture = SheetDrawing.Layer(sheet, "Picture");
        view.strokes = SheetDrawing.Layer(sheet, "Strokes");
        view.marks = SheetDrawing.Layer(sheet, "Marks");
        return view;
    }

    private static SceneObject BuildToolbar(SceneObject canvas, EditorCommands commands, EditorLayout layout, out EditorToolbarState state, out Image back)
    {
        var toolbar = Ui.Group(canvas, "Toolbar");
        var height = layout.ToolbarBottom - layout.ToolbarTop;
        // Places are centres measured from the canvas's top left, hence the half height: a band
        // from 20 to 140 is 120 tall and centred at 80.
        back = Ui.Image(toolbar, "ToolbarBack", UiArt.RoundedBox(layout.ToolbarWidth, height, EditorLayout.ToolbarRadius, EditorLayout.ToolbarColour), Color.White,
            new Vector2(layout.PanelCentreX, layout.ToolbarTop + height / 2f), new Vector2(layout.ToolbarWidth, height), Ui.TopLeft);
        back.PreserveAspect = false;
        // Only the session is set here; the buttons and captions this component refers to are
        // filled in by AddToolbarActions, which has to run before the state is complete.
        state = toolbar.AddComponent<EditorToolbarState>();
        state.session = commands.Session;
        return toolbar;
    }

    /// <summary>
    /// The file and the play first, then the things to place and change: two rows of eight at the normal size,
    /// four rows of four at the larger ones, in the same order.
    /// </summary>
    private static void AddToolbarActions(SceneObject toolbar, EditorCommands commands, EditorPrompts prompts, EditorToolbarState state, EditorLayout layout)
    {
        var slot = 0;
        // Each call takes the next slot, so the order of the calls below is the order on screen.
        // Menu is slot 0 and "+ Tap" slot 8, which begins the second row of eight or the third row
        // of four. A tool put in between moves all those after it.
        Button Tool(string name, string label, Color colour, Action press)
        {
            var (at, size) = layout.Tool(slot++);
            var button = Ui.Button(toolbar, name, label, colour, at, size, press, EditorLayout.ToolFont, Ui.TopLeft);
            // Faded well back, so the dark caption a button that cannot be pressed wears reads on it.
            button.DisabledColor = FadedTool;
            return button;
        }

        Tool("Btn_EditorMenu", "Menu", Palette.ButtonGrey, commands.Leave);
        state.undo = Tool("Btn_Undo", "Undo", Palette.ButtonBlue, commands.Undo);
        state.redo = Tool("Btn_Redo", "Redo", Palette.ButtonBlue, commands.Redo);
        Tool("Btn_Open", "Open", Palette.ButtonBlue, prompts.ShowOpen);
        Tool("Btn_Save", "Save", Palette.Button, commands.Save);
        Tool("Btn_TestPlay", "Play ▶", Palette.Button, commands.TestPlay);
        Tool("Btn_Prove", "Prove", Palette.ButtonOrange, commands.Prove);
        Tool("Btn_Keys", "Keys", Palette.ButtonGrey, prompts.ToggleHelp);

        Tool("Btn_AddTap", "+ Tap", Palette.ButtonOrange, () => commands.AddTap());
        Tool("Btn_AddBox", "+ Box", Palette.ButtonOrange, () => commands.AddBox());
        Tool("Btn_AddCircle", "+ Circle", Palette.ButtonOrange, () => commands.AddCircle());
        state.duplicate = Tool("Btn_Duplicate", "Copy", Palette.ButtonBlue, commands.DuplicateSelection);
        state.delete = Tool("Btn_Delete", "Delete", Palette.Hot, commands.DeleteSelection);
        // For the two toggles the state keeps the caption's text rather than the button.
        state.grid = Caption(Tool("Btn_Grid", "Grid", Palette.ButtonGrey, commands.ToggleGrid));
        state.strokes = Caption(Tool("Btn_Lines", "Lines", Palette.ButtonGrey, commands.ToggleStrokes));
        // Clears the selection: with nothing selected, the level itself is what is being edited.
        Tool("Btn_LevelSettings", "Level", Palette.ButtonGrey, () => commands.Select(null));
    }

    /// <summary>
    /// Relies on the button having a text beneath it; the "!" only quiets the compiler, so a
    /// missing one would pass on as null.
    /// </summary>
    private static Text Caption(Button button) => button.SceneObject.GetComponentInChildren<Text>()!;

    private static EditorStatusLine BuildStatus(SceneObject toolbar, Image back, EditorSession session, EditorLayout layout)
    {
        var status = toolbar.AddComponent<EditorStatusLine>();
        status.session = session;
        status.layout = layout;
        status.panel = back;
        status.name = Ui.Text(toolbar, "Txt_LevelName", "", EditorLayout.NameFont, Palette.Text, layout.NameAt, layout.NameSize, TextAlignment.MiddleLeft, bold: true, anchor: Ui.TopLeft);
        // The box is made tall enough for all the lines the layout allows, and placed by its
        // centre, so half its width and height are added to its left and top.
        var messageHeight = layout.MessageHeight(layout.MessageLines);
        status.message = Ui.Text(toolbar, "Txt_Status", "", EditorLayout.MessageFont, Palette.Text, new Vector2(layout.MessageLeft + layout.MessageWidth / 2f, layout.MessageTop + messageHeight / 2f),
            new Vector2(layout.MessageWidth, messageHeight), layout.MessageAlignment, anchor: Ui.TopLeft);
        return status;
    }

    private static SceneObject BuildStrip(SceneObject canvas, EditorCommands commands, EditorLayout layout, EditorStatusLine toolbar)
    {
        var panel = Ui.Group(canvas, "PropertyStrip", new Vector2(360f, 1200f), new Vector2(StripRows.Width + 12f, 100f), Ui.TopLeft);
        var strip = panel.AddComponent<PropertyStrip>();
        strip.commands = commands;
        strip.layout = layout;
        strip.background = panel.AddComponent<Image>();
        strip.panel = panel.GetComponent<RectTransform>();
        strip.toolbar = toolbar;
        // Half the group's own size is added to the padding (300 is half of 600), which puts its
        // top left corner exactly one padding in from the panel's.
        strip.rows = Ui.Group(panel, "Rows", new Vector2(PropertyStrip.Padding + StripRows.Width / 2f, PropertyStrip.Padding + 300f), new Vector2(StripRows.Width, 600f), Ui.TopLeft);
        return panel;
    }
}
