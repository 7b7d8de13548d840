namespace Brimwell.Platform.Services.Ads;

/// <summary>How the local ad-mediation service behaves: its timings in real seconds, its fill and its reward.</summary>
public sealed record AdMediationSettings
{
    /// <summary>How long a rewarded video takes to load.</summary>
    public float RewardedLoadSeconds { get; init; } = 3f;

    public float InterstitialLoadSeconds { get; init; } = 2f;

    /// <summary>After a load that found no ad, how long until the service tries again.</summary>
    public float RetrySeconds { get; init; } = 10f;

    /// <summary>How long a sponsored video plays before its reward is earned.</summary>
    public float VideoSeconds { get; init; } = 5f;

    /// <summary>The chance, from 0 to 1, that a load finds an ad.</summary>
    public double Fill { get; init; } = 1.0;

    public string RewardedPlacement { get; init; } = "DefaultRewardedVideo";

    public string InterstitialPlacement { get; init; } = "DefaultInterstitial";

    /// <summary>The reward the service's dashboard gives the rewarded placement; it only reports it.</summary>
    public string RewardName { get; init; } = "Coins";

    public int RewardAmount { get; init; } = 100;
}
