using Brimwell.Platform.Core;
using Brimwell.Platform.Services;

namespace Brimwell.Game.Ads;

/// <summary>The game's connection to the ad-mediation service.</summary>
public sealed partial class MediationAdManager : Behaviour
{
    public static MediationAdManager? Instance;

    private static IAdMediationService? Service => Runtime.Current.Services.Find<IAdMediationService>();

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

    protected internal override void Awake() => Instance = this;

    internal static void ResetStatics() => Instance = null;
}
