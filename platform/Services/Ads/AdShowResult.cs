namespace Brimwell.Platform.Services.Ads;

/// <summary>How a shown ad ended: it could not be shown, the player left it early, or it played to the end.</summary>
public enum AdShowResult
{
    Failed,
    Skipped,
    Finished,
}
