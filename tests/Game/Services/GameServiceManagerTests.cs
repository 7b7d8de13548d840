/*
 * Checks GameServiceManager against an in-memory game services client. A test scripts the client's
 * state and results first, calls the manager, then compares the log lines and the requests that
 * the client recorded. No frame runs between a call and its checks, so the client's answers have
 * to come back within the call itself. The manager is reached through its static Instance, which
 * belongs to the harness booted for the current test.
 */
using Brimwell.Game.Ads;
using Brimwell.Game.Services;
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.GameServices;
using Brimwell.Platform.Services.Shared;
using Xunit;

namespace Brimwell.Tests.Game.Services;

public sealed class GameServiceManagerTests : IDisposable
{
    private readonly GameHarness h = GameHarness.Boot();

    /// <summary>
    /// The field initializer has already booted the game; this first frame lets the manager start
    /// before a test uses it.
    /// </summary>
    public GameServiceManagerTests() => h.Frames(1);

    public void Dispose() => h.Dispose();

    private MemoryGameServices Client => ScriptedServices.GameServices(h.Runtime);

    private static GameServiceManager Manager => GameServiceManager.Instance!;

    /// <summary>
    /// Filters nothing, so any extra line logged during the action makes an exact comparison fail.
    /// </summary>
    private string[] LinesFrom(Action act)
    {
        var before = h.Log.Lines.Count;
        act();
        return h.Log.Messages.Skip(before).ToArray();
    }

    [Fact]
    public void A_successful_sign_in_is_logged_and_asks_for_no_score()
    {
        Assert.Equal(["####Singed In"], LinesFrom(Manager.SigninGameService));
        Assert.Equal(PlayerState.SignedIn, Client.State);
        Assert.Empty(Client.ScoreQueries);
    }

    [Fact]
    public void A_failed_sign_in_is_logged_with_the_client_s_full_message()
    {
        // The logged text joins the code in brackets and the message, giving "[3] No network".
        Client.SignInResult = ServiceResult.Failure(3, "No network");
        Assert.Equal(["####Failed to sing in: [3] No network"], LinesFrom(Manager.SigninGameService));
    }

    [Fact]
    public void Signing_in_again_while_signed_in_looks_up_the_player_s_all_time_public_score()
    {
        // Set directly rather than by signing in, so the count of sign-in requests stays at 0 and
        // any request would be the manager's own.
        Client.State = PlayerState.SignedIn;
        Client.PlayerScore = new LeaderboardScore(12, 3, 0);

        var lines = LinesFrom(Manager.SigninGameService);

        Assert.Equal(["####Already Signged In", "LB connect score.Value: 12", "LB connect score.Rank: 3", "LB connect score.Context: 0"], lines);
        Assert.Equal([(constants.LEADERBOARD_ID, LeaderboardTimeSpan.AllTime, LeaderboardCollection.Public)], Client.ScoreQueries);
        Assert.Equal(0, Client.SignInRequests);
    }

    [Fact]
    public void A_failed_score_lookup_is_logged()
    {
        // No player score is scripted, so the client answers the lookup with its own failure, code
        // 26.
        Client.State = PlayerState.SignedIn;
        Assert.Equal("Failed to load player score [26] no score", LinesFrom(Manager.OnPlayerConnected).Single());
    }

    [Theory]
    [InlineData(true, "Score submitted successfully")]
    [InlineData(false, "Failed to submit score: [4] The player is not signed in")]
    public void A_score_is_submitted_with_context_zero_whatever_the_sign_in_state_and_its_outcome_logged(bool succeeds, string line)
    {
        Client.SubmitResult = succeeds ? ServiceResult.Success : ServiceResult.Failure(4, "The player is not signed in");

        Assert.Equal([line], LinesFrom(() => Manager.SubmitLeaderboardScore("board", 9)));
        // The client starts signed out and nothing signs it in here, yet the score is passed on in
        // both rows; only the logged line depends on the result.
        Assert.Equal([("board", 9L, 0)], Client.Submissions);
    }

    [Fact]
    public void The_leaderboard_while_signed_out_only_starts_the_sign_in()
    {
        Manager.ShowLeaderboard();
        Assert.Equal(1, Client.SignInRequests);
        // The view does not open by itself once the sign-in is through; the player has to ask
        // again, as the achievements test shows with its second call.
        Assert.Equal(0, Client.LeaderboardViews);
    }

    [Theory]
    [InlineData(true, "User closed Leaderboards native view")]
    [InlineData(false, "Failed to start Leaderboards native view: [13] busy")]
    public void The_leaderboard_while_signed_in_opens_the_view_and_logs_how_it_ended(bool succeeds, string line)
    {
        Client.State = PlayerState.SignedIn;
        Client.ViewResult = succeeds ? ServiceResult.Success : ServiceResult.Failure(13, "busy");

        Assert.Equal([line], LinesFrom(Manager.ShowLeaderboard));
        Assert.Equal(1, Client.LeaderboardViews);
    }

    [Fact]
    public void Achievements_open_once_signed_in_and_unlock_with_a_logged_outcome()
    {
        // The first call finds the player signed out and only signs in, which succeeds by default;
        // the second then opens the view.
        Manager.ShowAchievement();
        Assert.Equal((1, 0), (Client.SignInRequests, Client.AchievementViews));
        Manager.ShowAchievement();
        Assert.Equal(1, Client.AchievementViews);

        Assert.Equal(["Achievement Unlocked"], LinesFrom(() => Manager.UnlockAchievement("first")));
        Client.UnlockResult = ServiceResult.Failure(8, "unknown");
        Assert.Equal(["failed to Unlocked"], LinesFrom(() => Manager.UnlockAchievement("second")));
        // The client lists the failed unlock too, so this shows what was asked for and not what
        // was granted.
        Assert.Equal(["first", "second"], Client.Unlocked);
    }

    [Fact]
    public void The_first_manager_stays_for_the_whole_run_and_a_second_one_removes_itself()
    {
        var first = Manager;
        Assert.Same(first, GameServiceManager.Ins);
        Assert.True(first.SceneObject.SurvivesSceneLoads);

        // The newcomer has to give way within one frame, leaving the static reference on the first
        // manager; otherwise a scene that brings its own copy would replace it.
        var copy = new SceneObject("Another").AddComponent<GameServiceManager>();
        h.Frames(1);

        Assert.Same(first, GameServiceManager.Ins);
        Assert.False(copy.IsAlive);
        Assert.True(first.IsAlive);
    }
}
