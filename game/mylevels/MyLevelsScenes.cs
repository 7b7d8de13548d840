namespace Brimwell.Game.MyLevels;

/// <summary>The build list's names of the player's levels: the list, and one of them played.</summary>
public static class MyLevelsScenes
{
    public const string List = "MyLevels";
    public const string Level = "MyLevel";
}
