using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Editor;

/// <summary>What the level format's checks would refuse in a level, in one line, before it is saved.</summary>
public static class EditorProblems
{
    /// <summary>The first thing the checks refuse, as "field: problem"; null for a level they take.</summary>
    public static string? Of(LevelFile level)
    {
        try
        {
            LevelFileValidator.Check("level", level);
            return null;
        }
        catch (LevelFileException e)
        {
            return $"{e.Field}: {e.Problem}";
        }
    }
}
