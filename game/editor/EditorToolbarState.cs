using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>Keeps the toolbar telling the truth: undo and redo usable only with a step to take, the switches' captions saying whether they are on.</summary>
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
        if (undo is not null) undo.Interactable = session.Document.CanUndo || session.Document.InGesture;
        if (redo is not null) redo.Interactable = session.Document.CanRedo;
        var item = session.ValidSelection;
        if (delete is not null) delete.Interactable = item is { } d && LevelEdits.CanDelete(d);
        if (duplicate is not null) duplicate.Interactable = item is { } c && LevelEdits.CanDuplicate(c);
        if (grid is not null) grid.Content = session.Grid.On ? "Grid ✓" : "Grid";
        if (strokes is not null) strokes.Content = session.ShowsStrokes ? "Lines ✓" : "Lines";
    }
}
