using System.Numerics;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Editor;

/// <summary>
/// Draws the level on the editor's sheet as it stands, after each frame's edits: the level's picture, the
/// grid while it is on, the reference and hints, the last test play's strokes, and the selection with its handles.
/// Each part is drawn again only when what it shows has changed.
/// </summary>
public sealed class EditorView : Behaviour
{
    public EditorSession? session;
    public SceneObject? grid;
    public SceneObject? picture;
    public SceneObject? strokes;
    public SceneObject? marks;

    /// <summary>How much larger the handles are drawn than on a sheet drawn at the normal size (see <see cref="SheetFrame.HandleScale"/>).</summary>
    public float handleScale = 1f;

    /// <summary>Strokes to show over everything: those a check of the proof is about.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> highlighted = [];

    private LevelFormat.LevelFile? pictureShown;
    private StrokesShown? strokesShown;
    private (LevelFormat.LevelFile Level, EditorItem? Selection)? marksShown;

    /// <summary>What the strokes layer was drawn from; the chosen strokes as a mask, so no frame builds a list to compare.</summary>
    private readonly record struct StrokesShown(LevelFormat.LevelFile Level, Level.TestPlayAttempt? Attempt, bool ShowsStrokes, int ChosenCount, ulong ChosenMask, IReadOnlyList<IReadOnlyList<Vector2>> Highlighted);

    protected override void LateUpdate()
    {
        if (session is null) return;
        var document = session.Document;
        grid?.SetActive(session.Grid.On);
        // Every edit makes a new level, so the level itself says whether the picture is the one shown.
        if (picture is not null && !ReferenceEquals(pictureShown, document.Level))
        {
            pictureShown = document.Level;
            SheetDrawing.Clear(picture);
            LevelPicture.Draw(picture, document.Level);
        }
        var strokesNow = new StrokesShown(document.Level, session.Attempt, session.ShowsStrokes, session.ChosenStrokes.Count, ChosenMask(), highlighted);
        if (strokes is not null && strokesNow != strokesShown)
        {
            strokesShown = strokesNow;
            DrawStrokes(strokes);
        }
        var marksNow = (document.Level, session.ValidSelection);
        if (marks is not null && marksNow != marksShown)
        {
            marksShown = marksNow;
            DrawMarks(marks);
        }
    }

    private ulong ChosenMask()
    {
        var mask = 0UL;
        if (session!.Attempt is { } attempt)
            for (var i = 0; i < attempt.Strokes.Count; i++)
                if (session.ChosenStrokes.Contains(i)) mask |= 1UL << (i & 63);
        return mask;
    }

    private void DrawStrokes(SceneObject layer)
    {
        SheetDrawing.Clear(layer);
        var level = session!.Document.Level;
        if (session.ShowsStrokes)
        {
            foreach (var stroke in level.Solution) SheetDrawing.Line(layer, "Reference", stroke, SheetLooks.ReferenceWidth, SheetLooks.Reference, 5);
            foreach (var hint in level.Hints) SheetDrawing.Line(layer, "Hint", hint, SheetLooks.HintWidth, SheetLooks.Hint, 5);
        }
        if (session.Attempt is { } attempt)
            for (var i = 0; i < attempt.Strokes.Count; i++)
            {
                var chosen = session.ChosenStrokes.Contains(i);
                SheetDrawing.Line(layer, "AttemptStroke", attempt.Strokes[i], chosen ? SheetLooks.HintWidth : SheetLooks.AttemptWidth, chosen ? SheetLooks.Chosen : SheetLooks.Attempt, 5);
            }
        foreach (var shown in highlighted)
            if (shown.Count > 1) SheetDrawing.Line(layer, "VerdictStroke", shown, SheetLooks.HintWidth, SheetLooks.Verdict, 11);
    }

    private void DrawMarks(SceneObject layer)
    {
        SheetDrawing.Clear(layer);
        var level = session!.Document.Level;
        if (session.ValidSelection is not { } item) return;
        SheetDrawing.Line(layer, "SelectionOutline", EditorShapes.Outline(level, item), SheetLooks.SelectionWidth * handleScale, SheetLooks.Selection, 8, closed: true);
        if (EditorShapes.TurnHandle(level, item, handleScale) is { } turn)
        {
            SheetDrawing.Line(layer, "TurnArm", [LevelEdits.PositionOf(level, item), turn], 0.02f * handleScale, SheetLooks.Selection.WithAlpha(0.7f), 8);
            SheetDrawing.Picture(layer, "TurnHandle", SheetLooks.TurnHandle, turn, 0f, 9, handleScale);
        }
        if (EditorShapes.ResizeHandle(level, item) is { } resize)
            SheetDrawing.Picture(layer, "ResizeHandle", SheetLooks.ResizeHandle, resize, LevelEdits.RotationOf(level, item), 9, handleScale);
    }
}
