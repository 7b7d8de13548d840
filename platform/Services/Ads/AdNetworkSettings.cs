namespace Brimwell.Platform.Services.Ads;

/// <summary>How the local clients of the cross-platform package's ad networks behave, in real seconds.</summary>
public sealed record AdNetworkSettings
{
    public float InitializeSeconds { get; init; } = 0.5f;

    public float LoadSeconds { get; init; } = 2f;

    public float VideoSeconds { get; init; } = 5f;

    /// <summary>The chance, from 0 to 1, that a load finds an ad.</summary>
    public double Fill { get; init; } = 1.0;
}
