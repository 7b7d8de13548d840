using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.Ads;

/// <summary>
/// An ad-mediation service that runs inside the game: once started with a well-formed app key it loads a
/// rewarded video after a short while, shows it as an in-window sponsored video, and loads interstitials on
/// request. Like the real service it reports everything through its events at the start of a later frame,
/// never while the game's own code is running.
/// </summary>
public sealed class LocalAdMediationService : IAdMediationService
{
    /// <summary>The load found no ad to show.</summary>
    public const int NoFillCode = 509;

    /// <summary>A call the service cannot serve in its present state: not started, or a video already showing.</summary>
    public const int NotReadyCode = 520;

    private readonly MainThreadDispatcher dispatcher;
    private readonly AdMediationSettings settings;
    private readonly Random fill;
    private readonly ServiceTimer rewardedLoad = new();
    private readonly ServiceTimer interstitialLoad = new();
    private bool initialised;
    private bool paused;
    private bool rewardedAvailable;
    private bool interstitialReady;
    private SponsoredVideoOverlay? showing;

    /// <param name="fillSeed">Seeds the draws of <see cref="AdMediationSettings.Fill"/>, apart from the game's random generator.</param>
    public LocalAdMediationService(MainThreadDispatcher dispatcher, AdMediationSettings settings, int fillSeed)
    {
        this.dispatcher = dispatcher;
        this.settings = settings;
        fill = new Random(fillSeed);
        dispatcher.AddTicker(Tick);
    }

    public AdMediationEvents Events { get; } = new();

    public bool IsRewardedVideoAvailable => rewardedAvailable;

    public bool IsInterstitialReady => interstitialReady;

    /// <summary>The sponsored video on screen, if any.</summary>
    public SponsoredVideoOverlay? Showing => showing;

    public void Init(string appKey)
    {
        if (initialised)
        {
            Log.Warning("Ad mediation was already started; the second start is ignored");
            return;
        }
        if (!AppKey.IsWellFormed(appKey))
        {
            // The real service would accept the call and then never fill; saying why saves a puzzled afternoon.
            Log.Error($"Ad mediation refused the app key '{appKey}': it must be {AppKey.Length} lowercase hexadecimal characters");
            return;
        }
        initialised = true;
        Log.Info("Ad mediation started");
        rewardedLoad.Begin(settings.RewardedLoadSeconds);
    }

    public void OnApplicationPause(bool paused)
    {
        this.paused = paused;
        if (showing is not null) showing.Paused = paused;
    }

    public void ShowRewardedVideo()
    {
        if (showing is not null || !rewardedAvailable)
        {
            var reason = showing is not null ? "A rewarded video is already showing" : "No rewarded video is available";
            var code = showing is not null ? NotReadyCode : NoFillCode;
            Post(e => e.RaiseRewardedVideoShowFailed(new AdError(code, reason)));
            return;
        }
        rewardedAvailable = false;
        showing = SponsoredVideoOverlay.Open(settings.VideoSeconds, rewarded: true, OnWatched, OnVideoClosed);
        showing.Paused = paused;
        Post(static e => e.RaiseRewardedVideoOpened());
        Post(static e => e.RaiseRewardedVideoAvailabilityChanged(false));
        Post(static e => e.RaiseRewardedVideoStarted());
        var impression = new ImpressionData("rewarded_video", "local", settings.RewardedPlacement, 0.0);
        Post(e => e.RaiseImpressionRecorded(impression));
    }

    public void LoadInterstitial()
    {
        if (!initialised)
        {
            Post(static e => e.RaiseInterstitialLoadFailed(new AdError(NotReadyCode, "Ad mediation has not been started")));
            return;
        }
        if (interstitialReady || interstitialLoad.Running) return;
        interstitialLoad.Begin(settings.InterstitialLoadSeconds);
    }

    private void Tick(float seconds)
    {
        if (paused) return;
        if (rewardedLoad.Advance(seconds)) FinishRewardedLoad();
        if (interstitialLoad.Advance(seconds)) FinishInterstitialLoad();
    }

    private void FinishRewardedLoad()
    {
        if (!Filled())
        {
            // Availability only changes when a video arrives, so a load without one is silent and simply retried.
            rewardedLoad.Begin(settings.RetrySeconds);
            return;
        }
        rewardedAvailable = true;
        Post(static e => e.RaiseRewardedVideoAvailabilityChanged(true));
    }

    private void FinishInterstitialLoad()
    {
        if (!Filled())
        {
            Post(static e => e.RaiseInterstitialLoadFailed(new AdError(NoFillCode, "No fill")));
            return;
        }
        interstitialReady = true;
        Post(static e => e.RaiseInterstitialReady());
    }

    private void OnWatched()
    {
        var placement = new AdPlacement(settings.RewardedPlacement, settings.RewardName, settings.RewardAmount);
        Post(static e => e.RaiseRewardedVideoEnded());
        Post(e => e.RaiseRewardedVideoRewarded(placement));
    }

    private void OnVideoClosed()
    {
        showing = null;
        Post(static e => e.RaiseRewardedVideoClosed());
        rewardedLoad.Begin(settings.RewardedLoadSeconds);
    }

    private bool Filled() => fill.NextDouble() < settings.Fill;

    private void Post(Action<AdMediationEvents> raise) => dispatcher.Post(() => raise(Events));
}
