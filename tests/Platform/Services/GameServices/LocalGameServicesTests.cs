/*
 * Tests sign-in, leaderboards and achievements of the local game services, together with the views
 * that show them. SignedIn opens a service over the test's folder and steps past the sign-in time;
 * calling it twice stands for two runs of the game sharing one database. Answer makes a call and
 * returns the result that arrives on the next frame. Anything but signing in needs a signed-in
 * player, and scores and achievements need an identifier listed in Console.
 */
using Brimwell.Platform.Services.GameServices;
using Brimwell.Platform.Services.Shared;
using Brimwell.Platform.UI;
using Brimwell.Tests.Platform.Storage;
using Brimwell.Tests.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Platform.Services.GameServices;

public sealed class LocalGameServicesTests : IDisposable
{
    private const string Board = "CgkIb3JpbXdlbGwQAQ";
    private const string FirstDrop = "CgkIb3JpbXdlbGwQAg";

    /// <summary>
    /// Only the identifiers listed here are known to the service. The view tests also rely on the
    /// player name and on the titles, which appear in the lines they compare.
    /// </summary>
    private static readonly GameServicesSettings Console = new()
    {
        SignInSeconds = 0.5f,
        PlayerName = "You",
        Leaderboards = new Dictionary<string, string> { [Board] = "Highest level" },
        Achievements = new Dictionary<string, string> { [FirstDrop] = "First drop in the glass", ["CgkIb3JpbXdlbGwQAw"] = "A whole pack cleared" },
    };

    private readonly TemporaryFolder folder = new();
    private readonly TestRuntime rt = TestRuntime.Boot();

    public void Dispose() => folder.Dispose();

    private LocalGameServices Open() => new(new MainThreadDispatcher(rt.Runtime), ServiceDatabase.Open(folder.Path), Console);

    /// <summary>
    /// Each call builds a new service that starts signed out, so sign-in is repeated, and 0.6
    /// seconds pass its half second. Scores and unlocks made through an earlier service remain in
    /// the folder's database.
    /// </summary>
    private LocalGameServices SignedIn()
    {
        var services = Open();
        services.SignIn(_ => { });
        rt.Seconds(0.6f);
        Assert.Equal(PlayerState.SignedIn, services.State);
        return services;
    }

    /// <summary>Makes the call and steps a frame, so its answer (given at the start of a frame) is in.</summary>
    private ServiceResult Answer(Action<Action<ServiceResult>> call)
    {
        ServiceResult? result = null;
        call(r => result = r);
        // No answer may come from inside the call itself, so callers can rely on their own code
        // finishing first.
        Assert.Null(result);
        rt.Frames(1);
        return result ?? throw new Xunit.Sdk.XunitException("No answer came");
    }

    /// <summary>
    /// Picks the last active object of that name and throws when there is none.
    /// </summary>
    private static Button Control(TestRuntime rt, string name) =>
        rt.Runtime.Objects.Last(o => o.Name == name && o.ActiveInHierarchy).GetComponent<Button>()!;

    [Fact]
    public void Sign_in_takes_a_moment_and_answers_every_caller_that_asked_meanwhile()
    {
        var services = Open();
        var answers = new List<bool>();
        services.SignIn(r => answers.Add(r.IsSucceeded));
        rt.Seconds(0.2f);
        // The second caller joins the sign-in already running. At 0.6 seconds in all it has waited
        // only 0.4, less than the full half second, and is still answered.
        services.SignIn(r => answers.Add(r.IsSucceeded));
        Assert.Equal(PlayerState.SignedOut, services.State);

        rt.Seconds(0.4f);

        Assert.Equal(PlayerState.SignedIn, services.State);
        Assert.Equal([true, true], answers);
    }

    [Fact]
    public void Everything_but_sign_in_is_refused_while_signed_out()
    {
        var services = Open();
        // Every call uses known identifiers, so being signed out is the only ground for refusal.
        var refusals = new[]
        {
            Answer(done => services.SubmitScore(Board, 3, 0, done)),
            Answer(done => services.UnlockAchievement(FirstDrop, done)),
            Answer(services.ShowLeaderboards),
            Answer(services.ShowAchievements),
        };

        Assert.All(refusals, r => Assert.Equal(LocalGameServices.SignInRequiredCode, r.Error!.Code));
        Assert.Null(services.View);
    }

    [Fact]
    public void A_leaderboard_keeps_each_players_best_score_between_runs()
    {
        var services = SignedIn();
        Assert.True(Answer(done => services.SubmitScore(Board, 7, 0, done)).IsSucceeded);
        // A score below the best is accepted as a success but does not replace the 7.
        Assert.True(Answer(done => services.SubmitScore(Board, 4, 0, done)).IsSucceeded);

        // A second service over the same folder must find the score in the database.
        services = SignedIn();
        (ServiceResult Result, LeaderboardScore? Score) loaded = default;
        services.LoadCurrentPlayerScore(Board, LeaderboardTimeSpan.AllTime, LeaderboardCollection.Public, (r, s) => loaded = (r, s));
        rt.Frames(1);

        Assert.True(loaded.Result!.IsSucceeded);
        Assert.Equal(new LeaderboardScore(7, 1, 0), loaded.Score);
    }

    [Fact]
    public void Identifiers_the_console_does_not_know_are_refused()
    {
        var services = SignedIn();
        // The player is signed in, so the code returned is about the identifier and not about
        // sign-in.
        Assert.Equal(LocalGameServices.UnknownIdentifierCode, Answer(done => services.SubmitScore("Leaderboard ID", 1, 0, done)).Error!.Code);
        Assert.Equal(LocalGameServices.UnknownIdentifierCode, Answer(done => services.UnlockAchievement("nope", done)).Error!.Code);
    }

    [Fact]
    public void A_player_without_a_score_gets_a_failed_score_query()
    {
        var services = SignedIn();
        (ServiceResult Result, LeaderboardScore? Score) loaded = default;
        // The board is known but nothing was submitted to it. The query fails with its own code
        // and a null score, which keeps "no score" apart from a score of zero.
        services.LoadCurrentPlayerScore(Board, LeaderboardTimeSpan.Daily, LeaderboardCollection.Social, (r, s) => loaded = (r, s));
        rt.Frames(1);
        Assert.Equal(LocalGameServices.NoScoreCode, loaded.Result!.Error!.Code);
        Assert.Null(loaded.Score);
    }

    [Fact]
    public void The_leaderboards_view_lists_the_players_best_and_answers_when_it_is_closed()
    {
        var services = SignedIn();
        Answer(done => services.SubmitScore(Board, 12, 0, done));
        ServiceResult? closed = null;

        // The callback answers when the view is closed, not when it opens, so it is still null
        // after half a second on screen.
        services.ShowLeaderboards(r => closed = r);
        rt.Seconds(0.5f);

        var view = services.View!;
        Assert.Equal(["1 You 12"], view.Lines);
        Assert.Null(closed);
        // Only one view can be open at a time. Asking for another is refused at once, and the
        // first stays open until Done is pressed.
        Assert.Equal(LocalGameServices.ViewOpenCode, Answer(services.ShowAchievements).Error!.Code);

        Ui.Click(rt, Ui.CenterOf(Control(rt, GameServicesView.DoneButtonName)));
        rt.Frames(1);

        Assert.True(closed!.IsSucceeded);
        Assert.Null(services.View);
    }

    [Fact]
    public void Unlocked_achievements_stay_unlocked_and_show_so_in_their_view()
    {
        var services = SignedIn();
        Assert.True(Answer(done => services.UnlockAchievement(FirstDrop, done)).IsSucceeded);
        // Unlocking again is a success that changes nothing, so callers need not remember what
        // they have unlocked.
        Assert.True(Answer(done => services.UnlockAchievement(FirstDrop, done)).IsSucceeded);

        services = SignedIn();
        services.ShowAchievements(_ => { });
        rt.Seconds(0.3f);

        // Locked achievements are listed too. The mark and the last word both tell the state,
        // which here was read back by a second service.
        Assert.Equal(["\u2713 First drop in the glass Unlocked", "\u2022 A whole pack cleared Locked"], services.View!.Lines);
        Ui.Click(rt, Ui.CenterOf(Control(rt, GameServicesView.CloseButtonName)));
        Assert.Null(services.View);
    }
}
