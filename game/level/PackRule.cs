namespace Brimwell.Game.Level;

/// <summary>Packs of 20 levels; pack p opens once 51 x (p - 1) stars are collected.</summary>
public static class PackRule
{
    public const int LevelsPerPack = 20;
    public const int StarsPerPackToOpenNext = 51;
    public const int StarsPerLevel = 3;

    /// <summary>Stars needed to open pack p (1-based).</summary>
    public static int StarsToOpenPack(int pack) => StarsPerPackToOpenNext * (pack - 1);

    /// <summary>Whether the level after level n may be offered: always inside a pack, by stars at a pack's end.</summary>
    public static bool IsNextOpen(int level, int collectedStars) =>
        level % LevelsPerPack != 0 || collectedStars >= level / LevelsPerPack * StarsPerPackToOpenNext;

    /// <summary>Stars still missing before the level after n opens; 0 when it is open.</summary>
    public static int StarsMissingForNext(int level, int collectedStars)
    {
        if (level % LevelsPerPack != 0) return 0;
        var needed = level / LevelsPerPack * StarsPerPackToOpenNext;
        return collectedStars < needed ? needed - collectedStars : 0;
    }
}
