/*
 * Follows a rewarded video from the button that asks for it to what the player gets: coins from
 * the shop, a skipped level, or the chest of free gifts. A press records which reward is wanted
 * and, when a video is available, shows it; the reward event then grants whatever was recorded
 * last. The scripted ad service never finishes a video by itself, so a test sets availability,
 * presses the button and raises the reward event in that order. The analytics events named
 * "advertising" show which button was behind a video.
 */
using Brimwell.Game.Level;
using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Platform.Services.Ads;
using Brimwell.Platform.Services.Analytics;
using Brimwell.Tests.Game.Menus;
using Brimwell.Tests.Game.Services;
using Xunit;
using static Brimwell.Game.Menus.GameScreens;

namespace Brimwell.Tests.Game.Ads;

public sealed class RewardedVideoRewardsTests : IDisposable
{
    /// <summary>
    /// The forty coins are saved before the game starts, so a coin reward of 100 makes 140, and a
    /// total still at 40 means nothing was granted.
    /// </summary>
    private readonly MenuGame game = MenuGame.Start(20, keys: new Dictionary<string, int> { [ProgressKeys.TotalCoins] = 40 });

    public void Dispose() => game.Dispose();

    private ScriptedAdMediationService Ads => ScriptedServices.Ads(game.Harness.Runtime);

    /// <summary>
    /// Filtered afresh and copied on each read, so a count taken while a video is being shown is
    /// not altered by events sent later.
    /// </summary>
    private IReadOnlyList<RecordedAnalyticsEvent> Advertising => game.Harness.Analytics.Events.Where(e => e.Name == "advertising").ToArray();

    private void Reward() => Ads.Events.RaiseRewardedVideoRewarded(ScriptedServices.Placement);

    /// <summary>Plays into a level and puts up its level-complete screen with its buttons grown in.</summary>
    private void CompleteLevel(int level)
    {
        game.Harness.EnterLevel(level);
        GameManager.Instance!.ShowLevelComplete(3);
        game.Harness.Seconds(2f);
    }

    [Fact]
    public void With_forty_coins_a_completed_shop_video_leaves_a_hundred_and_forty_and_the_button_unpressable()
    {
        Ads.IsRewardedVideoAvailable = true;
        game.Click(MAINSCREEN, "Btn_Shop");
        Assert.True(game.Menu.Btn_WatchRewardVideo!.Interactable);

        game.Click(SHOPSCREEN, "Btn_WatchRewardVideo");
        Assert.Equal(1, Ads.RewardedVideosShown);
        // Showing the video has paid nothing yet; the coins come with the reward event, 40 + 100 =
        // 140.
        Assert.Equal(40, UIController.TotalCoins);
        Reward();

        Assert.Equal(140, UIController.TotalCoins);
        // The total is shown by several labels, and none of them may be left at the old amount.
        Assert.All(game.Menu.Txt_TotalCoins, label => Assert.Equal("140", label!.Content));
        // The service still reports a video as available and has raised no change, so the button
        // was not greyed by an availability event.
        Assert.False(game.Menu.Btn_WatchRewardVideo.Interactable);
        // Assert.Single both proves that one event was sent and returns it, so its field can be
        // checked in the same step.
        Assert.Equal("shopscreen", Assert.Single(Advertising)["is_rewarded_video"]);
    }

    [Fact]
    public void The_shop_button_greys_while_no_video_is_ready_and_lights_when_one_loads()
    {
        Ads.IsRewardedVideoAvailable = true;
        game.Click(MAINSCREEN, "Btn_Shop");
        game.Click(SHOPSCREEN, "Btn_WatchRewardVideo");
        // Closed early: no reward, and the video is used up until the next one loads.
        Ads.IsRewardedVideoAvailable = false;
        // The flag is what the game gets when it asks, and the event is what tells it of a change.
        // The test sets both so that they agree.
        Ads.Events.RaiseRewardedVideoAvailabilityChanged(false);
        Ads.Events.RaiseRewardedVideoClosed();
        Assert.Equal(40, UIController.TotalCoins);
        Assert.False(game.Menu.Btn_WatchRewardVideo!.Interactable);

        Ads.IsRewardedVideoAvailable = true;
        Ads.Events.RaiseRewardedVideoAvailabilityChanged(true);
        Assert.True(game.Menu.Btn_WatchRewardVideo.Interactable);
    }

    [Fact]
    public void Skipping_level_five_clears_it_with_no_stars_and_starts_level_six()
    {
        Ads.IsRewardedVideoAvailable = true;
        game.FailLevel(5);
        var skip = GameManager.Instance!.Btn_SkipLevel!;
        Assert.True(skip.ActiveSelf);

        // The button is hidden by the press, before any reward has come; the level is cleared only
        // by the reward event below.
        game.Click("Btn_SkipLevel");
        Assert.False(skip.ActiveSelf);
        Assert.Equal(1, Ads.RewardedVideosShown);
        Reward();
        // The reward leads to a change of scene, which needs time to finish before the active
        // scene can be read as "6".
        game.Settle();

        Assert.Equal(1, SavedProgress.GetInt(ProgressKeys.LevelCleared(5), 0));
        // Zero stars and no saved stars are different things. The key must exist, and the fallback
        // of -1 makes sure that the zero below was really stored.
        Assert.True(SavedProgress.HasKey(ProgressKeys.Stars("5")));
        Assert.Equal(0, SavedProgress.GetInt(ProgressKeys.Stars("5"), -1));
        // Level 6 is running by now, yet both the last played and the highest unlocked level are
        // saved as 5, the level that was skipped.
        Assert.Equal(5, SavedProgress.GetInt(ProgressKeys.LastPlayedLevel, 0));
        Assert.Equal(5, SavedProgress.GetInt(ProgressKeys.MaxUnlocedLevel, 0));
        Assert.Equal("6", game.ActiveScene);
        Assert.Equal("skiplevel", Assert.Single(Advertising)["is_rewarded_video"]);
        Assert.DoesNotContain(game.Harness.Analytics.Events, e => e["max_unlocked_level"] is not null);
    }

    [Fact]
    public void Skip_pressed_once_no_video_is_left_keeps_its_button_and_changes_no_key()
    {
        Ads.IsRewardedVideoAvailable = true;
        game.FailLevel(5);
        // The video disappears after the skip button has been offered, so the press happens on a
        // button that can no longer deliver.
        Ads.IsRewardedVideoAvailable = false;

        game.Click("Btn_SkipLevel");

        // The wanted reward is recorded even though no video follows, but the button stays and the
        // level is not cleared, so the player can press again later.
        Assert.Equal(VideoRewards.REWARD_SKIPLEVEL, UIController.CurrentVideoReward);
        Assert.True(GameManager.Instance!.Btn_SkipLevel!.ActiveSelf);
        Assert.False(SavedProgress.HasKey(ProgressKeys.LevelCleared(5)));
        Assert.Equal(0, Ads.RewardedVideosShown);
        Assert.Empty(Advertising);
        Assert.Equal("5", game.ActiveScene);
    }

    [Fact]
    public void A_completed_free_gifts_video_opens_the_chest_of_the_current_level()
    {
        Ads.IsRewardedVideoAvailable = true;
        CompleteLevel(2);
        var gifts = GameManager.Instance!.btn_FreeGifts!;
        Assert.True(gifts.ActiveInHierarchy);

        game.Click("Btn_FreeGifts");
        Assert.False(gifts.ActiveSelf);
        // The press hides the gifts button but leaves the chest shut; only the reward event opens
        // it.
        Assert.False(GameManager.Instance.ChestRewardsScreen!.ActiveSelf);
        Reward();

        Assert.True(GameManager.Instance.ChestRewardsScreen.ActiveSelf);
        Assert.Equal("lcfreegifts", Assert.Single(Advertising)["is_rewarded_video"]);
    }

    [Fact]
    public void The_reward_granted_is_the_one_asked_for_last_whichever_video_earned_it()
    {
        Ads.IsRewardedVideoAvailable = true;
        CompleteLevel(2);
        game.Click("Btn_FreeGifts");
        // Overwriting the field plays the part of a later request. The video was started for the
        // free gifts, yet its reward now pays 40 + 100 coins and the chest stays shut.
        UIController.CurrentVideoReward = VideoRewards.REWARD_COIN;

        Reward();

        Assert.Equal(140, UIController.TotalCoins);
        Assert.False(GameManager.Instance!.ChestRewardsScreen!.ActiveSelf);
    }

    [Theory]
    [InlineData("shop", VideoRewards.REWARD_COIN)]
    [InlineData("skip", VideoRewards.REWARD_SKIPLEVEL)]
    [InlineData("gifts", VideoRewards.REWARD_FREEGIFTS)]
    public void A_press_with_no_video_available_only_records_the_reward_it_asked_for(string button, VideoRewards asked)
    {
        Open(button);
        // The field first gets a reward other than the one expected: free gifts for the shop,
        // coins for the other two. Otherwise the check below could pass without the press having
        // recorded anything.
        UIController.CurrentVideoReward = asked == VideoRewards.REWARD_COIN ? VideoRewards.REWARD_FREEGIFTS : VideoRewards.REWARD_COIN;
        var coins = UIController.TotalCoins;

        Press(button);

        Assert.Equal(asked, UIController.CurrentVideoReward);
        Assert.Equal(0, Ads.RewardedVideosShown);
        Assert.Empty(Advertising);
        Assert.Equal(coins, UIController.TotalCoins);
    }

    /// <summary>
    /// The shop sends its event before the video is shown. Skip hides its button first, shows the
    /// video and then sends the event. Free gifts still has its button up when the video is shown.
    /// The shop row expects null because its button is not looked at.
    /// </summary>
    [Theory]
    [InlineData("shop", true, null)]
    [InlineData("skip", false, false)]
    [InlineData("gifts", false, true)]
    public void Each_request_sends_its_event_and_hides_its_button_in_its_own_order(string button, bool eventBeforeShow, bool? buttonShownAtShow)
    {
        Ads.IsRewardedVideoAvailable = true;
        Open(button);
        // A count can never be -1, so if the callback below did not run the comparison fails
        // instead of passing as "no event yet".
        var eventsAtShow = -1;
        bool? shownAtShow = null;
        // Runs from inside the press, at the moment the service is asked to show the video, which
        // is the only point where the order of the steps can be seen; after the press the three
        // buttons have all sent their event.
        Ads.WhenShown = () =>
        {
            eventsAtShow = Advertising.Count;
            shownAtShow = button switch
            {
                "skip" => GameManager.Instance!.Btn_SkipLevel!.ActiveSelf,
                "gifts" => GameManager.Instance!.btn_FreeGifts!.ActiveSelf,
                _ => null,
            };
        };

        Press(button);

        Assert.Equal(eventBeforeShow ? 1 : 0, eventsAtShow);
        Assert.Equal(buttonShownAtShow, shownAtShow);
        Assert.Single(Advertising);
    }

    /// <summary>Brings up the screen of the button while a video is available, so the button is offered.</summary>
    private void Open(string button)
    {
        // The caller's setting is borrowed and put back at the end, so a test that wants no video
        // can still reach a screen whose button is offered only when there is one.
        var available = Ads.IsRewardedVideoAvailable;
        Ads.IsRewardedVideoAvailable = true;
        switch (button)
        {
            case "shop":
                game.Click(MAINSCREEN, "Btn_Shop");
                break;
            case "skip":
                game.FailLevel(5);
                break;
            default:
                CompleteLevel(2);
                break;
        }
        Ads.IsRewardedVideoAvailable = available;
    }

    /// <summary>
    /// The screen must already be up, so Open has to be called with the same name first. An unknown
    /// name counts as "gifts" in both methods.
    /// </summary>
    private void Press(string button)
    {
        switch (button)
        {
            case "shop":
                game.Click(SHOPSCREEN, "Btn_WatchRewardVideo");
                break;
            case "skip":
                game.Click("Btn_SkipLevel");
                break;
            default:
                game.Click("Btn_FreeGifts");
                break;
        }
    }
}
