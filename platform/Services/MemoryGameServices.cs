/*
 * Completes each request that takes a callback synchronously and with success. IsSignedIn starts
 * false, turns true in SignIn before the callback runs, and can also be set directly; submitting a
 * score does not require it.
 */
namespace Brimwell.Platform.Services;

/// <summary>Game services kept in memory: sign-in always succeeds; every submission is kept.</summary>
public sealed class MemoryGameServices : IGameServices
{
    private readonly List<(string Leaderboard, long Score)> submissions = new();

    public bool IsSignedIn { get; set; }

    public IReadOnlyList<(string Leaderboard, long Score)> Submissions => submissions;

    public int LeaderboardViews { get; private set; }

    public void SignIn(Action<bool> completed)
    {
        IsSignedIn = true;
        completed(true);
    }

    public void SubmitScore(string leaderboardId, long score, Action<bool> completed)
    {
        submissions.Add((leaderboardId, score));
        completed(true);
    }

    /// <summary>
    /// Just the count is kept; the leaderboard's id is not recorded.
    /// </summary>
    public void ShowLeaderboard(string leaderboardId) => LeaderboardViews++;
}
