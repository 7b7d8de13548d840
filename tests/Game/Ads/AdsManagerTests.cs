/*
 * Checks the game's ad manager from initialisation through loading and showing to the reward,
 * using a scripted client whose results each test sets. Every test starts a fresh menu game, and
 * most call Initialised first because the manager has no client until then. Outcomes are read from
 * the client's counters, the coin total, the shop button and the log. The manager is reached
 * through static members, so the tests work on the instance the game itself created.
 */
using Brimwell.Game.Ads;
using Brimwell.Game.Menus;
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Ads;
using Brimwell.Platform.Services.Shared;
using Brimwell.Tests.Game.Menus;
using Brimwell.Tests.Game.Services;
using Xunit;

namespace Brimwell.Tests.Game.Ads;

public sealed class AdsManagerTests : IDisposable
{
    /// <summary>
    /// Log lines about initialising and loading carry this prefix, so matching it also shows which
    /// network they came from.
    /// </summary>
    private const string Tag = "AdNetwork0: ";

    private readonly MenuGame game = MenuGame.Start(20);

    public void Dispose() => game.Dispose();

    private ScriptedAdClient Client => ScriptedServices.Advertising(game.Harness.Runtime).Clients[0];

    private static AdsManager Manager => AdsManager.Instance!;

    private IEnumerable<string> Log => game.Harness.Log.Messages;

    /// <summary>
    /// Initialises the manager and confirms it holds client 0, the one whose results and counters
    /// the tests use. A successful initialisation also loads one rewarded video, so load counts
    /// start at 1 afterwards.
    /// </summary>
    private AdsManager Initialised()
    {
        Manager.InitAdNetwork();
        Assert.Same(Client, AdsManager.client);
        return Manager;
    }

    [Fact]
    public void Before_its_initialisation_it_has_no_client_and_does_nothing()
    {
        Assert.Null(AdsManager.client);
        // Both calls must return quietly without a client; the zero counters below show that
        // neither reached the scripted one.
        Manager.ShowRewardedVideo();
        Manager.LoadRewardedVideo();
        Assert.False(AdsManager.isLoadedRewardedVideo);
        Assert.Equal((0, 0), (Client.RewardedAds.Loads, Client.RewardedAds.Shows));
    }

    [Fact]
    public void Initialising_loads_a_rewarded_video_which_makes_the_shop_button_pressable()
    {
        // Disabled first, so that finding it enabled later can only come from the load that
        // initialising triggers.
        game.Menu.Btn_WatchRewardVideo!.Interactable = false;

        Initialised();

        Assert.Equal(1, Client.Initializations);
        Assert.Equal(1, Client.RewardedAds.Loads);
        Assert.True(AdsManager.isLoadedRewardedVideo);
        Assert.True(game.Menu.Btn_WatchRewardVideo.Interactable);
        Assert.Equal([Tag + "Advertisement platform Inititlize Successfully", Tag + "RewardedAds loaded"], Log.TakeLast(2));
    }

    [Fact]
    public void Initialising_a_second_time_leaves_the_client_as_it_is()
    {
        Initialised();
        Manager.InitAdNetwork();
        Assert.Equal(1, Client.Initializations);
    }

    [Fact]
    public void A_failed_initialisation_or_load_is_logged_with_the_package_s_error_and_nothing_else_happens()
    {
        // The result must be scripted before the call, which then logs code and message and skips
        // the automatic load.
        Client.InitializeResult = ServiceResult.Failure(2, "No network");
        Manager.InitAdNetwork();
        Assert.Equal(Tag + "Failed to init Advertisement Platform[2] No network", Log.Last());
        Assert.Equal(0, Client.RewardedAds.Loads);

        // A load can still be requested after the failed initialisation and reaches the client,
        // whose own error is then logged.
        Client.RewardedAds.LoadResult = ServiceResult.Failure(1001, "No fill");
        Manager.LoadRewardedVideo();
        Assert.Equal(Tag + "Failed to load RewardedAds: No fill", Log.Last());
    }

    /// <summary>
    /// The balance starts at 100 and the coin reward adds 100, so 200 means exactly one grant; a
    /// second would give 300.
    /// </summary>
    [Theory]
    [InlineData(AdShowResult.Finished, 200)]
    [InlineData(AdShowResult.Skipped, 100)]
    [InlineData(AdShowResult.Failed, 100)]
    public void Only_a_finished_rewarded_video_grants_its_reward_once(AdShowResult result, int coins)
    {
        Initialised();
        Client.RewardedAds.ShowResult = result;
        // The reward kind is chosen before showing, because the manager grants whatever is current
        // when the video finishes.
        UIController.CurrentVideoReward = VideoRewards.REWARD_COIN;

        Manager.ShowRewardedVideo();

        Assert.Equal(1, Client.RewardedAds.Shows);
        Assert.Equal(coins, UIController.TotalCoins);
        // The closing line is expected only together with the reward, so a skipped or failed video
        // must leave it out.
        Assert.Equal(result == AdShowResult.Finished, Log.Contains("###" + Tag + "Rewarded video ad did close."));
    }

    [Fact]
    public void Showing_with_nothing_ready_loads_instead_and_the_next_show_plays_it()
    {
        Initialised();
        // Initialising has already made one load, so readiness is withdrawn by hand. The next show
        // turns into load number 2, which makes the client ready again, and only the call after
        // that plays a video.
        Client.RewardedAds.IsReady = false;

        Manager.ShowRewardedVideo();
        Assert.Equal((2, 0), (Client.RewardedAds.Loads, Client.RewardedAds.Shows));

        Manager.ShowRewardedVideo();
        Assert.Equal((2, 1), (Client.RewardedAds.Loads, Client.RewardedAds.Shows));
    }

    [Theory]
    [InlineData(AdShowResult.Finished)]
    [InlineData(AdShowResult.Skipped)]
    public void Loading_and_showing_at_once_never_grants(AdShowResult result)
    {
        Initialised();
        Client.RewardedAds.ShowResult = result;

        // Unlike ShowRewardedVideo, this path leaves the balance at 100 even when the video
        // finishes.
        Manager.LoadandShowRewardedVideoAds();

        Assert.Equal(1, Client.RewardedAds.Shows);
        Assert.Equal(100, UIController.TotalCoins);
        // This path logs the same line, without the network prefix, for a skipped video as for a
        // finished one.
        Assert.Equal("RewardedAds Finished", Log.Last());
    }

    [Fact]
    public void The_interstitial_query_asks_the_client_s_non_rewarded_part()
    {
        Initialised();
        // The property follows the client's current state: it turns true as soon as readiness is
        // set, with no load or other call between.
        Assert.False(Manager.isInterstitialLoaded);
        Client.NonRewardedAds.IsReady = true;
        Assert.True(Manager.isInterstitialLoaded);
    }

    [Fact]
    public void The_first_manager_stays_for_the_whole_run_and_a_second_one_removes_itself()
    {
        var first = Manager;
        var copy = new SceneObject("Another").AddComponent<AdsManager>();
        // The extra manager is checked only after a frame has run, giving its removal time to take
        // effect.
        game.Harness.Frames(1);

        Assert.Same(first, AdsManager.Ins);
        // Surviving scene loads is what lets the first manager, and the client it holds, last
        // through changes of scene.
        Assert.True(first.SceneObject.SurvivesSceneLoads);
        Assert.False(copy.IsAlive);
    }
}
