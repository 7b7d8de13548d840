/*
 * Puts the game's ad manager through its paces by raising events on a scripted mediation service
 * and checking what they change: the coin total, the remembered placement, the shop button and the
 * log. xUnit makes a new instance of the class for each test case, so each runs in its own started
 * game, which Dispose ends. The service and its events are found through that game's runtime,
 * while the placement, the reward asked for and the coin total are static and are read through
 * their classes.
 */
using Brimwell.Game;
using Brimwell.Game.Ads;
using Brimwell.Game.Menus;
using Brimwell.Game.Services;
using Brimwell.Platform.Services.Ads;
using Brimwell.Tests.Game.Menus;
using Brimwell.Tests.Game.Services;
using Xunit;

namespace Brimwell.Tests.Game.Ads;

public sealed class MediationAdManagerTests : IDisposable
{
    /// <summary>
    /// The offerwall lines carry no such prefix, so the table of the last test spells out its
    /// expected lines in full.
    /// </summary>
    private const string Tag = "game-script: ";

    /// <summary>
    /// No saved keys are passed, and the coin total then starts at 100, the base of the sums below.
    /// One coin reward adds another 100.
    /// </summary>
    private readonly MenuGame game = MenuGame.Start(20);

    public void Dispose() => game.Dispose();

    private ScriptedAdMediationService Ads => ScriptedServices.Ads(game.Harness.Runtime);

    private AdMediationEvents Events => Ads.Events;

    private IEnumerable<string> Log => game.Harness.Log.Messages;

    [Fact]
    public void The_manager_is_there_before_any_level_and_starts_the_service_once_with_the_app_key_of_the_build()
    {
        Assert.NotNull(MediationAdManager.Instance);
        // The list holds one entry per start of the service, so comparing it whole proves both the
        // key and that there was a single start.
        Assert.Equal([BuildSettings.Current.AppKey], Ads.AppKeys);
        Assert.Equal("85460dcd", BuildSettings.Current.AppKey);
        // Filtering by the tag keeps lines logged by other parts of the boot out of the count, and
        // the array fixes the result before the scene changes below can log more.
        var start = Log.Where(m => m.StartsWith(Tag, StringComparison.Ordinal)).ToArray();
        Assert.Equal(3, start.Length);
        Assert.Contains("engine version", start[1]);

        // Going to a level and back loads the menu scene a second time. A manager that started the
        // service on each load of the menu would leave two keys in the list.
        game.Harness.EnterLevel(3);
        game.Harness.Runtime.Scenes.Load(SceneNames.MainScene);
        game.Settle();

        Assert.Single(Ads.AppKeys);
    }

    [Fact]
    public void Each_reward_event_grants_once_and_a_close_alone_grants_nothing()
    {
        // A reward event does not say what the game should grant; that comes from this static
        // field, which a button press would otherwise have set.
        UIController.CurrentVideoReward = VideoRewards.REWARD_COIN;

        // The total goes 100 after the close, 200 after the first reward and 300 after the second.
        // Rewards are counted per event, not per video shown, and no video was shown here at all.
        Events.RaiseRewardedVideoClosed();
        Assert.Equal(100, UIController.TotalCoins);
        Events.RaiseRewardedVideoRewarded(ScriptedServices.Placement);
        Assert.Equal(200, UIController.TotalCoins);
        Events.RaiseRewardedVideoRewarded(ScriptedServices.Placement);
        Assert.Equal(300, UIController.TotalCoins);
        Assert.Equal(Tag + "I got RewardedVideoAdRewardedEvent, amount = 100 name = Coins", Log.Last());
    }

    [Fact]
    public void Loading_the_menu_again_adds_no_second_set_of_handlers()
    {
        // If the second load subscribed the handlers again, the single reward event below would be
        // handled twice and the total would be 300 instead of 200.
        game.Harness.Runtime.Scenes.Load(SceneNames.MainScene);
        game.Settle();

        Events.RaiseRewardedVideoRewarded(ScriptedServices.Placement);

        Assert.Equal(200, UIController.TotalCoins);
    }

    [Fact]
    public void A_reward_after_the_close_still_grants_and_listeners_then_hear_an_empty_placement()
    {
        // Without an available video the request to show would clear the placement, and the
        // listeners would have no "shop" to hear.
        Ads.IsRewardedVideoAvailable = true;
        var heard = new List<(string Placement, int Coins)>();
        // Both listeners note the coin total at the moment they are called. Reading 200 there, not
        // 100, shows that the coins are granted before listeners run, and the two entries per
        // reward show that they run in the order they subscribed.
        MediationAdManager.OnRewarded += placement => heard.Add((placement, UIController.TotalCoins));
        MediationAdManager.OnRewarded += placement => heard.Add(("second " + placement, UIController.TotalCoins));

        MediationAdManager.Instance!.ShowRewardedVideo("shop");
        Assert.Equal("shop", MediationAdManager.placementname);
        Events.RaiseRewardedVideoRewarded(ScriptedServices.Placement);
        // The close empties the placement but does not cancel a reward that arrives after it: the
        // next event still takes the total from 200 to 300, only with "" as its placement.
        Events.RaiseRewardedVideoClosed();
        Assert.Equal("", MediationAdManager.placementname);
        Events.RaiseRewardedVideoRewarded(ScriptedServices.Placement);

        Assert.Equal([("shop", 200), ("second shop", 200), ("", 300), ("second ", 300)], heard);
    }

    [Fact]
    public void Asking_to_show_with_no_video_available_shows_nothing_and_says_so()
    {
        // A value is planted first so that the empty placement checked below proves the refused
        // request cleared it, and not merely that nothing had ever set it.
        MediationAdManager.placementname = "left over";

        MediationAdManager.Instance!.ShowRewardedVideo("shop");

        Assert.Equal(0, Ads.RewardedVideosShown);
        Assert.Equal("", MediationAdManager.placementname);
        // Only the prefix is checked, so the wording of the refusal can change without breaking
        // this test.
        Assert.StartsWith(Tag, Log.Last());
    }

    [Fact]
    public void A_failed_show_grants_nothing_and_forgets_the_placement()
    {
        Ads.IsRewardedVideoAvailable = true;
        MediationAdManager.Instance!.ShowRewardedVideo("shop");

        // The code and the description of the error both reach the log line, which has two spaces
        // before the code. The total stays at its starting 100.
        Events.RaiseRewardedVideoShowFailed(new AdError(520, "no connection"));

        Assert.Equal(100, UIController.TotalCoins);
        Assert.Equal("", MediationAdManager.placementname);
        Assert.Equal(Tag + "I got RewardedVideoAdShowFailedEvent, code :  520, description : no connection", Log.Last());
    }

    /// <summary>
    /// The rows pair both earlier states of the button with both values of the event, so the result
    /// is shown to depend on the event alone and a button already in the right state stays in it.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void The_shop_button_is_pressable_exactly_while_a_video_is_available(bool before, bool available, bool after)
    {
        var button = game.Menu.Btn_WatchRewardVideo!;
        // The shop screen is closed at this point: the event has to reach the button even while
        // its screen is down, or the shop would open with an outdated button.
        Assert.False(game.IsUp(GameScreens.SHOPSCREEN));
        button.Interactable = before;

        Events.RaiseRewardedVideoAvailabilityChanged(available);

        Assert.Equal(after, button.Interactable);
        Assert.Equal(Tag + "I got RewardedVideoAvailabilityChangedEvent, value = " + (available ? "True" : "False"), Log.Last());
    }

    /// <summary>
    /// With none ready the property asks the service, requests an interstitial and asks again,
    /// giving one request and two queries, and the second query decides the answer. With one ready
    /// the first query settles it and nothing is requested.
    /// </summary>
    [Theory]
    [InlineData(false, null, false, 1, 2)]
    [InlineData(false, true, true, 1, 2)]
    [InlineData(true, null, true, 0, 1)]
    public void The_interstitial_query_requests_one_when_none_is_ready_and_asks_again(bool ready, bool? afterLoad, bool answer, int requests, int queries)
    {
        Ads.InterstitialReady = ready;
        Ads.InterstitialReadyAfterLoad = afterLoad;

        // Reading this property can send a request, so it is read just once here; a further read
        // would disturb both counts below.
        Assert.Equal(answer, MediationAdManager.isInterstitialLoaded);

        Assert.Equal(requests, Ads.InterstitialRequests);
        Assert.Equal(queries, Ads.InterstitialQueries);
    }

    [Fact]
    public void A_closed_interstitial_asks_for_the_next_one()
    {
        // Nothing has been requested before this point, so the count of 1 comes from the close
        // itself.
        Events.RaiseInterstitialClosed();
        Assert.Equal(1, Ads.InterstitialRequests);
        Assert.Equal(Tag + "I got InterstitialAdClosedEvent", Log.Last());
    }

    [Fact]
    public void Pausing_and_resuming_each_report_once_to_the_service_in_order()
    {
        game.Harness.Runtime.Pause(true);
        game.Harness.Runtime.Pause(false);

        // The whole list is compared, so a report sent twice or in the wrong order fails as well
        // as a missing one.
        Assert.Equal([true, false], Ads.PauseReports);
        Assert.Equal([Tag + "OnApplicationPause = True", Tag + "OnApplicationPause = False"], Log.TakeLast(2));
    }

    /// <summary>
    /// Each line must match the last log entry exactly, odd spacing included: the failed show lines
    /// have two spaces before the code, the failed load lines one.
    /// </summary>
    [Theory]
    [InlineData("opened", "game-script: I got RewardedVideoAdOpenedEvent")]
    [InlineData("started", "game-script: I got RewardedVideoAdStartedEvent")]
    [InlineData("ended", "game-script: I got RewardedVideoAdEndedEvent")]
    [InlineData("clicked", "game-script: I got RewardedVideoAdClickedEvent, name = Coins")]
    [InlineData("offerwall closed", "I got OfferwallClosedEvent")]
    [InlineData("offerwall failed", "I got OfferwallShowFailedEvent, code :  7, description : busy")]
    [InlineData("offerwall credited", "I got OfferwallAdCreditedEvent, current credits = 5 totalCredits = 12")]
    [InlineData("offerwall credits failed", "I got GetOfferwallCreditsFailedEvent, code :  7, description : busy")]
    [InlineData("offerwall available", "I got OfferwallAvailableEvent, value = True")]
    [InlineData("interstitial ready", "game-script: I got InterstitialAdReadyEvent")]
    [InlineData("interstitial load failed", "game-script: I got InterstitialAdLoadFailedEvent, code: 7, description : busy")]
    [InlineData("interstitial show failed", "game-script: I got InterstitialAdShowFailedEvent, code :  7, description : busy")]
    [InlineData("banner load failed", "game-script: I got BannerAdLoadFailedEvent, code: 7, description : busy")]
    [InlineData("banner left", "game-script: I got BannerAdLeftApplicationEvent")]
    [InlineData("impression", "game-script: I got ImpressionSuccessEvent allData: {\"adUnit\":\"rewarded_video\",\"adNetwork\":\"local\",\"placement\":\"DefaultRewardedVideo\",\"revenue\":0.5}")]
    public void Ad_events_the_game_does_not_act_on_are_logged(string happening, string line)
    {
        var busy = new AdError(7, "busy");
        // The impression is the fallback arm, so a row with a misspelled name would raise that
        // event and then fail on its log line. The offerwall credits travel as a dictionary, whose
        // "credits" and "totalCredits" entries become the 5 and 12 of the expected line.
        Action raise = happening switch
        {
            "opened" => Events.RaiseRewardedVideoOpened,
            "started" => Events.RaiseRewardedVideoStarted,
            "ended" => Events.RaiseRewardedVideoEnded,
            "clicked" => () => Events.RaiseRewardedVideoClicked(ScriptedServices.Placement),
            "offerwall closed" => Events.RaiseOfferwallClosed,
            "offerwall failed" => () => Events.RaiseOfferwallShowFailed(busy),
            "offerwall credited" => () => Events.RaiseOfferwallCredited(new Dictionary<string, object> { ["credits"] = 5, ["totalCredits"] = 12 }),
            "offerwall credits failed" => () => Events.RaiseOfferwallCreditsFailed(busy),
            "offerwall available" => () => Events.RaiseOfferwallAvailable(true),
            "interstitial ready" => Events.RaiseInterstitialReady,
            "interstitial load failed" => () => Events.RaiseInterstitialLoadFailed(busy),
            "interstitial show failed" => () => Events.RaiseInterstitialShowFailed(busy),
            "banner load failed" => () => Events.RaiseBannerLoadFailed(busy),
            "banner left" => Events.RaiseBannerLeftApplication,
            _ => () => Events.RaiseImpressionRecorded(new ImpressionData("rewarded_video", "local", "DefaultRewardedVideo", 0.5)),
        };
        // Taken before the event is raised, so the comparison below holds whatever total the game
        // started with.
        var coins = UIController.TotalCoins;

        raise();

        Assert.Equal(line, Log.Last());
        Assert.Equal(coins, UIController.TotalCoins);
        Assert.Equal(0, Ads.RewardedVideosShown);
    }
}
