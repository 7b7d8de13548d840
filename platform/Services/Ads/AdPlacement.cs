namespace Brimwell.Platform.Services.Ads;

/// <summary>The placement a rewarded video was shown for, with the reward the service's dashboard gives it.</summary>
public sealed record AdPlacement(string PlacementName, string RewardName, int RewardAmount);
