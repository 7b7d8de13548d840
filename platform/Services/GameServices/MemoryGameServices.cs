/*
 * Answers game-service requests without any platform behind it: each request method first records
 * its arguments or raises a counter, then calls the completion callback synchronously, on the
 * caller's thread, with the result property as it stands at that moment. A test sets the result
 * properties before the call and reads the lists and counters after it. Requests are recorded even
 * when the set result is a failure, and none of them checks State.
 */
using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.GameServices;

/// <summary>
/// Game services for tests: every call completes at once with the result the test set, and is remembered.
/// A successful sign-in signs the player in.
/// </summary>
public sealed class MemoryGameServices : IGameServices
{
    private readonly List<(string Leaderboard, long Score, int Context)> submissions = new();
    private readonly List<string> unlocked = new();
    private readonly List<(string, LeaderboardTimeSpan, LeaderboardCollection)> scoreQueries = new();

    /// <summary>
    /// Settable, so a test can start with a signed-in player without calling SignIn.
    /// </summary>
    public PlayerState State { get; set; } = PlayerState.SignedOut;

    public ServiceResult SignInResult { get; set; } = ServiceResult.Success;

    public ServiceResult SubmitResult { get; set; } = ServiceResult.Success;

    /// <summary>
    /// Shared by ShowLeaderboards and ShowAchievements; the two views cannot be given different
    /// results at once.
    /// </summary>
    public ServiceResult ViewResult { get; set; } = ServiceResult.Success;

    public ServiceResult UnlockResult { get; set; } = ServiceResult.Success;

    /// <summary>What the player-score query yields; no score makes it fail.</summary>
    public LeaderboardScore? PlayerScore { get; set; }

    public int SignInRequests { get; private set; }

    public int LeaderboardViews { get; private set; }

    public int AchievementViews { get; private set; }

    /// <summary>
    /// A live view of the list: a reference taken earlier shows later queries too.
    /// </summary>
    public IReadOnlyList<(string Leaderboard, LeaderboardTimeSpan TimeSpan, LeaderboardCollection Collection)> ScoreQueries => scoreQueries;

    public IReadOnlyList<(string Leaderboard, long Score, int Context)> Submissions => submissions;

    public IReadOnlyList<string> Unlocked => unlocked;

    public void SignIn(Action<ServiceResult> completed)
    {
        SignInRequests++;
        // Set before the callback, so the callback already sees the new state. A failed result
        // leaves State alone: a player who was signed in stays signed in.
        if (SignInResult.IsSucceeded) State = PlayerState.SignedIn;
        completed(SignInResult);
    }

    public void SubmitScore(string leaderboardId, long score, int context, Action<ServiceResult> completed)
    {
        submissions.Add((leaderboardId, score, context));
        completed(SubmitResult);
    }

    public void ShowLeaderboards(Action<ServiceResult> completed)
    {
        LeaderboardViews++;
        completed(ViewResult);
    }

    public void LoadCurrentPlayerScore(string leaderboardId, LeaderboardTimeSpan timeSpan, LeaderboardCollection collection,
        Action<ServiceResult, LeaderboardScore?> completed)
    {
        scoreQueries.Add((leaderboardId, timeSpan, collection));
        // The same PlayerScore answers every query, whatever leaderboard, time span or collection
        // was asked for.
        completed(PlayerScore is null ? ServiceResult.Failure(26, "no score") : ServiceResult.Success, PlayerScore);
    }

    public void UnlockAchievement(string achievementId, Action<ServiceResult> completed)
    {
        unlocked.Add(achievementId);
        completed(UnlockResult);
    }

    public void ShowAchievements(Action<ServiceResult> completed)
    {
        AchievementViews++;
        completed(ViewResult);
    }
}
