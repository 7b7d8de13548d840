namespace Brimwell.Platform.Services.Ads;

/// <summary>An error the ad-mediation service reports with a failed load or show.</summary>
public sealed record AdError(int Code, string Description);
