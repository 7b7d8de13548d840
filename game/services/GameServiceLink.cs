using Brimwell.Platform.Core;
using Brimwell.Platform.Services;

namespace Brimwell.Game.Services;

/// <summary>The screen manager's path to the game services: sign-in and leaderboard submissions.</summary>
public static class GameServiceLink
{
    private static IGameServices? Service => Runtime.Current.Services.Find<IGameServices>();

    public static string LeaderboardId => BuildSettings.Current.LeaderboardId;

    /// <summary>Submits a score when signed in; the result is not examined.</summary>
    public static void SubmitScore(int score)
    {
        var service = Service;
        if (service is null || !service.IsSignedIn) return;
        service.SubmitScore(LeaderboardId, score, _ => { });
    }
}
