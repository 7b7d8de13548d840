using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Ads;

namespace Brimwell.Game.Ads;

/// <summary>Drives the cross-platform package's ad network 1 from a test scene: the same calls as the ads manager, granting nothing.</summary>
public sealed class AdsDemo : Behaviour
{
    private const int Network = 1;

    private IAdClient? client;

    /// <summary>Initialises the client every time, without asking whether it already is.</summary>
    public void InitAdNetwork()
    {
        client = Runtime.Current.Services.Find<IAdvertisingService>()?.GetClient(Network);
        client?.Initialize(static result =>
        {
            if (result.IsSucceeded) Log.Info("Advertisement platform Inititlize Successfully");
            else Log.Warning("Failed to init Advertisement Platform" + result.Error?.FullMessage);
        });
    }

    public void LoadRewardedVideo() => client?.RewardedAds.Load(static result =>
    {
        if (result.IsSucceeded) Log.Info("RewardedAds loaded");
        else Log.Warning("Failed to load RewardedAds: " + result.Error?.Message);
    });

    public void ShowRewardedVideo()
    {
        if (client is null) return;
        if (client.RewardedAds.IsReady) client.RewardedAds.Show(static _ => Log.Info("RewardedAds Finished"));
        else LoadRewardedVideo();
    }

    public void LoadandShowRewardedVideoAds()
    {
        if (client is not { } ads) return;
        ads.RewardedAds.Load(result =>
        {
            if (result.IsSucceeded) ads.RewardedAds.Show(static _ => Log.Info("RewardedAds Finished"));
        });
    }

    /// <summary>Loads the scene of that build index in place of this one.</summary>
    public void ChangeScrene(int buildIndex) => Runtime.Current.Scenes.Load(buildIndex);
}
