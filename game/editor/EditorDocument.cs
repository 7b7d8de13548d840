using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Editor;

/// <summary>
/// The level being edited and its history: each edit is one step back, and a gesture (a drag, say) shows as it
/// goes but is one step all the same. It knows whether the level differs from what was opened or last saved.
/// </summary>
public sealed class EditorDocument
{
    private readonly EditHistory history = new();
    private LevelFile? gestureStart;

    /// <param name="name">Its name among the player's levels, when it is one of them.</param>
    public EditorDocument(LevelFile level, string? name = null)
    {
        Level = level;
        Baseline = level;
        Name = name;
    }

    public LevelFile Level { get; private set; }

    /// <summary>Its name among the player's levels; null until it is first saved there.</summary>
    public string? Name { get; private set; }

    /// <summary>The level as it was opened, or as it was last saved.</summary>
    public LevelFile Baseline { get; private set; }

    /// <summary>Counts every change of the level, undo and redo included, for whatever shows it to notice.</summary>
    public int Version { get; private set; }

    /// <summary>Changed since it was opened or last saved: leaving now would lose something.</summary>
    public bool IsDirty => !LevelFileComparer.Instance.Equals(Level, Baseline);

    public bool CanUndo => gestureStart is null && history.CanUndo;

    public bool CanRedo => gestureStart is null && history.CanRedo;

    public bool InGesture => gestureStart is not null;

    /// <summary>One edit, one step; an edit that changes nothing is no step.</summary>
    public void Apply(LevelFile next)
    {
        EndGesture();
        if (LevelFileComparer.Instance.Equals(next, Level)) return;
        history.Record(Level);
        Show(next);
    }

    /// <summary>A gesture begins: what it shows until it ends is one step.</summary>
    public void BeginGesture()
    {
        EndGesture();
        gestureStart = Level;
    }

    /// <summary>Shows the gesture's level so far.</summary>
    public void Preview(LevelFile next)
    {
        if (gestureStart is null) BeginGesture();
        Show(next);
    }

    public void EndGesture()
    {
        if (gestureStart is not { } start) return;
        gestureStart = null;
        if (!LevelFileComparer.Instance.Equals(start, Level)) history.Record(start);
    }

    /// <summary>A gesture called off: the level is as it was before it.</summary>
    public void CancelGesture()
    {
        if (gestureStart is not { } start) return;
        gestureStart = null;
        Show(start);
    }

    public bool Undo()
    {
        EndGesture();
        if (!history.CanUndo) return false;
        Show(history.Undo(Level));
        return true;
    }

    public bool Redo()
    {
        EndGesture();
        if (!history.CanRedo) return false;
        Show(history.Redo(Level));
        return true;
    }

    /// <summary>The level is now what its file of this name holds.</summary>
    public void MarkSaved(string name)
    {
        Name = name;
        Baseline = Level;
    }

    private void Show(LevelFile next)
    {
        Level = next;
        Version++;
    }
}
