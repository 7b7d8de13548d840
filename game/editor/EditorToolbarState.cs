using Brimwell.Game.Art;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>
/// Keeps the toolbar telling the truth: undo and redo usable only with a step to take, delete and copy only with
/// something to take them, the switches' captions saying whether they are on.
/// </summary>
public sealed class EditorToolbarState : Behaviour
{
    public EditorSession? session;
    public Button? undo;
    public Button? redo;
    public Button? delete;
    public Button? duplicate;
    public Text? grid;
    public Text? strokes;

    protected override void LateUpdate()
    {
        if (session is null) return;
        Usable(undo, session.Document.CanUndo || session.Document.InGesture);
        Usable(redo, session.Document.CanRedo);
        var item = session.ValidSelection;
        Usable(delete, item is { } d && LevelEdits.CanDelete(d));
        Usable(duplicate, item is { } c && LevelEdits.CanDuplicate(c));
        if (grid is not null) grid.Content = session.Grid.On ? "Grid ✓" : "Grid";
        if (strokes is not null) strokes.Content = session.ShowsStrokes ? "Lines ✓" : "Lines";
    }

    // Each button's caption, found once rather than searched for every frame.
    private readonly Dictionary<Button, Text?> captions = new();

    /// <summary>
    /// A button that cannot be pressed fades, and its caption turns dark: white on the faded face would be too
    /// pale to read.
    /// </summary>
    private void Usable(Button? button, bool usable)
    {
        if (button is null) return;
        button.Interactable = usable;
        if (!captions.TryGetValue(button, out var caption)) captions[button] = caption = button.SceneObject.GetComponentInChildren<Text>();
        if (caption is not null) caption.Color = usable ? Palette.TextLight : Palette.Text;
    }
}
