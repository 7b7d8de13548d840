using System.Globalization;
using Brimwell.Game.Level;
using Brimwell.Game.Progress;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Menus;

/// <summary>
/// The menu's screen manager. It lives for the whole process under a root that survives scene loads, and
/// its statics hold the progress totals the levels read. The screen and button handlers are in the other
/// parts of this class.
/// </summary>
public sealed partial class UIController : Behaviour
{
    public static UIController? Instance;
    public static int AdCounter;
    public static GameScreens CurrentScreen = GameScreens.MAINSCREEN;
    public static VideoRewards CurrentVideoReward = VideoRewards.REWARD_COIN;
    public static int TotalCollectedStars;
    public static int TotalLevelsCount;
    public static int TotalLevelsStars;
    public static string link = "";
    private static int _TotalCoins;

    public Transform? LevelPackScrollParent;
    public Text? txt_TotalStarCounter;
    public Text?[] Txt_TotalCoins = Array.Empty<Text?>();
    public Sprite[] SP_Pencils = Array.Empty<Sprite>();

    /// <summary>The coin balance; setting it fills every coin label and stores the balance.</summary>
    public static int TotalCoins
    {
        get => _TotalCoins;
        set
        {
            _TotalCoins = value;
            var text = value.ToString(CultureInfo.InvariantCulture);
            if (Instance is not null)
                foreach (var label in Instance.Txt_TotalCoins)
                    if (label is not null) label.Content = text;
            GameManager.Instance?.UpdateTotalCoins();
            SavedProgress.SetInt(ProgressKeys.TotalCoins, value);
        }
    }

    /// <summary>Recounts the collected stars of every level of every pack the menu lists.</summary>
    public void SynkLevelPackProperty()
    {
        TotalCollectedStars = 0;
        var packs = LevelPackScrollParent?.ChildCount ?? 0;
        TotalLevelsStars = packs * PackRule.LevelsPerPack * PackRule.StarsPerLevel;
        TotalLevelsCount = packs * PackRule.LevelsPerPack;
        for (var i = 1; i <= TotalLevelsCount; i++)
            TotalCollectedStars += SavedProgress.GetInt(ProgressKeys.Stars(i), 0);
        if (txt_TotalStarCounter is not null) txt_TotalStarCounter.Content = TotalCollectedStars + "/" + TotalLevelsStars;
    }

    /// <summary>Resets the process-wide values; part of the boot's reset list.</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        AdCounter = 0;
        CurrentScreen = GameScreens.MAINSCREEN;
        CurrentVideoReward = VideoRewards.REWARD_COIN;
        TotalCollectedStars = 0;
        TotalLevelsCount = 0;
        TotalLevelsStars = 0;
        link = "";
        _TotalCoins = 0;
    }
}
