using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.Ads;

/// <summary>
/// One kind of ad of a local ad-network client: a load takes a while and may find nothing, a show plays the
/// sponsored video and ends as finished when it was watched to the end before closing, as skipped otherwise.
/// </summary>
internal sealed class LocalAdUnit : IAdUnit
{
    public const int NotInitializedCode = 1;
    public const int NoFillCode = 1001;

    private readonly LocalAdClient client;
    private readonly bool rewarded;
    private readonly ServiceTimer loading = new();
    private readonly List<Action<ServiceResult>> waiting = new();
    private SponsoredVideoOverlay? showing;

    public LocalAdUnit(LocalAdClient client, bool rewarded)
    {
        this.client = client;
        this.rewarded = rewarded;
    }

    public bool IsReady { get; private set; }

    public void Load(Action<ServiceResult> completed)
    {
        if (!client.IsInitialized)
        {
            client.Post(() => completed(ServiceResult.Failure(NotInitializedCode, "The ad network has not been initialised")));
            return;
        }
        if (IsReady)
        {
            client.Post(() => completed(ServiceResult.Success));
            return;
        }
        waiting.Add(completed);
        if (!loading.Running) loading.Begin(client.Settings.LoadSeconds);
    }

    public void Show(Action<AdShowResult> completed)
    {
        if (!IsReady || showing is not null)
        {
            client.Post(() => completed(AdShowResult.Failed));
            return;
        }
        IsReady = false;
        showing = SponsoredVideoOverlay.Open(client.Settings.VideoSeconds, rewarded, static () => { }, () =>
        {
            var result = showing!.Finished ? AdShowResult.Finished : AdShowResult.Skipped;
            showing = null;
            client.Post(() => completed(result));
        });
    }

    internal void Tick(float seconds)
    {
        if (!loading.Advance(seconds)) return;
        IsReady = client.Filled();
        CompleteWaiting(IsReady ? ServiceResult.Success : ServiceResult.Failure(NoFillCode, "No fill"));
    }

    // Apart from Tick, which runs every frame: the lambdas' captured result would otherwise be allocated on
    // every call, load finished or not.
    private void CompleteWaiting(ServiceResult result)
    {
        foreach (var completed in waiting) client.Post(() => completed(result));
        waiting.Clear();
    }
}
