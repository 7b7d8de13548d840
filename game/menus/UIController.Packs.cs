using System.Globalization;
using Brimwell.Game.Level;
using Brimwell.Game.Progress;
using Brimwell.Game.Services;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Menus;

public sealed partial class UIController
{
    /// <summary>How many levels the developer's unlock-all button marks cleared.</summary>
    public const int UnlockAllLevelCount = 17;

    /// <summary>Set by the menu's builder from the options the game was started with.</summary>
    public bool DeveloperMode;

    public Transform? levelButtonParent;
    public Text? txt_LevelRangeCount;
    public Text? LevelpackCollectedStars;

    /// <summary>Opens the level buttons of pack <paramref name="levelpackid"/>, named for that pack's levels.</summary>
    public void LoadSelectedLevelPack(int levelpackid, int packcollectedStars)
    {
        AnalyticsEvents.Log("levels", "selected_levelpack", levelpackid);
        Click();
        var first = PackRule.LevelsPerPack * levelpackid - (PackRule.LevelsPerPack - 1);
        if (txt_LevelRangeCount is not null) txt_LevelRangeCount.Content = "LEVEL " + first + "-" + PackRule.LevelsPerPack * levelpackid;
        if (LevelpackCollectedStars is not null) LevelpackCollectedStars.Content = packcollectedStars + "/" + PackRule.LevelsPerPack * PackRule.StarsPerLevel;
        if (levelButtonParent is not null)
        {
            // The buttons judge their lock by their name when the screen shows them, so they are renamed first.
            for (var i = 0; i < levelButtonParent.ChildCount; i++)
            {
                var button = levelButtonParent.GetChild(i).SceneObject;
                button.Name = (first + i).ToString(CultureInfo.InvariantCulture);
                if (button.Transform.ChildCount > 0 && button.Transform.GetChild(0).SceneObject.GetComponent<Text>() is { } label)
                    label.Content = button.Name;
            }
        }
        ChangeScreen(GameScreens.LEVELBUTTONSCREEN, false);
    }

    public const string NoMoreLevelsMessage = "You have played every level!\nMore are on the way.";

    /// <summary>Continue: the level after the one cleared last, unless the next pack still lacks stars.</summary>
    public void Btn_PlayLastLevel()
    {
        var n = SavedProgress.GetInt(ProgressKeys.LastPlayedLevel, 0);
        if (n + 1 > TotalLevelsCount)
        {
            Log.Info("No More Levels");
            ShowMessagePopup(NoMoreLevelsMessage);
        }
        else
        {
            var target = n > 0 && !PackRule.IsNextOpen(n, TotalCollectedStars) ? n : n + 1;
            Runtime.Current.Scenes.Load(target);
            ChangeScreen(GameScreens.PLAYSCREEN, true);
        }
        Click();
    }

    /// <summary>Developer aid: marks the first levels cleared with 2 or 3 stars. Only in developer mode.</summary>
    public void Btn_UnlockAllLevelstest()
    {
        if (!DeveloperMode)
        {
            Log.Warning("Unlock-all ignored: it overwrites the player's progress, so it works only in developer mode (--developer)");
            return;
        }
        for (var n = 1; n <= UnlockAllLevelCount; n++)
        {
            SavedProgress.SetInt(ProgressKeys.LevelCleared(n), 1);
            SavedProgress.SetInt(ProgressKeys.Stars(n), Runtime.Current.Random.Range(2, 4));
        }
        Log.Info($"Developer mode: levels 1 to {UnlockAllLevelCount} marked cleared");
    }

    /// <summary>From a level back to the menu's pack list, with fresh totals.</summary>
    public void ReturnToLevelPacks()
    {
        Btn_ShowLevelPack();
        Runtime.Current.Scenes.Load(SceneNames.MainScene);
    }
}
