using System.Numerics;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Menus;
using Brimwell.Game.Proof;
using Brimwell.Platform.Hosting;

namespace Brimwell.Game.Editor;

/// <summary>
/// What the maker can do in the editor, whether from a button or a key: each edit goes through the document as
/// one step, snapped by the grid, and says in the session's notice when it cannot be done.
/// </summary>
public sealed class EditorCommands
{
    /// <summary>Where a thing placed from the toolbar lands: the middle of the sheet.</summary>
    public static readonly Vector2 SheetMiddle = new(0f, 0.6f);

    /// <summary>How many steps of the grid a move with Shift held takes.</summary>
    public const int LongNudge = 5;

    /// <summary>How much bigger or smaller one press of a sizing key makes a thing.</summary>
    public const float GrowFactor = 1.1f;

    private readonly Runtime runtime;

    public EditorCommands(Runtime runtime, EditorSession session)
    {
        this.runtime = runtime;
        Session = session;
    }

    public EditorSession Session { get; }

    /// <summary>The editor's questions and cards; the editor's builder puts them in the scene.</summary>
    public EditorPrompts? Prompts { get; set; }

    private EditorDocument Document => Session.Document;

    private LevelFile Level => Document.Level;

    public void Select(EditorItem? item) => Session.Selection = item;

    public void AddTap(Vector2? at = null) => Added(LevelEdits.AddTap(Level, Session.Grid.Place(at ?? SheetMiddle)));

    public void AddBox(Vector2? at = null) => Added(LevelEdits.AddBox(Level, Session.Grid.Place(at ?? SheetMiddle)));

    public void AddCircle(Vector2? at = null) => Added(LevelEdits.AddCircle(Level, Session.Grid.Place(at ?? SheetMiddle)));

    private void Added((LevelFile Level, EditorItem Added) edit)
    {
        Change(edit.Level);
        Session.Selection = edit.Added;
    }

    public void Change(LevelFile next)
    {
        Document.Apply(next);
        Edited();
    }

    public void DeleteSelection()
    {
        if (Session.ValidSelection is not { } item) return;
        if (!LevelEdits.CanDelete(item))
        {
            Session.Notice = "A level always has its glass: move it instead";
            return;
        }
        Change(LevelEdits.Delete(Level, item));
        Session.Selection = null;
    }

    public void DuplicateSelection()
    {
        if (Session.ValidSelection is not { } item) return;
        if (!LevelEdits.CanDuplicate(item))
        {
            Session.Notice = "A level has one glass";
            return;
        }
        Added(LevelEdits.Duplicate(Level, item));
    }

    /// <summary>Moves the selection by whole steps of the grid (or hundredths, with the grid off).</summary>
    public void Nudge(int dx, int dy)
    {
        if (Session.ValidSelection is not { } item) return;
        var step = Session.Grid.PlaceStep;
        var to = LevelEdits.PositionOf(Level, item) + new Vector2(dx, dy) * step;
        Change(LevelEdits.MoveTo(Level, item, new Vector2(SnapGrid.Round(to.X, step), SnapGrid.Round(to.Y, step))));
    }

    /// <summary>Turns the selection by one step: counter-clockwise for a positive sign.</summary>
    public void Turn(int sign)
    {
        if (Session.ValidSelection is not { } item || !LevelEdits.CanRotate(item)) return;
        Change(LevelEdits.RotateTo(Level, item, Session.Grid.Angle(LevelEdits.RotationOf(Level, item) + sign * Session.Grid.TurnStep)));
    }

    public void Grow(int sign)
    {
        if (Session.ValidSelection is not { } item || !LevelEdits.CanResize(item)) return;
        var size = LevelEdits.SizeOf(Level, item) * MathF.Pow(GrowFactor, sign);
        Change(LevelEdits.Resize(Level, item, Vector2.Max(Session.Grid.Size(size), new Vector2(LevelEdits.MinSize))));
    }

    public void ToggleIdea()
    {
        if (Session.ValidSelection is not { } item || item.Kind == EditorItemKind.Glass) return;
        Change(LevelEdits.SetIdea(Level, item, !LevelEdits.IsIdea(Level, item)));
    }

    /// <summary>The next of what a tap pours, or of what an obstacle is made.</summary>
    public void CycleMatter()
    {
        switch (Session.ValidSelection)
        {
            case { Kind: EditorItemKind.Tap } tap:
                Change(LevelEdits.Tap(Level, tap.Index, t => t with { State = Next(t.State) }));
                break;
            case { Kind: EditorItemKind.Obstacle } obstacle:
                Change(LevelEdits.Obstacle(Level, obstacle.Index, o => ObstacleMatters.With(o, Next(ObstacleMatters.Of(o)))));
                break;
        }
    }

    private static T Next<T>(T value) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[(Array.IndexOf(values, value) + 1) % values.Length];
    }

    public void AddMotion(MotionKind kind)
    {
        if (Session.ValidSelection is not { Kind: EditorItemKind.Obstacle } obstacle) return;
        if (Level.Obstacles[obstacle.Index].Motions.Count >= LevelFileValidator.MaxMotionsPerObstacle)
        {
            Session.Notice = $"An obstacle takes at most {LevelFileValidator.MaxMotionsPerObstacle} motions";
            return;
        }
        Change(MotionEdits.Add(Level, obstacle.Index, kind));
    }

    /// <summary>Selects the next thing of the level in turn: taps, the glass, then obstacles.</summary>
    public void SelectNext()
    {
        var items = Enumerable.Range(0, Level.Taps.Count).Select(EditorItem.Tap)
            .Append(EditorItem.Glass)
            .Concat(Enumerable.Range(0, Level.Obstacles.Count).Select(EditorItem.Obstacle))
            .ToList();
        var at = Session.ValidSelection is { } item ? items.IndexOf(item) : -1;
        Session.Selection = items[(at + 1) % items.Count];
    }

    public void Undo()
    {
        if (!Document.Undo()) Session.Notice = "Nothing to undo";
        else Edited();
    }

    public void Redo()
    {
        if (!Document.Redo()) Session.Notice = "Nothing to redo";
        else Edited();
    }

    /// <summary>The draft follows the level: kept while it has unsaved changes, gone once it has none.</summary>
    private void Edited()
    {
        if (Document.IsDirty) Session.Drafts?.Keep(Document);
        else Session.Drafts?.Discard();
    }

    public void ToggleGrid()
    {
        Session.Grid.On = !Session.Grid.On;
        Session.Notice = Session.Grid.On ? $"Snapping to the grid ({SnapGrid.Step} units, {SnapGrid.AngleStep}°)" : "Grid off: places to the hundredth";
    }

    public void ToggleStrokes() => Session.ShowsStrokes = !Session.ShowsStrokes;

    /// <summary>Plays the level as it stands, in place; leaving the play brings its strokes back here.</summary>
    public void TestPlay()
    {
        Document.EndGesture();
        runtime.Scenes.Load(EditorScenes.TestPlay);
    }

    /// <summary>
    /// Proves the level with the level gate in the background and shows the proof's panel; a proof of this very
    /// level, running or with its verdict, is shown again instead. A level without a reference solution cannot be proved.
    /// </summary>
    public void Prove()
    {
        Document.EndGesture();
        if (Session.Proof is { } shown && (shown.State == ProofState.Running || shown.State == ProofState.Finished && LevelFileComparer.Instance.Equals(shown.Level, Level)))
        {
            Session.ShowsProof = true;
            return;
        }
        if (Level.Solution.Count == 0)
        {
            Session.Notice = "A level cannot be proved without a reference solution: test play it, win, then Make reference";
            return;
        }
        if (EditorProblems.Of(Level) is { } problem)
        {
            Session.Notice = $"Cannot prove it yet: {problem}";
            return;
        }
        if (runtime.Services.Find<ILevelProver>() is not { } prover)
        {
            Session.Notice = "Nothing here can prove a level";
            return;
        }
        Session.Proof = prover.Start(Level);
        Session.ShowsProof = true;
        Session.ChosenCheck = null;
    }

    /// <summary>A running proof stops; a finished one's panel closes.</summary>
    public void CloseProof()
    {
        if (Session.Proof is { State: ProofState.Running } running) running.Cancel();
        else Session.ShowsProof = false;
    }

    /// <summary>The last test play's strokes become the reference solution; it must have won.</summary>
    public void MakeReference()
    {
        if (Session.Attempt is not { } attempt || attempt.Strokes.Count == 0)
        {
            Session.Notice = "Test play the level first: a winning attempt becomes its reference";
            return;
        }
        if (!attempt.Won)
        {
            Session.Notice = "Only a winning attempt can be the reference solution";
            return;
        }
        if (attempt.Strokes.Count > LevelFileValidator.MaxStrokes)
        {
            Session.Notice = $"A reference has at most {LevelFileValidator.MaxStrokes} strokes";
            return;
        }
        Change(StrokeEdits.MakeReference(Level, attempt));
        Session.Notice = $"The reference solution is the attempt's {attempt.Strokes.Count} stroke{(attempt.Strokes.Count == 1 ? "" : "s")}";
    }

    /// <summary>The chosen strokes of the last test play become the level's hints.</summary>
    public void MakeHints()
    {
        if (Session.Attempt is not { } attempt || Session.ChosenStrokes.Count == 0)
        {
            Session.Notice = "Choose strokes of the last test play first: click them on the sheet";
            return;
        }
        Change(StrokeEdits.MakeHints(Level, attempt, Session.ChosenStrokes));
        Session.Notice = $"The level's hints are the {Session.ChosenStrokes.Count} chosen stroke{(Session.ChosenStrokes.Count == 1 ? "" : "s")}";
        Session.ChosenStrokes.Clear();
    }

    public void ToggleStroke(int index)
    {
        if (!Session.ChosenStrokes.Remove(index)) Session.ChosenStrokes.Add(index);
    }

    /// <summary>Saves under the level's name, asking one the first time; a level the checks refuse is not saved.</summary>
    public void Save()
    {
        Document.EndGesture();
        if (!CanSave(out _)) return;
        if (Document.Name is { } name) SaveAs(name);
        else Prompts?.AskName(Level.Title);
    }

    public bool CanSave(out string? problem)
    {
        problem = EditorProblems.Of(Level);
        if (Session.Folder is null) Session.Notice = "Nowhere to save: the game is running without a data folder";
        else if (problem is not null) Session.Notice = $"Cannot save yet: {problem} (your work is kept as a draft)";
        return Session.Folder is not null && problem is null;
    }

    public void SaveAs(string name)
    {
        if (Session.Folder is not { } folder || !CanSave(out _)) return;
        try
        {
            var saved = folder.Save(name, Level);
            Document.MarkSaved(saved);
            Session.Drafts?.Discard();
            Session.Notice = $"Saved as \"{saved}\"";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or LevelFileException)
        {
            Session.Notice = $"Could not save: {e.Message}";
        }
    }

    /// <summary>Opens one of the player's levels in place of this one; one that cannot be read says why and opens nothing.</summary>
    public void OpenNamed(string name)
    {
        try
        {
            Replace(Session.Opener.Named(name), 1, $"Opened \"{PlayerLevelFolder.PlainName(name)}\"");
        }
        catch (LevelFileException e)
        {
            Session.Notice = e.Message;
        }
    }

    /// <summary>Opens a copy of a shipped level in place of this one.</summary>
    public void OpenShipped(int number)
    {
        try
        {
            Replace(Session.Opener.Document(EditorOpening.Shipped(number), out var backdrop, out var notice), backdrop, notice);
        }
        catch (LevelFileException e)
        {
            Session.Notice = e.Message;
        }
    }

    private void Replace(EditorDocument document, int backdrop, string notice)
    {
        Session.Replace(document, backdrop);
        Session.Drafts?.Discard();
        Session.Notice = notice;
    }

    /// <summary>Back to where the editor was opened from; with unsaved changes it asks first.</summary>
    public void Leave()
    {
        Document.EndGesture();
        if (Document.IsDirty && Prompts is not null)
        {
            Prompts.AskToLeave();
            return;
        }
        LeaveNow();
    }

    /// <summary>Back to where the editor was opened from, letting go of any unsaved changes.</summary>
    public void LeaveNow()
    {
        Session.Drafts?.Discard();
        // The menu's main screen comes back with its scene; any other scene has the menu stay out of the way.
        if (Session.LeavesTo == SceneNames.MainScene) UIController.Instance?.ChangeScreen(GameScreens.MAINSCREEN, true);
        runtime.Scenes.Load(Session.LeavesTo);
    }
}
