using Brimwell.Game.Ads;
using Brimwell.Game.Level;
using Brimwell.Game.Progress;
using Brimwell.Game.Services;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Menus;

/// <summary>The shop's coin video and the granting of every rewarded video's reward.</summary>
public sealed partial class UIController
{
    public const int VideoCoins = 100;

    /// <summary>The shop's coin-video button.</summary>
    public Button? Btn_WatchRewardVideo;

    /// <summary>Whether a rewarded video can be shown now.</summary>
    public static bool isvideoAdAvailable() => MediationAdManager.isLoadedRewardedVideo;

    /// <summary>The shop's coin video. The reward is recorded first, so a press with no video still records it.</summary>
    public void Btn_WatchVideoAds()
    {
        CurrentVideoReward = VideoRewards.REWARD_COIN;
        Click();
        if (!MediationAdManager.isLoadedRewardedVideo) return;
        AnalyticsEvents.Log("advertising", "is_rewarded_video", "shopscreen");
        MediationAdManager.Instance?.ShowRewardedVideo("");
    }

    /// <summary>
    /// Grants the reward the last request recorded, whichever button started the video. The ad manager calls it
    /// once for every reward a video earns.
    /// </summary>
    public void OnRewardedVideoRewarded()
    {
        switch (CurrentVideoReward)
        {
            case VideoRewards.REWARD_COIN:
                TotalCoins += VideoCoins;
                // Pressable again once the ad service reports a new video, or when the shop opens with one there.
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

    /// <summary>The level counts as cleared with no stars, without an analytics event, and the next one starts.</summary>
    private void SkipLevel()
    {
        var scenes = Runtime.Of(this).Scenes;
        var scene = scenes.ActiveScene;
        LevelProgress.RecordCleared(scene.BuildIndex, scene.Name, 0, keepHigherStars: false, logAnalytics: false);
        var next = scene.BuildIndex + 1;
        if (ButtonManager.IsLevel(scenes, next))
        {
            scenes.Load(next);
            return;
        }
        // Skipping the last shipped level leaves nothing to load: back to the packs instead.
        Log.Info($"No level {next} ships; returning to the level packs");
        ReturnToLevelPacks();
    }
}
