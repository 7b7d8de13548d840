using System.Globalization;

namespace Brimwell.Game.Progress;

/// <summary>The names of every stored progress key. All values are integers.</summary>
public static class ProgressKeys
{
    public const string LastPlayedLevel = "LastPlayedLevel";
    public const string MaxUnlocedLevel = "MaxUnlocedLevel";
    public const string TotalCoins = "TotalCoins";
    public const string LastUsedPencilId = "LastUsedPencilId";
    public const string LastUsedFishId = "LastUsedFishId";
    public const string SoundState = "SoundState";
    public const string SteadyDrawing = "SteadyDrawing";
    public const string TextSize = "TextSize";
    public const string ReducedMotion = "ReducedMotion";

    /// <summary>1 once level n is cleared; key "0" is always 1 so that level 1 counts as opened.</summary>
    public static string LevelCleared(int level) => level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Stars of a level, by the level scene's name (which is its number).</summary>
    public static string Stars(string levelSceneName) => "Star" + levelSceneName;

    public static string Stars(int level) => Stars(level.ToString(CultureInfo.InvariantCulture));

    /// <summary>1 once the player's own level of this name is won; apart from the packs' keys, which are numbers.</summary>
    public static string PlayerLevelCleared(string name) => "MyLevelCleared_" + name;

    /// <summary>The best stars of the player's own level of this name.</summary>
    public static string PlayerLevelStars(string name) => "MyLevelStar_" + name;

    public static string PencilOwned(int skin) => "Pensils_" + skin.ToString(CultureInfo.InvariantCulture);

    public static string FishOwned(int skin) => "Fish_" + skin.ToString(CultureInfo.InvariantCulture);
}
