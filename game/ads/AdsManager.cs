using Brimwell.Game.Menus;
using Brimwell.Game.Popups;
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Ads;

namespace Brimwell.Game.Ads;

/// <summary>
/// A second ads wrapper, on ad network 0 of the cross-platform package, whose finished rewarded videos grant the
/// same rewards as the mediation ad manager. No game code calls it; its operations are there to be bound to
/// controls. Until <see cref="InitAdNetwork"/> has run it has no client.
/// </summary>
public sealed class AdsManager : SharedSingleton<AdsManager>
{
    private const int Network = 0;
    private const string LogTag = "AdNetwork0: ";

    /// <summary>The manager that woke up first.</summary>
    public static AdsManager? Ins;

    public static IAdClient? client;

    public static bool isLoadedRewardedVideo => client?.RewardedAds.IsReady ?? false;

    public bool isInterstitialLoaded => client?.NonRewardedAds.IsReady ?? false;

    public void InitAdNetwork()
    {
        client = Runtime.Current.Services.Find<IAdvertisingService>()?.GetClient(Network);
        if (client is null || client.IsInitialized) return;
        client.Initialize(result =>
        {
            if (!result.IsSucceeded)
            {
                Log.Warning(LogTag + "Failed to init Advertisement Platform" + result.Error?.FullMessage);
                return;
            }
            Log.Info(LogTag + "Advertisement platform Inititlize Successfully");
            LoadRewardedVideo();
        });
    }

    public void LoadRewardedVideo() => client?.RewardedAds.Load(result =>
    {
        if (!result.IsSucceeded)
        {
            Log.Warning(LogTag + "Failed to load RewardedAds: " + result.Error?.Message);
            return;
        }
        Log.Info(LogTag + "RewardedAds loaded");
        if (UIController.Instance?.Btn_WatchRewardVideo is { } button) button.Interactable = true;
    });

    /// <summary>Shows a ready rewarded video and grants its reward when it finishes; with none ready, loads one instead.</summary>
    public void ShowRewardedVideo()
    {
        if (client is null) return;
        if (!client.RewardedAds.IsReady)
        {
            LoadRewardedVideo();
            return;
        }
        client.RewardedAds.Show(result =>
        {
            if (result != AdShowResult.Finished) return;
            Log.Info("###" + LogTag + "Rewarded video ad did close.");
            UIController.Instance?.OnRewardedVideoRewarded();
        });
    }

    /// <summary>Loads and at once shows a rewarded video; this path grants nothing.</summary>
    public void LoadandShowRewardedVideoAds()
    {
        if (client is not { } ads) return;
        ads.RewardedAds.Load(result =>
        {
            if (result.IsSucceeded) ads.RewardedAds.Show(static _ => Log.Info("RewardedAds Finished"));
        });
    }

    protected override void Awake()
    {
        if (Ins is { IsAlive: true })
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Ins = this;
        SceneObject.SurviveSceneLoads(SceneObject);
    }

    internal static void ResetStatics()
    {
        Ins = null;
        client = null;
    }
}
