/*
 * Plays the game headlessly with the local services switched on, and checks what a player gets
 * from videos, the leaderboard and dropped-in messages. The constructor opens the menu, and each
 * test then clicks buttons by name and steps time until the service has responded. Results are
 * read from the game's state and saved progress, and also from the database and log file in the
 * harness's data folder. WatchVideoFrom carries the whole video path for the reward tests, while
 * FindView does the lookup for the leaderboard test.
 */
using Brimwell.Game.Ads;
using Brimwell.Game.Level;
using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Platform.Services.Ads;
using Brimwell.Platform.Services.Analytics;
using Brimwell.Platform.Services.GameServices;
using Brimwell.Platform.Services.Messaging;
using Brimwell.Platform.Services.Shared;
using Brimwell.Tests.Game.Menus;
using Xunit;

namespace Brimwell.Tests.Game.Services;

/// <summary>The game with the services the window gets: the rewards, the leaderboard and messages as a player meets them.</summary>
public sealed class LocalServicesInGameTests : IDisposable
{
    private readonly GameHarness h = GameHarness.Boot(levelsFolder: PlainLevels.Folder(20), localServices: true);

    public LocalServicesInGameTests()
    {
        h.OpenMenu();
        h.Seconds(0.5f);
    }

    public void Dispose() => h.Dispose();

    private SponsoredVideoOverlay? Video => h.Runtime.FindFirstOfType<SponsoredVideoOverlay>();

    /// <summary>Waits for a video, has the button ask for it, watches it to the end and closes it.</summary>
    private void WatchVideoFrom(string button)
    {
        // A video has to be loaded before the button is clicked, and loading takes game time, so
        // this steps until the flag is set.
        h.StepUntil(() => MediationAdManager.isLoadedRewardedVideo);
        h.Click(button);
        // Stepping ends only when an overlay exists and has finished, because a null Video does
        // not match the pattern. Continue is clicked after that, which is what separates this path
        // from an early close.
        h.StepUntil(() => Video is { Finished: true });
        h.Frames(2);
        h.Click(SponsoredVideoOverlay.ContinueButtonName);
        h.Frames(2);
        Assert.Null(Video);
    }

    [Fact]
    public void The_shop_s_coin_video_grants_a_hundred_coins_and_the_event_lands_in_the_services_file()
    {
        h.Click("Btn_Shop");
        h.Seconds(0.5f);

        WatchVideoFrom("Btn_WatchRewardVideo");

        // The player starts with 100 coins, as the early-close test shows, so the video's 100
        // brings the total to 200.
        Assert.Equal(200, UIController.TotalCoins);
        // Opens the database from the data folder and reads the table back, so the check covers
        // what was stored and not just what was raised.
        var kept = new AnalyticsEventTable(ServiceDatabase.Open(h.DataFolder)).All();
        Assert.Contains(kept, e => e.Name == "advertising" && Equals(e["is_rewarded_video"], "shopscreen"));
    }

    [Fact]
    public void The_level_failed_skip_video_clears_the_level_with_no_stars_and_starts_the_next()
    {
        h.StepUntil(() => MediationAdManager.isLoadedRewardedVideo);
        h.EnterLevel(5);
        GameManager.Instance!.ShowLevelFailed("The glass stayed dry");
        h.Seconds(0.5f);

        WatchVideoFrom("Btn_SkipLevel");
        h.Seconds(0.5f);

        Assert.Equal(1, SavedProgress.GetInt(ProgressKeys.LevelCleared(5), 0));
        // The fallback of -1 tells a stored zero from a missing entry: 0 here means the skip
        // really wrote a star count for level 5.
        Assert.Equal(0, SavedProgress.GetInt(ProgressKeys.Stars(5), -1));
        Assert.Equal("6", h.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_level_complete_free_gifts_video_opens_the_chest()
    {
        h.StepUntil(() => MediationAdManager.isLoadedRewardedVideo);
        h.EnterLevel(2);
        GameManager.Instance!.ShowLevelComplete(2);
        // Two seconds pass before the gifts button is clicked, giving the level-complete screen
        // time to come up.
        h.Seconds(2f);

        WatchVideoFrom("Btn_FreeGifts");

        Assert.True(GameManager.Instance.ChestRewardsScreen!.ActiveSelf);
    }

    [Fact]
    public void A_video_closed_early_grants_nothing()
    {
        h.Click("Btn_Shop");
        h.StepUntil(() => MediationAdManager.isLoadedRewardedVideo);
        h.Click("Btn_WatchRewardVideo");
        h.Seconds(1f);

        h.Click(SponsoredVideoOverlay.CloseButtonName);
        // The wait after closing gives a late reward time to arrive, so the unchanged 100 coins
        // mean that none was granted.
        h.Seconds(5f);

        Assert.Null(Video);
        Assert.Equal(100, UIController.TotalCoins);
    }

    [Fact]
    public void The_leaderboard_button_opens_the_view_of_the_highest_level_once_the_start_signed_in()
    {
        // The sign-in begun by the menu's start needs to finish first, since a press while signed
        // out asks for a sign-in and opens no view.
        h.Seconds(1f);
        UIController.Instance!.SubmitScore(7);
        h.Frames(1);

        h.Click("Btn_Leaderboard");
        h.StepUntil(() => FindView() is not null);
        // The line holds the rank, the player's name and the submitted level: 1, You and 7.
        Assert.Equal(["1 You 7"], FindView()!.Lines);

        h.Seconds(0.5f);
        h.Click(GameServicesView.DoneButtonName);
        h.Frames(1);
        Assert.Null(FindView());
    }

    [Fact]
    public void A_message_dropped_into_the_inbox_is_logged_and_the_token_is_not()
    {
        var inbox = Path.Combine(h.DataFolder, LocalMessagingService.InboxFolderName);
        File.WriteAllText(Path.Combine(inbox, "gift.json"), """{"from": "brimwell", "data": {"gift": "coins"}}""");

        // The file is picked up while game time runs, so the test steps past that moment before
        // reading the log.
        h.Seconds(1.5f);

        Assert.Contains("from: brimwell", h.Log.Messages);
        Assert.Contains("  gift: coins", h.Log.Messages);
        Assert.Contains("Received Registration Token: ", h.Log.Messages);
        // The prefix on its own is the expected entry. A longer message with the same start would
        // have the token after it, which is why the length is compared too.
        Assert.DoesNotContain(h.Log.Messages, m => m.Length > "Received Registration Token: ".Length && m.StartsWith("Received Registration Token: "));
    }

    [Fact]
    public void A_line_break_in_a_message_cannot_forge_a_log_line()
    {
        var inbox = Path.Combine(h.DataFolder, LocalMessagingService.InboxFolderName);
        // In a raw string literal the backslashes stay in the file as JSON escapes, so real line
        // breaks and control characters appear only once the message is parsed.
        File.WriteAllText(Path.Combine(inbox, "forged.json"), """{"from": "me\n2026-01-01 00:00:00.000 [Error] forged", "data": {"k\r\n[Error] key": "v\u001b[2J\u2028[Error] value"}}""");

        h.Seconds(1.5f);

        // The verbatim string expects a backslash followed by n, meaning the break was written out
        // as visible text and the entry stayed on one line.
        Assert.Contains(@"from: me\n2026-01-01 00:00:00.000 [Error] forged", h.Log.Messages);
        var lines = File.ReadAllLines(Path.Combine(h.DataFolder, "brimwell.log"));
        // ReadAllLines splits at carriage returns and line feeds, so an unescaped break would give
        // a line that starts with the message's own text. It does not split at U+2028, so that
        // character and the escape character are searched for separately.
        Assert.DoesNotContain(lines, l => l.StartsWith("2026-01-01") || l.StartsWith("[Error]"));
        Assert.DoesNotContain(lines, l => l.Contains('\u001b') || l.Contains('\u2028'));
        Assert.Contains(lines, l => l.Contains(@"k\r\n[Error] key: v\u001b[2J\u2028[Error] value"));
    }

    /// <summary>
    /// A view that is still found but already closed counts as none, so the test can wait for
    /// opening and check closing with the same call.
    /// </summary>
    private GameServicesView? FindView() => h.Runtime.FindFirstOfType<GameServicesView>() is { IsClosed: false } view ? view : null;
}
