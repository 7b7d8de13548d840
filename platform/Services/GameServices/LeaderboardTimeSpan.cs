/*
 * Chooses how far back a player's score lookup reaches.
 */
namespace Brimwell.Platform.Services.GameServices;

public enum LeaderboardTimeSpan
{
    Daily,
    Weekly,
    AllTime,
}
