using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.Ads;

/// <summary>The cross-platform package's client of one ad network.</summary>
public interface IAdClient
{
    bool IsInitialized { get; }

    void Initialize(Action<ServiceResult> completed);

    IAdUnit RewardedAds { get; }

    /// <summary>Interstitials.</summary>
    IAdUnit NonRewardedAds { get; }
}
