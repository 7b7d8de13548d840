using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Editor;

/// <summary>The levels before each edit, to step back through, and the ones stepped back from, to step forward again.</summary>
public sealed class EditHistory
{
    /// <summary>Far more steps than anyone takes back; the oldest go first past it.</summary>
    public const int MaxSteps = 500;

    private readonly LinkedList<LevelFile> undo = new();
    private readonly Stack<LevelFile> redo = new();

    public bool CanUndo => undo.Count > 0;

    public bool CanRedo => redo.Count > 0;

    /// <summary>An edit was made from <paramref name="before"/>: a step to undo, and nothing left to redo.</summary>
    public void Record(LevelFile before)
    {
        undo.AddLast(before);
        if (undo.Count > MaxSteps) undo.RemoveFirst();
        redo.Clear();
    }

    public LevelFile Undo(LevelFile current)
    {
        var previous = undo.Last!.Value;
        undo.RemoveLast();
        redo.Push(current);
        return previous;
    }

    public LevelFile Redo(LevelFile current)
    {
        undo.AddLast(current);
        return redo.Pop();
    }
}
