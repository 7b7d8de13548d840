/*
 * Names the period that a leaderboard query covers.
 */
namespace Brimwell.Platform.Services;

public enum LeaderboardTimeSpan
{
    Daily,
    Weekly,
    AllTime,
}
