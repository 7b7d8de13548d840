namespace Brimwell.Platform.Services;

/// <summary>The ad-mediation service as the game sees it: rewarded videos and interstitial readiness.</summary>
public interface IAdMediationService
{
    bool IsRewardedVideoAvailable { get; }

    void ShowRewardedVideo();

    bool IsInterstitialReady { get; }

    void LoadInterstitial();
}
