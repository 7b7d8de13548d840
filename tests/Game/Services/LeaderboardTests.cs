/*
 * Drives the menu's sign-in, leaderboard button and score submission against an in-memory game
 * services client whose state and results each test scripts. A test sets up the client, opens the
 * menu (which sends a sign-in request), then wins or skips levels and checks what the client
 * recorded. xUnit builds a new instance for each test, so saved progress and submissions start
 * afresh.
 */
using Brimwell.Game.Ads;
using Brimwell.Game.Level;
using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Services.GameServices;
using Brimwell.Platform.Services.Shared;
using Brimwell.Tests.Game.Menus;
using Xunit;

namespace Brimwell.Tests.Game.Services;

/// <summary>The menu's own road to the game services: sign-in at start, the leaderboard button, new highest levels.</summary>
public sealed class LeaderboardTests : IDisposable
{
    /// <summary>
    /// The menu stays closed here so that a test can script the client before OpenMenu sends the
    /// first sign-in request.
    /// </summary>
    private readonly MenuGame game = MenuGame.Start(20, openMenu: false);

    public void Dispose() => game.Dispose();

    private MemoryGameServices Client => ScriptedServices.GameServices(game.Harness.Runtime);

    /// <summary>
    /// Finishes the level through GlassFill's own completion path and settles the game, so a
    /// submission has been made by the time the caller checks.
    /// </summary>
    private void Win(int level)
    {
        game.Harness.EnterLevel(level);
        Runtime.Current.FindFirstOfType<GlassFill>()!.ShowLevelComplete();
        game.Settle();
    }

    private long[] Submitted() => Client.Submissions.Select(s => s.Score).ToArray();

    [Fact]
    public void Each_start_of_the_menu_asks_to_sign_in_signed_in_or_not()
    {
        Client.State = PlayerState.SignedIn;
        game.OpenMenu();
        Assert.Equal(1, Client.SignInRequests);
    }

    [Fact]
    public void Clearing_level_seven_for_the_first_time_while_signed_in_submits_seven()
    {
        game.OpenMenu();
        Assert.Equal(PlayerState.SignedIn, Client.State);

        Win(7);

        Assert.Equal([(constants.LEADERBOARD_ID, 7L, 0)], Client.Submissions);
    }

    /// <summary>
    /// The win at 7 raises the saved highest level although its submission is dropped. Once signed
    /// in, 7 again and 5 are not above that record, so only 8 is sent.
    /// </summary>
    [Fact]
    public void A_new_highest_level_cleared_while_signed_out_is_dropped_and_only_a_later_higher_one_arrives()
    {
        Client.SignInResult = ServiceResult.Failure(3, "No network");
        game.OpenMenu();
        Win(7);
        Assert.Empty(Client.Submissions);

        Client.State = PlayerState.SignedIn;
        Win(7);
        Win(5);
        Assert.Empty(Client.Submissions);
        Win(8);

        Assert.Equal([8L], Submitted());
    }

    /// <summary>
    /// With no level cleared yet, the reward for the skip on level 3 raises the saved highest level
    /// from 0 to 3, and that rise is what submits 3.
    /// </summary>
    [Fact]
    public void A_skip_that_raises_the_highest_level_submits_it()
    {
        game.OpenMenu();
        var ads = ScriptedServices.Ads(game.Harness.Runtime);
        ads.IsRewardedVideoAvailable = true;
        game.Harness.EnterLevel(3);
        GameManager.Instance!.ShowLevelFailed("dry");
        game.Settle();
        game.Click("Btn_SkipLevel");

        ads.Events.RaiseRewardedVideoRewarded(ScriptedServices.Placement);

        Assert.Equal([3L], Submitted());
        Assert.Equal(3, SavedProgress.GetInt(ProgressKeys.MaxUnlocedLevel, 0));
    }

    [Fact]
    public void The_leaderboard_button_while_signed_out_starts_the_sign_in_and_the_next_press_opens_the_view()
    {
        Client.SignInResult = ServiceResult.Failure(3, "No network");
        game.OpenMenu();
        // Opening the menu has used up the failing result as request 1. The first press makes
        // request 2, which succeeds but opens no view, and the second press opens the view without
        // a third request.
        Client.SignInResult = ServiceResult.Success;

        game.Click(GameScreens.MAINSCREEN, "Btn_Leaderboard");
        Assert.Equal((2, 0), (Client.SignInRequests, Client.LeaderboardViews));

        game.Click(GameScreens.MAINSCREEN, "Btn_Leaderboard");
        Assert.Equal((2, 1), (Client.SignInRequests, Client.LeaderboardViews));
    }
}
