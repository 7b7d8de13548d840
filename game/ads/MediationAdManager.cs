using Brimwell.Game.Menus;
using Brimwell.Game.Services;
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Ads;

namespace Brimwell.Game.Ads;

/// <summary>
/// The game's connection to the ad-mediation service and the only ad path the game's own flow uses. It starts
/// the service with the game's app key, hears every ad event, passes the application's pause on, and has the
/// screen manager grant the reward when a rewarded video earns one. Interstitials are only ever looked for,
/// and banners and the offer wall only logged: the game shows none of them.
/// </summary>
public sealed class MediationAdManager : Behaviour
{
    /// <summary>Marks the lines the game's own scripts write, apart from the engine's and the services' lines.</summary>
    private const string LogTag = "game-script: ";

    public static MediationAdManager? Instance;

    /// <summary>The placement name of the rewarded video being shown; empty when none is.</summary>
    public static string placementname = "";

    /// <summary>Told after each granted reward, once the screen manager has granted it.</summary>
    public static event OnRewrdedAction? OnRewarded;

    private static IAdMediationService? Service => Runtime.HasCurrent ? Runtime.Current.Services.Find<IAdMediationService>() : null;

    /// <summary>Whether a rewarded video can be shown now.</summary>
    public static bool isLoadedRewardedVideo => Service?.IsRewardedVideoAvailable ?? false;

    /// <summary>Whether an interstitial is ready; when none is, one is requested and the service asked again.</summary>
    public static bool isInterstitialLoaded
    {
        get
        {
            var service = Service;
            if (service is null) return false;
            if (service.IsInterstitialReady) return true;
            service.LoadInterstitial();
            return service.IsInterstitialReady;
        }
    }

    /// <summary>Shows a rewarded video when one is available. The placement name stays here; the service is not told it.</summary>
    public void ShowRewardedVideo(string _placementname)
    {
        var service = Service;
        if (service is { IsRewardedVideoAvailable: true })
        {
            placementname = _placementname;
            service.ShowRewardedVideo();
            return;
        }
        placementname = "";
        Log.Info(LogTag + "ShowRewardedVideo: the ad-mediation service reports no rewarded video available");
    }

    public void LoadInterstitial() => Service?.LoadInterstitial();

    protected override void Awake() => Instance = this;

    /// <summary>Registers every handler. Handlers are never removed, so a manager must be enabled only once in a run.</summary>
    protected override void OnEnable()
    {
        var service = Service;
        if (service is null)
        {
            Log.Warning(LogTag + "No ad-mediation service is registered; ad events will not be heard");
            return;
        }
        var events = service.Events;
        events.RewardedVideoOpened += RewardedVideoAdOpenedEvent;
        events.RewardedVideoClosed += RewardedVideoAdClosedEvent;
        events.RewardedVideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        events.RewardedVideoStarted += RewardedVideoAdStartedEvent;
        events.RewardedVideoEnded += RewardedVideoAdEndedEvent;
        events.RewardedVideoRewarded += RewardedVideoAdRewardedEvent;
        events.RewardedVideoShowFailed += RewardedVideoAdShowFailedEvent;
        events.RewardedVideoClicked += RewardedVideoAdClickedEvent;
        events.OfferwallClosed += OfferwallClosedEvent;
        events.OfferwallOpened += OfferwallOpenedEvent;
        events.OfferwallShowFailed += OfferwallShowFailedEvent;
        events.OfferwallCredited += OfferwallAdCreditedEvent;
        events.OfferwallCreditsFailed += GetOfferwallCreditsFailedEvent;
        events.OfferwallAvailable += OfferwallAvailableEvent;
        events.InterstitialReady += InterstitialAdReadyEvent;
        events.InterstitialLoadFailed += InterstitialAdLoadFailedEvent;
        events.InterstitialShowSucceeded += InterstitialAdShowSucceededEvent;
        events.InterstitialShowFailed += InterstitialAdShowFailedEvent;
        events.InterstitialClicked += InterstitialAdClickedEvent;
        events.InterstitialOpened += InterstitialAdOpenedEvent;
        events.InterstitialClosed += InterstitialAdClosedEvent;
        events.BannerLoaded += BannerAdLoadedEvent;
        events.BannerLoadFailed += BannerAdLoadFailedEvent;
        events.BannerClicked += BannerAdClickedEvent;
        events.BannerScreenPresented += BannerAdScreenPresentedEvent;
        events.BannerScreenDismissed += BannerAdScreenDismissedEvent;
        events.BannerLeftApplication += BannerAdLeftApplicationEvent;
        events.ImpressionRecorded += ImpressionSuccessEvent;
    }

    protected override void Start()
    {
        // The integration check is announced as a reminder for the developer; none is run on this platform.
        Log.Info(LogTag + "MediationAdManager.Start: validating the ad-mediation integration");
        Log.Info(LogTag + "engine version: " + typeof(Runtime).Assembly.GetName().Version);
        Log.Info(LogTag + "MediationAdManager.Start: initialising the ad-mediation service");
        Service?.Init(BuildSettings.Current.AppKey);
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info(LogTag + "OnApplicationPause = " + paused);
        Service?.OnApplicationPause(paused);
    }

    internal static void ResetStatics()
    {
        Instance = null;
        placementname = "";
        OnRewarded = null;
    }

    private static void RewardedVideoAdOpenedEvent() => Log.Info(LogTag + "I got RewardedVideoAdOpenedEvent");

    private static void RewardedVideoAdClosedEvent()
    {
        placementname = "";
        Log.Info(LogTag + "I got RewardedVideoAdClosedEvent");
    }

    private static void RewardedVideoAvailabilityChangedEvent(bool available)
    {
        // The shop's button follows the video both ways: a video closed early leaves none until the next
        // one loads, and a lit button that does nothing would only puzzle the player.
        if (UIController.Instance?.Btn_WatchRewardVideo is { } button) button.Interactable = available;
        Log.Info(LogTag + "I got RewardedVideoAvailabilityChangedEvent, value = " + available);
    }

    private static void RewardedVideoAdStartedEvent() => Log.Info(LogTag + "I got RewardedVideoAdStartedEvent");

    private static void RewardedVideoAdEndedEvent() => Log.Info(LogTag + "I got RewardedVideoAdEndedEvent");

    /// <summary>Grants whatever the last reward request asked for; the placement's own reward plays no part in it.</summary>
    private static void RewardedVideoAdRewardedEvent(AdPlacement placement)
    {
        UIController.Instance?.OnRewardedVideoRewarded();
        OnRewarded?.Invoke(placementname);
        Log.Info(LogTag + "I got RewardedVideoAdRewardedEvent, amount = " + placement.RewardAmount + " name = " + placement.RewardName);
    }

    private static void RewardedVideoAdShowFailedEvent(AdError error)
    {
        placementname = "";
        Log.Info(LogTag + "I got RewardedVideoAdShowFailedEvent, code :  " + error.Code + ", description : " + error.Description);
    }

    private static void RewardedVideoAdClickedEvent(AdPlacement placement) =>
        Log.Info(LogTag + "I got RewardedVideoAdClickedEvent, name = " + placement.RewardName);

    private static void OfferwallClosedEvent() => Log.Info("I got OfferwallClosedEvent");

    private static void OfferwallOpenedEvent() => Log.Info("I got OfferwallOpenedEvent");

    private static void OfferwallShowFailedEvent(AdError error) =>
        Log.Info("I got OfferwallShowFailedEvent, code :  " + error.Code + ", description : " + error.Description);

    private static void OfferwallAdCreditedEvent(IReadOnlyDictionary<string, object> credits) =>
        Log.Info("I got OfferwallAdCreditedEvent, current credits = " + credits.GetValueOrDefault("credits") +
                 " totalCredits = " + credits.GetValueOrDefault("totalCredits"));

    private static void GetOfferwallCreditsFailedEvent(AdError error) =>
        Log.Info("I got GetOfferwallCreditsFailedEvent, code :  " + error.Code + ", description : " + error.Description);

    private static void OfferwallAvailableEvent(bool available) => Log.Info("I got OfferwallAvailableEvent, value = " + available);

    private static void InterstitialAdReadyEvent() => Log.Info(LogTag + "I got InterstitialAdReadyEvent");

    private static void InterstitialAdLoadFailedEvent(AdError error) =>
        Log.Info(LogTag + "I got InterstitialAdLoadFailedEvent, code: " + error.Code + ", description : " + error.Description);

    private static void InterstitialAdShowSucceededEvent() => Log.Info(LogTag + "I got InterstitialAdShowSucceededEvent");

    private static void InterstitialAdShowFailedEvent(AdError error) =>
        Log.Info(LogTag + "I got InterstitialAdShowFailedEvent, code :  " + error.Code + ", description : " + error.Description);

    private static void InterstitialAdClickedEvent() => Log.Info(LogTag + "I got InterstitialAdClickedEvent");

    private static void InterstitialAdOpenedEvent() => Log.Info(LogTag + "I got InterstitialAdOpenedEvent");

    private static void InterstitialAdClosedEvent()
    {
        Service?.LoadInterstitial();
        Log.Info(LogTag + "I got InterstitialAdClosedEvent");
    }

    private static void BannerAdLoadedEvent() => Log.Info(LogTag + "I got BannerAdLoadedEvent");

    private static void BannerAdLoadFailedEvent(AdError error) =>
        Log.Info(LogTag + "I got BannerAdLoadFailedEvent, code: " + error.Code + ", description : " + error.Description);

    private static void BannerAdClickedEvent() => Log.Info(LogTag + "I got BannerAdClickedEvent");

    private static void BannerAdScreenPresentedEvent() => Log.Info(LogTag + "I got BannerAdScreenPresentedEvent");

    private static void BannerAdScreenDismissedEvent() => Log.Info(LogTag + "I got BannerAdScreenDismissedEvent");

    private static void BannerAdLeftApplicationEvent() => Log.Info(LogTag + "I got BannerAdLeftApplicationEvent");

    private static void ImpressionSuccessEvent(ImpressionData impression)
    {
        Log.Info(LogTag + "I got ImpressionSuccessEvent ToString(): " + impression);
        Log.Info(LogTag + "I got ImpressionSuccessEvent allData: " + impression.AllData);
    }
}
