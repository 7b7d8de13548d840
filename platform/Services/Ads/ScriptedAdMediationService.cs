namespace Brimwell.Platform.Services.Ads;

/// <summary>
/// An ad service whose answers a test sets and whose events a test raises through <see cref="IAdMediationService.Events"/>
/// between frames; it remembers what was asked of it.
/// </summary>
public sealed class ScriptedAdMediationService : IAdMediationService
{
    private readonly List<string> appKeys = new();
    private readonly List<bool> pauseReports = new();

    public AdMediationEvents Events { get; } = new();

    public bool IsRewardedVideoAvailable { get; set; }

    /// <summary>What the readiness query answers; the query itself is counted in <see cref="InterstitialQueries"/>.</summary>
    public bool InterstitialReady { get; set; }

    /// <summary>Readiness right after a load request; null leaves it as it was.</summary>
    public bool? InterstitialReadyAfterLoad { get; set; }

    public IReadOnlyList<string> AppKeys => appKeys;

    public IReadOnlyList<bool> PauseReports => pauseReports;

    public int RewardedVideosShown { get; private set; }

    /// <summary>Runs when a rewarded video is shown, so a test can see what was already done at that moment.</summary>
    public Action? WhenShown { get; set; }

    public int InterstitialRequests { get; private set; }

    public int InterstitialQueries { get; private set; }

    bool IAdMediationService.IsInterstitialReady
    {
        get
        {
            InterstitialQueries++;
            return InterstitialReady;
        }
    }

    public void Init(string appKey) => appKeys.Add(appKey);

    public void OnApplicationPause(bool paused) => pauseReports.Add(paused);

    public void ShowRewardedVideo()
    {
        RewardedVideosShown++;
        WhenShown?.Invoke();
    }

    public void LoadInterstitial()
    {
        InterstitialRequests++;
        if (InterstitialReadyAfterLoad is { } ready) InterstitialReady = ready;
    }
}
