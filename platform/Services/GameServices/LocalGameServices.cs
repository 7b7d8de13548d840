/*
 * Answers game-services requests from local tables and a timed sign-in. SignIn queues its callback
 * and starts a timer; Tick, registered with the dispatcher, advances it, switches State and
 * releases the queue. Score and achievement calls first go through Refusal, then do their table
 * work at once, while the two Show methods gather rows and hand them to OpenView. Outcomes are
 * posted to the dispatcher rather than called directly, so a caller's callback does not run inside
 * its own request.
 */
using System.Globalization;
using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.GameServices;

/// <summary>
/// Game services that run inside the game: a sign-in that takes a moment, leaderboards and achievements of this
/// device's player kept in the services' file, and in-window views of both. Like the real client it refuses
/// everything but sign-in while the player is signed out, refuses identifiers its console does not know, and
/// reports every outcome at the start of a later frame.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    public const int SignInRequiredCode = 4;
    public const int UnknownIdentifierCode = 8;
    public const int ViewOpenCode = 13;
    public const int NoScoreCode = 26;

    private const string PlayerIdKey = "games.player_id";

    private readonly MainThreadDispatcher dispatcher;
    private readonly GameServicesSettings settings;
    private readonly LeaderboardTable leaderboards;
    private readonly AchievementTable achievements;
    private readonly string playerId;
    private readonly ServiceTimer signingIn = new();
    /// <summary>
    /// Callbacks of the sign-in in progress; requests made while the timer runs join it instead of
    /// restarting it.
    /// </summary>
    private readonly List<Action<ServiceResult>> waitingForSignIn = new();
    private GameServicesView? view;

    public LocalGameServices(MainThreadDispatcher dispatcher, ServiceDatabase database, GameServicesSettings settings)
    {
        this.dispatcher = dispatcher;
        this.settings = settings;
        leaderboards = new LeaderboardTable(database);
        achievements = new AchievementTable(database);
        // The identifier is created once and then read from the database, so scores from earlier
        // runs still belong to this player.
        playerId = new ServiceValueTable(database).GetOrCreate(PlayerIdKey, static () => Guid.NewGuid().ToString("N"));
        dispatcher.AddTicker(Tick);
    }

    public PlayerState State { get; private set; } = PlayerState.SignedOut;

    /// <summary>The leaderboards or achievements view on screen, if any.</summary>
    public GameServicesView? View => view is { IsClosed: false } ? view : null;

    public void SignIn(Action<ServiceResult> completed)
    {
        if (State == PlayerState.SignedIn)
        {
            Complete(completed, ServiceResult.Success);
            return;
        }
        waitingForSignIn.Add(completed);
        if (!signingIn.Running) signingIn.Begin(settings.SignInSeconds);
    }

    public void SubmitScore(string leaderboardId, long score, int context, Action<ServiceResult> completed)
    {
        if (Refusal(leaderboardId, settings.Leaderboards, "leaderboard") is { } refused)
        {
            Complete(completed, refused);
            return;
        }
        // A score below the stored best also reports success: after 80, submitting 50 leaves 80 in
        // the table.
        leaderboards.SubmitBest(leaderboardId, playerId, settings.PlayerName, score, context, DateTime.UtcNow);
        Complete(completed, ServiceResult.Success);
    }

    public void LoadCurrentPlayerScore(string leaderboardId, LeaderboardTimeSpan timeSpan, LeaderboardCollection collection,
        Action<ServiceResult, LeaderboardScore?> completed)
    {
        if (Refusal(leaderboardId, settings.Leaderboards, "leaderboard") is { } refused)
        {
            dispatcher.Post(() => completed(refused, null));
            return;
        }
        // Only this device's player is known here, so the player's friends and everyone are the same people.
        var found = leaderboards.PlayerScore(leaderboardId, playerId, Since(timeSpan));
        // The score is read now and only its delivery waits, so a submission made in between does
        // not change the answer.
        var result = found is null ? ServiceResult.Failure(NoScoreCode, "The player has no score on this leaderboard") : ServiceResult.Success;
        dispatcher.Post(() => completed(result, found));
    }

    public void UnlockAchievement(string achievementId, Action<ServiceResult> completed)
    {
        if (Refusal(achievementId, settings.Achievements, "achievement") is { } refused)
        {
            Complete(completed, refused);
            return;
        }
        achievements.Unlock(achievementId, DateTime.UtcNow);
        Complete(completed, ServiceResult.Success);
    }

    public void ShowLeaderboards(Action<ServiceResult> completed)
    {
        // Each configured leaderboard gets a section, with or without scores. DateTime.MinValue
        // lifts the time limit, and the view's own row limit caps the query.
        var sections = settings.Leaderboards.Select(board => new GameServicesViewSection(board.Value,
            leaderboards.Top(board.Key, DateTime.MinValue, GameServicesView.RowsPerSection)
                .Select(e => new GameServicesViewRow(e.Rank.ToString(CultureInfo.InvariantCulture), e.PlayerName,
                    e.Score.ToString(CultureInfo.InvariantCulture), e.PlayerId == playerId))
                .ToArray(),
            "No scores yet")).ToArray();
        OpenView("Leaderboards", sections, completed);
    }

    public void ShowAchievements(Action<ServiceResult> completed)
    {
        var unlocked = achievements.Unlocked();
        // Rows come from the settings, so a stored unlock whose identifier is no longer configured
        // is not listed.
        var rows = settings.Achievements.Select(a => unlocked.Contains(a.Key)
            ? new GameServicesViewRow("\u2713", a.Value, "Unlocked", true)
            : new GameServicesViewRow("\u2022", a.Value, "Locked", false)).ToArray();
        OpenView("Achievements", [new GameServicesViewSection(settings.PlayerName, rows, "No achievements yet")], completed);
    }

    private void OpenView(string title, IReadOnlyList<GameServicesViewSection> sections, Action<ServiceResult> completed)
    {
        if (State != PlayerState.SignedIn)
        {
            Complete(completed, SignInRequired());
            return;
        }
        if (View is not null)
        {
            Complete(completed, ServiceResult.Failure(ViewOpenCode, "Another game-services view is open"));
            return;
        }
        // Nothing is reported on opening; success is posted when the player closes the view. The
        // field is cleared first, so the completion can open another view.
        view = GameServicesView.Open(title, sections, () =>
        {
            view = null;
            Complete(completed, ServiceResult.Success);
        });
    }

    private void Tick(float seconds)
    {
        if (!signingIn.Advance(seconds)) return;
        // State changes before the callbacks are posted, so they find the player signed in.
        // Posting also means that none of them can add to the list while it is being walked.
        State = PlayerState.SignedIn;
        foreach (var completed in waitingForSignIn) Complete(completed, ServiceResult.Success);
        waitingForSignIn.Clear();
    }

    /// <summary>
    /// Returns null when the call may go ahead. Sign-in is checked first, so a signed-out player
    /// with an unknown identifier gets SignInRequiredCode, not UnknownIdentifierCode.
    /// </summary>
    private ServiceResult? Refusal(string id, IReadOnlyDictionary<string, string> known, string kind)
    {
        if (State != PlayerState.SignedIn) return SignInRequired();
        return known.ContainsKey(id) ? null : ServiceResult.Failure(UnknownIdentifierCode, $"No {kind} with the identifier '{id}'");
    }

    private static ServiceResult SignInRequired() => ServiceResult.Failure(SignInRequiredCode, "The player is not signed in");

    /// <summary>
    /// Periods roll back from the present moment rather than starting at midnight or on a weekday:
    /// at 15:00 UTC, Daily reaches back to 15:00 the day before.
    /// </summary>
    private static DateTime Since(LeaderboardTimeSpan timeSpan) => timeSpan switch
    {
        LeaderboardTimeSpan.Daily => DateTime.UtcNow.AddDays(-1),
        LeaderboardTimeSpan.Weekly => DateTime.UtcNow.AddDays(-7),
        _ => DateTime.MinValue,
    };

    private void Complete(Action<ServiceResult> completed, ServiceResult result) => dispatcher.Post(() => completed(result));
}
