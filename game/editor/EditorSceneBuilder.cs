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
/// Builds the editor's scene for a session: the sheet (the level as it looks in play, over its pack's backdrop,
/// with the grid), a toolbar in the band the levels' own bar takes in play, a line of status under it, the strip
/// of the selection's properties, and the editor's cards.
/// </summary>
public static class EditorSceneBuilder
{
    public const float ToolbarBottom = 160f;
    private const float ButtonWidth = 82f;
    private const float ButtonSpacing = 88f;
    private const float FirstButton = 49f;
    private const float ButtonFont = 22f;
    private static readonly Color FadedTool = new(1f, 1f, 1f, 0.3f);

    public static void Build(Runtime runtime, EditorSession session)
    {
        var pack = (Math.Max(1, session.BackdropLevel) - 1) / PackRule.LevelsPerPack + 1;
        BuildCamera(pack);
        var commands = new EditorCommands(runtime, session);
        var view = BuildSheet(session, pack);

        var canvas = Ui.Canvas("EditorCanvas", 0);
        var toolbar = BuildToolbar(canvas, commands, out var state);
        BuildStatus(toolbar, session);
        var strip = BuildStrip(canvas, commands);
        ProofPanelBuilder.Build(canvas, commands, view, strip, ToolbarBottom);
        var prompts = EditorPromptsBuilder.Build(canvas, commands);
        commands.Prompts = prompts;
        AddToolbarActions(toolbar, commands, prompts, state);

        var controls = new SceneObject("EditorControls");
        var pointer = controls.AddComponent<EditorPointer>();
        pointer.commands = commands;
        pointer.prompts = prompts;
        var keys = controls.AddComponent<EditorKeys>();
        keys.commands = commands;
        keys.prompts = prompts;
    }

    private static void BuildCamera(int pack)
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = o.AddComponent<Camera>();
        camera.OrthographicSize = LevelFormat.LevelFileValidator.ViewHalfHeight;
        camera.BackgroundColor = BackdropArt.GroundColour(pack);
    }

    private static EditorView BuildSheet(EditorSession session, int pack)
    {
        var sheet = new SceneObject("EditorSheet");
        SheetDrawing.Picture(sheet, "Backdrop", BackdropArt.ForPack(pack), Vector2.Zero, 0f, -10);
        var view = sheet.AddComponent<EditorView>();
        view.session = session;
        view.grid = SheetDrawing.Picture(sheet, "Grid", SheetLooks.Grid, Vector2.Zero, 0f, -9).SceneObject;
        view.picture = SheetDrawing.Layer(sheet, "Picture");
        view.strokes = SheetDrawing.Layer(sheet, "Strokes");
        view.marks = SheetDrawing.Layer(sheet, "Marks");
        return view;
    }

    private static SceneObject BuildToolbar(SceneObject canvas, EditorCommands commands, out EditorToolbarState state)
    {
        var toolbar = Ui.Group(canvas, "Toolbar");
        Ui.Panel(toolbar, "ToolbarBack", new Vector2(360f, 82f), new Vector2(708f, 152f), Palette.Panel.WithAlpha(0.9f), Ui.TopLeft);
        state = toolbar.AddComponent<EditorToolbarState>();
        state.session = commands.Session;
        return toolbar;
    }

    /// <summary>Two rows of eight: the file and the play along the top, the things to place and change below.</summary>
    private static void AddToolbarActions(SceneObject toolbar, EditorCommands commands, EditorPrompts prompts, EditorToolbarState state)
    {
        Button Tool(int row, int slot, string name, string label, Color colour, Action press)
        {
            var button = Ui.Button(toolbar, name, label, colour, new Vector2(FirstButton + slot * ButtonSpacing, row == 0 ? 36f : 94f), new Vector2(ButtonWidth, 48f), press, ButtonFont, Ui.TopLeft);
            // Faded well back, so the dark caption a button that cannot be pressed wears reads on it.
            button.DisabledColor = FadedTool;
            return button;
        }

        Tool(0, 0, "Btn_EditorMenu", "Menu", Palette.ButtonGrey, commands.Leave);
        state.undo = Tool(0, 1, "Btn_Undo", "Undo", Palette.ButtonBlue, commands.Undo);
        state.redo = Tool(0, 2, "Btn_Redo", "Redo", Palette.ButtonBlue, commands.Redo);
        Tool(0, 3, "Btn_Open", "Open", Palette.ButtonBlue, prompts.ShowOpen);
        Tool(0, 4, "Btn_Save", "Save", Palette.Button, commands.Save);
        Tool(0, 5, "Btn_TestPlay", "Play ▶", Palette.Button, commands.TestPlay);
        Tool(0, 6, "Btn_Prove", "Prove", Palette.ButtonOrange, commands.Prove);
        Tool(0, 7, "Btn_Keys", "Keys", Palette.ButtonGrey, prompts.ToggleHelp);

        Tool(1, 0, "Btn_AddTap", "+ Tap", Palette.ButtonOrange, () => commands.AddTap());
        Tool(1, 1, "Btn_AddBox", "+ Box", Palette.ButtonOrange, () => commands.AddBox());
        Tool(1, 2, "Btn_AddCircle", "+ Circle", Palette.ButtonOrange, () => commands.AddCircle());
        state.duplicate = Tool(1, 3, "Btn_Duplicate", "Copy", Palette.ButtonBlue, commands.DuplicateSelection);
        state.delete = Tool(1, 4, "Btn_Delete", "Delete", Palette.Hot, commands.DeleteSelection);
        state.grid = Caption(Tool(1, 5, "Btn_Grid", "Grid", Palette.ButtonGrey, commands.ToggleGrid));
        state.strokes = Caption(Tool(1, 6, "Btn_Lines", "Lines", Palette.ButtonGrey, commands.ToggleStrokes));
        Tool(1, 7, "Btn_LevelSettings", "Level", Palette.ButtonGrey, () => commands.Select(null));
    }

    private static Text Caption(Button button) => button.SceneObject.GetComponentInChildren<Text>()!;

    private static void BuildStatus(SceneObject toolbar, EditorSession session)
    {
        var status = toolbar.AddComponent<EditorStatusLine>();
        status.session = session;
        status.name = Ui.Text(toolbar, "Txt_LevelName", "", 20f, Palette.Text, new Vector2(112f, 138f), new Vector2(200f, 28f), TextAlignment.MiddleLeft, bold: true, anchor: Ui.TopLeft);
        status.message = Ui.Text(toolbar, "Txt_Status", "", 19f, Palette.Text, new Vector2(462f, 138f), new Vector2(488f, 28f), TextAlignment.MiddleRight, anchor: Ui.TopLeft);
    }

    private static SceneObject BuildStrip(SceneObject canvas, EditorCommands commands)
    {
        var panel = Ui.Group(canvas, "PropertyStrip", new Vector2(360f, 1200f), new Vector2(StripRows.Width + 12f, 100f), Ui.TopLeft);
        var strip = panel.AddComponent<PropertyStrip>();
        strip.commands = commands;
        strip.background = panel.AddComponent<Image>();
        strip.panel = panel.GetComponent<RectTransform>();
        strip.toolbarBottom = ToolbarBottom;
        strip.rows = Ui.Group(panel, "Rows", new Vector2(PropertyStrip.Padding + StripRows.Width / 2f, PropertyStrip.Padding + 300f), new Vector2(StripRows.Width, 600f), Ui.TopLeft);
        return panel;
    }
}
