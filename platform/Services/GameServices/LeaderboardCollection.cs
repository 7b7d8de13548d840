namespace Brimwell.Platform.Services.GameServices;

/// <summary>Whose scores a leaderboard query looks at: everyone's, or only the player's friends'.</summary>
public enum LeaderboardCollection
{
    Public,
    Social,
}
