using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>
/// The strip of the selection's properties: at the foot of the screen, or under the toolbar while the selection
/// lies where the strip would cover it. Its values follow the level as it is edited, by a drag or a key, except
/// in the field being typed in.
/// </summary>
public sealed class PropertyStrip : Behaviour
{
    public const float Padding = 6f;

    public EditorCommands? commands;
    public EditorLayout? layout;
    public RectTransform? panel;
    public Image? background;
    public SceneObject? rows;

    /// <summary>The toolbar, which the strip stands under when it does not stand at the foot.</summary>
    public EditorStatusLine? toolbar;

    private readonly List<StripField> fields = new();
    private readonly List<StripButton> buttons = new();
    private string? rowsOf;
    private float linesHeight;
    private StripInputs shown;

    /// <summary>Whether the strip stands under the toolbar rather than at the foot of the screen.</summary>
    public bool DockedAtTop { get; private set; }

    public float StripHeight => linesHeight + Padding * 2f;

    protected override void LateUpdate()
    {
        if (commands is null || rows is null || layout is null) return;
        // Most frames of a tool nothing changes: the strip is laid out, filled and docked again only when something
        // it shows has, so an idle editor formats no numbers.
        var inputs = StripInputs.Of(commands.Session, Runtime.Of(this), ToolbarBottom);
        if (inputs == shown) return;
        shown = inputs;
        var now = StripRows.Layout(commands.Session);
        if (now != rowsOf)
        {
            rowsOf = now;
            Rebuild();
        }
        Refresh();
        Dock();
    }

    private void Rebuild()
    {
        fields.Clear();
        buttons.Clear();
        SheetDrawing.Clear(rows!);
        linesHeight = StripRows.Fill(new StripLines(rows!, layout!, commands!, fields, buttons));
        if (background is not null) background.Sprite = UiArt.RoundedBox(StripRows.Width + Padding * 2f, StripHeight, 22f, Palette.Panel.WithAlpha(0.9f));
    }

    private void Refresh()
    {
        var level = commands!.Session.Document.Level;
        foreach (var (field, read, _) in fields)
        {
            if (field.IsFocused || !field.IsAlive) continue;
            var text = read(level);
            if (field.Text != text) field.SetTextWithoutNotify(text);
        }
        foreach (var (_, caption, label) in buttons)
            if (caption.IsAlive) caption.Content = label();
    }

    private void Dock()
    {
        if (panel is null) return;
        var screen = Runtime.Of(this).Screen;
        var centreY = PanelDock.CentreY(screen.Height, ToolbarBottom, StripHeight, SelectionLowest(), out var atTop);
        DockedAtTop = atTop;
        panel.AnchoredPosition = new Vector2(screen.Width / 2f, centreY);
        panel.SizeDelta = new Vector2(StripRows.Width + Padding * 2f, StripHeight);
    }

    private float ToolbarBottom => toolbar?.ToolbarBottom ?? layout?.ToolbarBottom ?? 0f;

    /// <summary>
    /// All the strip shows depends on: the level (a new value after every edit), the selection, the last test play
    /// and the strokes chosen of it, the field being typed in (which leaving shows the level's value again), and the
    /// screen the strip docks on, under a toolbar that grows with a long message.
    /// </summary>
    private readonly record struct StripInputs(LevelFormat.LevelFile? Level, EditorItem? Selection, Level.TestPlayAttempt? Attempt, int ChosenStrokes,
        Selectable? Typing, int Width, int Height, float ToolbarBottom)
    {
        public static StripInputs Of(EditorSession session, Runtime runtime, float toolbarBottom) =>
            new(session.Document.Level, session.ValidSelection, session.Attempt, session.ChosenStrokes.Count, runtime.EventSystem.CurrentSelection,
                runtime.Screen.Width, runtime.Screen.Height, toolbarBottom);
    }

    /// <summary>How far down the screen the selection reaches, in game-area pixels; nothing selected reaches nowhere.</summary>
    private float SelectionLowest()
    {
        var session = commands!.Session;
        if (session.ValidSelection is not { } item || Camera.Main is not { } camera) return float.MinValue;
        return EditorShapes.Outline(session.Document.Level, item).Max(p => camera.WorldToScreen(new Vector3(p, 0f)).Y);
    }
}
