using Brimwell.Game.Ads;
using Brimwell.Game.Level;
using Brimwell.Game.Progress;
using Brimwell.Game.Services;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Menus;

public sealed partial class UIController
{
    public const int VideoCoins = 100;

    public Button? Btn_WatchRewardVideo;

    /// <summary>The shop's coin video.</summary>
    public void Btn_WatchVideoAds()
    {
        CurrentVideoReward = VideoRewards.REWARD_COIN;
        Click();
        if (!MediationAdManager.isLoadedRewardedVideo) return;
        AnalyticsEvents.Log("advertising", "is_rewarded_video", "shopscreen");
        MediationAdManager.Instance?.ShowRewardedVideo("");
    }

    /// <summary>Grants the reward recorded by the last request; the ad manager calls it once per earned reward.</summary>
    public void OnRewardedVideoRewarded()
    {
        switch (CurrentVideoReward)
        {
            case VideoRewards.REWARD_COIN:
                TotalCoins += VideoCoins;
                if (Btn_WatchRewardVideo is not null) Btn_WatchRewardVideo.Interactable = false;
                break;
            case VideoRewards.REWARD_SKIPLEVEL:
                SkipLevel();
                break;
            case VideoRewards.REWARD_FREEGIFTS:
                GameManager.Instance?.ShowChestRewardsScreen();
                break;
        }
    }

    private void SkipLevel()
    {
        var scene = Runtime.Current.Scenes.ActiveScene;
        LevelProgress.RecordCleared(scene.BuildIndex, scene.Name, 0, keepHigherStars: false, logAnalytics: false);
        var next = scene.BuildIndex + 1;
        if (ButtonManager.IsLevel(next))
        {
            Runtime.Current.Scenes.Load(next);
            return;
        }
        // Skipping the last shipped level leaves nothing to load: back to the packs instead.
        Log.Info($"No level {next} ships; returning to the level packs");
        ReturnToLevelPacks();
    }
}
