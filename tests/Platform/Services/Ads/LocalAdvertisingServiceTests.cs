/*
 * Tests the ad clients handed out by the local advertising service: initialising, loading, showing
 * and the result given on closing. Start boots a runtime and returns one network's client, and
 * Initialized brings it to the point where loads can succeed. The order is initialise, load, show,
 * and the tests also check what comes back when a step is left out. Answers arrive through
 * callbacks, so each test steps the runtime before reading them.
 */
using Brimwell.Platform.Services.Ads;
using Brimwell.Platform.Services.Shared;
using Xunit;

namespace Brimwell.Tests.Platform.Services.Ads;

public sealed class LocalAdvertisingServiceTests
{
    /// <summary>
    /// Fill of 1.0 makes every load succeed; the test for missing fill overrides it with 0.0.
    /// </summary>
    private static readonly AdNetworkSettings Quick = new() { InitializeSeconds = 0.2f, LoadSeconds = 0.5f, VideoSeconds = 1f, Fill = 1.0 };

    private static (TestRuntime Rt, IAdClient Client) Start(AdNetworkSettings? settings = null, int network = 0)
    {
        var rt = TestRuntime.Boot();
        var service = new LocalAdvertisingService(new MainThreadDispatcher(rt.Runtime), settings ?? Quick, fillSeed: 3);
        return (rt, service.GetClient(network));
    }

    /// <summary>
    /// Steps 0.3 seconds to pass the 0.2-second initialising, and checks the outcome so that later
    /// failures cannot be blamed on it.
    /// </summary>
    private static IAdClient Initialized(TestRuntime rt, IAdClient client)
    {
        client.Initialize(_ => { });
        rt.Seconds(0.3f);
        Assert.True(client.IsInitialized);
        return client;
    }

    [Fact]
    public void A_client_initialises_after_a_moment_and_then_loads_rewarded_ads()
    {
        var (rt, client) = Start();
        ServiceResult? early = null;
        // Loading before Initialize is answered with an error by the next frame, without waiting
        // for the half-second load.
        client.RewardedAds.Load(r => early = r);
        rt.Frames(1);
        Assert.Equal(LocalAdUnit.NotInitializedCode, early!.Error!.Code);

        Initialized(rt, client);
        ServiceResult? loaded = null;
        client.RewardedAds.Load(r => loaded = r);
        rt.Seconds(0.6f);

        Assert.True(loaded!.IsSucceeded);
        Assert.True(client.RewardedAds.IsReady);
    }

    /// <summary>
    /// The video lasts one second, so closing after 1.2 gives Finished and closing after 0.4 gives
    /// Skipped.
    /// </summary>
    [Theory]
    [InlineData(1.2f, AdShowResult.Finished)]
    [InlineData(0.4f, AdShowResult.Skipped)]
    public void A_shown_ad_ends_finished_only_when_watched_to_the_end_before_closing(float watched, AdShowResult expected)
    {
        var (rt, client) = Start();
        Initialized(rt, client);
        client.RewardedAds.Load(_ => { });
        rt.Seconds(0.6f);
        AdShowResult? result = null;

        client.RewardedAds.Show(r => result = r);
        // Showing uses up the loaded ad at once, so another show needs another load.
        Assert.False(client.RewardedAds.IsReady);
        rt.Seconds(watched);
        // Even a video watched to its end gives no result until the overlay is closed.
        Assert.Null(result);
        rt.Runtime.FindFirstOfType<SponsoredVideoOverlay>()!.Close();
        rt.Frames(1);

        Assert.Equal(expected, result);
    }

    [Fact]
    public void Showing_without_a_loaded_ad_fails_at_once()
    {
        var (rt, client) = Start(network: 1);
        Initialized(rt, client);
        AdShowResult? result = null;
        // The client is initialised but nothing was loaded, so the show fails within a frame and
        // creates no overlay.
        client.NonRewardedAds.Show(r => result = r);
        rt.Frames(1);
        Assert.Equal(AdShowResult.Failed, result);
        Assert.Null(rt.Runtime.FindFirstOfType<SponsoredVideoOverlay>());
    }

    [Fact]
    public void Without_fill_a_load_fails()
    {
        var (rt, client) = Start(Quick with { Fill = 0.0 });
        Initialized(rt, client);
        ServiceResult? loaded = null;
        client.NonRewardedAds.Load(r => loaded = r);
        rt.Seconds(0.6f);
        Assert.Equal(LocalAdUnit.NoFillCode, loaded!.Error!.Code);
        Assert.False(client.NonRewardedAds.IsReady);
    }
}
