namespace Brimwell.Platform.Services.Ads;

/// <summary>
/// The ad-mediation service as the game sees it: started with the game's app key, it loads rewarded videos
/// and interstitials on its own and reports everything that happens through <see cref="Events"/>, on the
/// main thread between frames.
/// </summary>
public interface IAdMediationService
{
    AdMediationEvents Events { get; }

    void Init(string appKey);

    /// <summary>Tells the service the application was paused (true) or resumed (false).</summary>
    void OnApplicationPause(bool paused);

    bool IsRewardedVideoAvailable { get; }

    void ShowRewardedVideo();

    bool IsInterstitialReady { get; }

    void LoadInterstitial();
}
