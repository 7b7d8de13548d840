namespace Brimwell.Platform.Services;

/// <summary>An ad service whose answers a test sets; it counts what was asked of it.</summary>
public sealed class ScriptedAdMediationService : IAdMediationService
{
    public bool IsRewardedVideoAvailable { get; set; }

    public bool IsInterstitialReady { get; set; }

    /// <summary>Readiness after a load request; null leaves it unchanged.</summary>
    public bool? InterstitialReadyAfterLoad { get; set; }

    public int RewardedVideosShown { get; private set; }

    public int InterstitialRequests { get; private set; }

    public int InterstitialQueries { get; private set; }

    public void ShowRewardedVideo() => RewardedVideosShown++;

    public void LoadInterstitial()
    {
        InterstitialRequests++;
        if (InterstitialReadyAfterLoad is { } ready) IsInterstitialReady = ready;
    }

    bool IAdMediationService.IsInterstitialReady
    {
        get
        {
            InterstitialQueries++;
            return IsInterstitialReady;
        }
    }
}
