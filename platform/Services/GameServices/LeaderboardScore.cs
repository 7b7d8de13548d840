namespace Brimwell.Platform.Services.GameServices;

/// <summary>A player's score on a leaderboard, with its rank (1 is the best) and the context it was submitted with.</summary>
public sealed record LeaderboardScore(long Value, long Rank, int Context);
