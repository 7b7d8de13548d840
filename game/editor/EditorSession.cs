using Brimwell.Game.Gate;
using Brimwell.Game.Level;
using Brimwell.Game.Proof;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Editor;

/// <summary>
/// One sitting at the editor: the level being edited and all the editor keeps about it while its scenes come and
/// go (into a test play and back). It lives among the runtime's services, where the editor's scenes find it.
/// </summary>
public sealed class EditorSession
{
    public EditorSession(EditorDocument document, EditorOpener opener, int backdropLevel)
    {
        Document = document;
        Opener = opener;
        BackdropLevel = backdropLevel;
    }

    /// <summary>Opens the other levels the maker asks for.</summary>
    public EditorOpener Opener { get; }

    public EditorDocument Document { get; private set; }

    /// <summary>Where the player's levels are saved; none when the game keeps nothing on disk.</summary>
    public PlayerLevelFolder? Folder => Opener.Folder;

    public EditorDrafts? Drafts => Opener.Drafts;

    /// <summary>The level whose pack's backdrop the sheet has: the shipped level it is a copy of, else the first.</summary>
    public int BackdropLevel { get; private set; }

    public SnapGrid Grid { get; } = new();

    public EditorItem? Selection { get; set; }

    /// <summary>The last test play, its strokes shown faintly; none before the first.</summary>
    public TestPlayAttempt? Attempt { get; private set; }

    /// <summary>The strokes of the last test play chosen to become hints, by their place in it.</summary>
    public SortedSet<int> ChosenStrokes { get; } = new();

    /// <summary>Whether the level's reference solution and hints are drawn on the sheet.</summary>
    public bool ShowsStrokes { get; set; } = true;

    /// <summary>The last proof of the level, running or done; none before the first.</summary>
    public ProofJob? Proof { get; set; }

    /// <summary>Whether the proof's panel is up, in place of the property strip.</summary>
    public bool ShowsProof { get; set; }

    /// <summary>The check of the proof whose line was clicked, its strokes drawn on the sheet.</summary>
    public GateCheck? ChosenCheck { get; set; }

    /// <summary>The scene leaving the editor goes to: the menu's, or the list of the player's levels it was opened from.</summary>
    public string LeavesTo { get; set; } = SceneNames.MainScene;

    /// <summary>A line for the maker that stands until the next one: what happened, or why something could not be done.</summary>
    public string Notice { get; set; } = "";

    public void KeepAttempt(TestPlayAttempt attempt)
    {
        Attempt = attempt;
        ChosenStrokes.Clear();
    }

    /// <summary>Another level takes the sheet: its history, selection and test play start afresh.</summary>
    public void Replace(EditorDocument document, int backdropLevel)
    {
        Document = document;
        BackdropLevel = backdropLevel;
        Selection = null;
        Attempt = null;
        ChosenStrokes.Clear();
    }

    /// <summary>The selection, if it still names something of the level (an undo can take it away).</summary>
    public EditorItem? ValidSelection => Selection is { } item && LevelEdits.Exists(Document.Level, item) ? item : null;
}
