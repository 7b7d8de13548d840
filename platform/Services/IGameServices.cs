namespace Brimwell.Platform.Services;

/// <summary>Sign-in and the leaderboard of the platform's game services.</summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    void SignIn(Action<bool> completed);

    void SubmitScore(string leaderboardId, long score, Action<bool> completed);

    void ShowLeaderboard(string leaderboardId);
}
