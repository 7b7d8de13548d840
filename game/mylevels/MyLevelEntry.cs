using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.MyLevels;

/// <summary>
/// One of the player's levels as the list shows it: its name in the folder and its file, what it is called, the best stars won
/// on it, and either the level itself or, for a file that cannot be read, the reader's one line on why.
/// </summary>
public sealed record MyLevelEntry(string Name, string File, string Title, int Stars, bool Cleared, LevelFile? Level, string Problem)
{
    public bool CanBePlayed => Level is not null;
}
