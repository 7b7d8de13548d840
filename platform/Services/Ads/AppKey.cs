namespace Brimwell.Platform.Services.Ads;

/// <summary>The form of the key under which the game is registered with the ad-mediation service.</summary>
public static class AppKey
{
    public const int Length = 8;

    public static bool IsWellFormed(string? key) =>
        key is { Length: Length } && key.All(static c => c is >= '0' and <= '9' or >= 'a' and <= 'f');
}
