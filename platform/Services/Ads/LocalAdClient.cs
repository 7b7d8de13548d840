/*
 * Simulates one network's start-up and gives its two ad units what they share: settings, posting
 * to the dispatcher and a seeded random source. The dispatcher's ticker drives Tick, which
 * advances initialisation and then both units' loads. A load requested before initialisation has
 * finished fails.
 */
using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.Ads;

/// <summary>A local client of one ad network of the cross-platform package; it answers at the start of a later frame.</summary>
internal sealed class LocalAdClient : IAdClient
{
    private readonly MainThreadDispatcher dispatcher;
    private readonly Random fill;
    private readonly ServiceTimer initializing = new();
    /// <summary>
    /// Callers that asked before initialisation finished; they share one timer run and are answered
    /// together.
    /// </summary>
    private readonly List<Action<ServiceResult>> waiting = new();
    private readonly LocalAdUnit rewardedAds;
    private readonly LocalAdUnit nonRewardedAds;

    public LocalAdClient(MainThreadDispatcher dispatcher, AdNetworkSettings settings, int fillSeed)
    {
        this.dispatcher = dispatcher;
        Settings = settings;
        fill = new Random(fillSeed);
        rewardedAds = new LocalAdUnit(this, rewarded: true);
        nonRewardedAds = new LocalAdUnit(this, rewarded: false);
        dispatcher.AddTicker(Tick);
    }

    public AdNetworkSettings Settings { get; }

    public bool IsInitialized { get; private set; }

    public IAdUnit RewardedAds => rewardedAds;

    public IAdUnit NonRewardedAds => nonRewardedAds;

    public void Initialize(Action<ServiceResult> completed)
    {
        if (IsInitialized)
        {
            Post(() => completed(ServiceResult.Success));
            return;
        }
        waiting.Add(completed);
        if (!initializing.Running) initializing.Begin(Settings.InitializeSeconds);
    }

    internal void Post(Action action) => dispatcher.Post(action);

    /// <summary>
    /// NextDouble lies in [0, 1), so a Fill of 1 always finds an ad and 0 never does. Both units
    /// draw from this one sequence.
    /// </summary>
    internal bool Filled() => fill.NextDouble() < Settings.Fill;

    private void Tick(float seconds)
    {
        if (initializing.Advance(seconds))
        {
            // Set before the callbacks are posted, so a callback can call Load straight away.
            IsInitialized = true;
            foreach (var completed in waiting) Post(() => completed(ServiceResult.Success));
            waiting.Clear();
        }
        rewardedAds.Tick(seconds);
        nonRewardedAds.Tick(seconds);
    }
}
