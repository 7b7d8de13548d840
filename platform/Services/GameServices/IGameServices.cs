using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.GameServices;

/// <summary>
/// The game-services client: sign-in, leaderboards and achievements. Every call reports its outcome through
/// its completion, on the main thread; the client keeps the sign-in state, so callers ask it afresh.
/// </summary>
public interface IGameServices
{
    PlayerState State { get; }

    void SignIn(Action<ServiceResult> completed);

    void SubmitScore(string leaderboardId, long score, int context, Action<ServiceResult> completed);

    /// <summary>Opens the leaderboards view; completes when the player closes it, or when it cannot open.</summary>
    void ShowLeaderboards(Action<ServiceResult> completed);

    void LoadCurrentPlayerScore(string leaderboardId, LeaderboardTimeSpan timeSpan, LeaderboardCollection collection,
        Action<ServiceResult, LeaderboardScore?> completed);

    void UnlockAchievement(string achievementId, Action<ServiceResult> completed);

    /// <summary>Opens the achievements view; completes when the player closes it, or when it cannot open.</summary>
    void ShowAchievements(Action<ServiceResult> completed);
}
