using System.Globalization;

namespace Brimwell.Game;

/// <summary>The build list's names: the menu at index 0, level n at index n, the second level menu last.</summary>
public static class SceneNames
{
    public const string MainScene = "0.MainScene";
    public const string LevelMenu = "LevelMenu";

    public static string Level(int number) => number.ToString(CultureInfo.InvariantCulture);
}
