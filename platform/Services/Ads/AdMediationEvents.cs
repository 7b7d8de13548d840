/*
 * Carries the ad service's reports to its subscribers: a service calls a raise method, which
 * invokes the matching event synchronously on the caller's stack. With no subscriber a raise does
 * nothing, and nothing is kept for handlers that subscribe later. An exception from one handler
 * reaches the raiser and keeps the later handlers from running. The class neither queues nor
 * switches threads, so timing is up to the raiser: LocalAdMediationService posts each raise
 * through its dispatcher, while a test can raise directly.
 */
namespace Brimwell.Platform.Services.Ads;

/// <summary>
/// Every event of the ad-mediation service. Handlers are called in the order they subscribed. A service
/// raises these on the main thread, between frames; the raise operations are public so that any service,
/// a test's scripted one included, can report through the same events.
/// </summary>
public sealed class AdMediationEvents
{
    public event Action? RewardedVideoOpened;

    /// <summary>
    /// LocalAdMediationService posts this however the video ended. A video closed early gets it
    /// without RewardedVideoEnded or RewardedVideoRewarded, so it is no proof that a reward was
    /// earned.
    /// </summary>
    public event Action? RewardedVideoClosed;

    /// <summary>
    /// LocalAdMediationService reports true when a load finds an ad and false when a show uses that
    /// ad up; a load without fill raises nothing.
    /// </summary>
    public event Action<bool>? RewardedVideoAvailabilityChanged;

    public event Action? RewardedVideoStarted;

    public event Action? RewardedVideoEnded;

    /// <summary>
    /// LocalAdMediationService posts this right after RewardedVideoEnded, once the video has played
    /// its full length, without waiting for the player to close it.
    /// </summary>
    public event Action<AdPlacement>? RewardedVideoRewarded;

    /// <summary>
    /// From LocalAdMediationService the code tells the cause: 520 while another video is showing,
    /// which is checked first, or 509 when none is available.
    /// </summary>
    public event Action<AdError>? RewardedVideoShowFailed;

    public event Action<AdPlacement>? RewardedVideoClicked;

    public event Action? OfferwallClosed;

    public event Action? OfferwallOpened;

    public event Action<AdError>? OfferwallShowFailed;

    public event Action<IReadOnlyDictionary<string, object>>? OfferwallCredited;

    public event Action<AdError>? OfferwallCreditsFailed;

    public event Action<bool>? OfferwallAvailable;

    /// <summary>
    /// In LocalAdMediationService a LoadInterstitial call made while one is loading or already
    /// ready raises no event, so requests and answers do not pair up one to one.
    /// </summary>
    public event Action? InterstitialReady;

    /// <summary>
    /// LocalAdMediationService sends 520 when it has not been started and 509 when the load found
    /// no ad. Neither case starts a retry, so the game has to call LoadInterstitial again.
    /// </summary>
    public event Action<AdError>? InterstitialLoadFailed;

    public event Action? InterstitialShowSucceeded;

    public event Action<AdError>? InterstitialShowFailed;

    public event Action? InterstitialClicked;

    public event Action? InterstitialOpened;

    public event Action? InterstitialClosed;

    public event Action? BannerLoaded;

    public event Action<AdError>? BannerLoadFailed;

    public event Action? BannerClicked;

    public event Action? BannerScreenPresented;

    public event Action? BannerScreenDismissed;

    public event Action? BannerLeftApplication;

    /// <summary>
    /// LocalAdMediationService posts this as a rewarded video opens, so a video that is closed
    /// early has still been reported, with a revenue of 0.
    /// </summary>
    public event Action<ImpressionData>? ImpressionRecorded;

    public void RaiseRewardedVideoOpened() => RewardedVideoOpened?.Invoke();

    public void RaiseRewardedVideoClosed() => RewardedVideoClosed?.Invoke();

    public void RaiseRewardedVideoAvailabilityChanged(bool available) => RewardedVideoAvailabilityChanged?.Invoke(available);

    public void RaiseRewardedVideoStarted() => RewardedVideoStarted?.Invoke();

    public void RaiseRewardedVideoEnded() => RewardedVideoEnded?.Invoke();

    public void RaiseRewardedVideoRewarded(AdPlacement placement) => RewardedVideoRewarded?.Invoke(placement);

    public void RaiseRewardedVideoShowFailed(AdError error) => RewardedVideoShowFailed?.Invoke(error);

    public void RaiseRewardedVideoClicked(AdPlacement placement) => RewardedVideoClicked?.Invoke(placement);

    public void RaiseOfferwallClosed() => OfferwallClosed?.Invoke();

    public void RaiseOfferwallOpened() => OfferwallOpened?.Invoke();

    public void RaiseOfferwallShowFailed(AdError error) => OfferwallShowFailed?.Invoke(error);

    public void RaiseOfferwallCredited(IReadOnlyDictionary<string, object> credits) => OfferwallCredited?.Invoke(credits);

    public void RaiseOfferwallCreditsFailed(AdError error) => OfferwallCreditsFailed?.Invoke(error);

    public void RaiseOfferwallAvailable(bool available) => OfferwallAvailable?.Invoke(available);

    public void RaiseInterstitialReady() => InterstitialReady?.Invoke();

    public void RaiseInterstitialLoadFailed(AdError error) => InterstitialLoadFailed?.Invoke(error);

    public void RaiseInterstitialShowSucceeded() => InterstitialShowSucceeded?.Invoke();

    public void RaiseInterstitialShowFailed(AdError error) => InterstitialShowFailed?.Invoke(error);

    public void RaiseInterstitialClicked() => InterstitialClicked?.Invoke();

    public void RaiseInterstitialOpened() => InterstitialOpened?.Invoke();

    public void RaiseInterstitialClosed() => InterstitialClosed?.Invoke();

    public void RaiseBannerLoaded() => BannerLoaded?.Invoke();

    public void RaiseBannerLoadFailed(AdError error) => BannerLoadFailed?.Invoke(error);

    public void RaiseBannerClicked() => BannerClicked?.Invoke();

    public void RaiseBannerScreenPresented() => BannerScreenPresented?.Invoke();

    public void RaiseBannerScreenDismissed() => BannerScreenDismissed?.Invoke();

    public void RaiseBannerLeftApplication() => BannerLeftApplication?.Invoke();

    public void RaiseImpressionRecorded(ImpressionData impression) => ImpressionRecorded?.Invoke(impression);
}
