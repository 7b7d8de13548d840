/*
 * Answers initialisation at once with the result a test set, counts the calls, and exposes its
 * scripted units by their own type as well as through IAdClient.
 */
using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.Ads;

/// <summary>An ad-network client for tests; a successful initialisation marks it initialised.</summary>
public sealed class ScriptedAdClient : IAdClient
{
    public bool IsInitialized { get; set; }

    public ServiceResult InitializeResult { get; set; } = ServiceResult.Success;

    public int Initializations { get; private set; }

    public ScriptedAdUnit RewardedAds { get; } = new();

    public ScriptedAdUnit NonRewardedAds { get; } = new();

    IAdUnit IAdClient.RewardedAds => RewardedAds;

    IAdUnit IAdClient.NonRewardedAds => NonRewardedAds;

    public void Initialize(Action<ServiceResult> completed)
    {
        Initializations++;
        // A failed result leaves the flag as it was; setting it before the callback lets the
        // callback use the client.
        if (InitializeResult.IsSucceeded) IsInitialized = true;
        completed(InitializeResult);
    }
}
