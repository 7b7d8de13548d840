namespace Brimwell.Game.Services;

/// <summary>The cross-platform ads' placement identifiers, per platform, as their ad network issued them.</summary>
public sealed record AdPlacementIds
{
    public string InterstitialAndroid { get; init; } = "";
    public string RewardedVideoAndroid { get; init; } = "";
    public string BannerAndroid { get; init; } = "";
    public string InterstitialIos { get; init; } = "";
    public string RewardedVideoIos { get; init; } = "";
    public string BannerIos { get; init; } = "";
}
