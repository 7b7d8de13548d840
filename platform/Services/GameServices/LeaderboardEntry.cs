namespace Brimwell.Platform.Services.GameServices;

/// <summary>One player's best score on a leaderboard, as the leaderboards view lists it.</summary>
public sealed record LeaderboardEntry(long Rank, string PlayerId, string PlayerName, long Score);
