/*
 * Answers what a pack level's screens ask and records how the level ended. Number drives it: the
 * scene name, the heading and the progress key are derived from it on each read, so WasCleared
 * follows saved progress without any refresh. A win and a failure both advance the shared
 * UIController.AdCounter before anything is logged.
 */
using System.Globalization;
using Brimwell.Game.Ads;
using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Game.Services;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Level;

/// <summary>A level of the packs: its result is the player's progress, counted in stars, coins, the leaderboard and analytics.</summary>
public sealed class PackLevelContext : ILevelContext
{
    private readonly SceneManager scenes;

    /// <param name="scenes">The scene manager the level is built by, which leaving it goes through.</param>
    public PackLevelContext(SceneManager scenes, int number)
    {
        this.scenes = scenes;
        Number = number;
    }

    public int Number { get; }

    private string SceneName => SceneNames.Level(Number);

    public string Heading => "LEVEL " + Number.ToString(CultureInfo.InvariantCulture);

    public bool IsPackLevel => true;

    /// <summary>
    /// The default of 0 makes a level with no saved entry read as not cleared.
    /// </summary>
    public bool WasCleared => SavedProgress.GetInt(ProgressKeys.LevelCleared(Number), 0) == 1;

    public string OnwardLabel => GameManager.LastLevelButtonLabel;

    public bool BackKeyLeaves => false;

    public bool KeepsReplays => true;

    public void RecordWin(int stars)
    {
        UIController.AdCounter++;
        if (MediationAdManager.isInterstitialLoaded)
            AnalyticsEvents.Log("advertising", "is_interstitial", "levelcomplete");
        LevelProgress.RecordCleared(Number, SceneName, stars, keepHigherStars: true, logAnalytics: true);
    }

    public void RecordFailure()
    {
        UIController.AdCounter++;
        // Tests the counter after its increase: going from 3 to 4 can log the event, going from 4
        // to 5 cannot. A win has no such parity test.
        if (UIController.AdCounter % 2 == 0 && MediationAdManager.isInterstitialLoaded)
            AnalyticsEvents.Log("advertising", "is_interstitial", "levelfailed");
        AnalyticsEvents.Log("levels", "levelfailed", SceneName);
    }

    public void Leave() => ButtonManager.GoHome(scenes);
}
