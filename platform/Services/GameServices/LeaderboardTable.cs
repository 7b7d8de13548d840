/*
 * Keeps one row per player and leaderboard, holding the best score with its context, name and
 * time. SubmitBest leaves the comparison to the database in a single statement, and Top and
 * PlayerScore rank the rows submitted since a given moment. All three pass times through Stamp,
 * because the queries compare times as text.
 */
using System.Globalization;
using Brimwell.Platform.Services.Shared;

namespace Brimwell.Platform.Services.GameServices;

/// <summary>Each player's best score per leaderboard, in the services' file. A lower score never replaces a higher one.</summary>
internal sealed class LeaderboardTable
{
    private readonly ServiceDatabase database;

    public LeaderboardTable(ServiceDatabase database) => this.database = database;

    /// <summary>
    /// The update needs a strictly higher score, so an equal one leaves the earlier time, context
    /// and name in place.
    /// </summary>
    public void SubmitBest(string leaderboardId, string playerId, string playerName, long score, int context, DateTime atUtc) =>
        database.Write("a score on " + leaderboardId, new SqlStatement(
            "INSERT INTO leaderboard_scores (leaderboard_id, player_id, player_name, score, context, submitted_at) " +
            "VALUES ($board, $player, $name, $score, $context, $at) " +
            "ON CONFLICT (leaderboard_id, player_id) DO UPDATE SET player_name = excluded.player_name, score = excluded.score, " +
            "context = excluded.context, submitted_at = excluded.submitted_at WHERE excluded.score > leaderboard_scores.score",
            ("$board", leaderboardId), ("$player", playerId), ("$name", playerName), ("$score", score), ("$context", context), ("$at", Stamp(atUtc))));

    /// <summary>The best scores submitted since the given moment, best first.</summary>
    public IReadOnlyList<LeaderboardEntry> Top(string leaderboardId, DateTime sinceUtc, int count) => database.Read(
        static r => new LeaderboardEntry(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetInt64(3)),
        "SELECT RANK() OVER (ORDER BY score DESC), player_id, player_name, score FROM leaderboard_scores " +
        "WHERE leaderboard_id = $board AND submitted_at >= $since ORDER BY score DESC, submitted_at LIMIT $count",
        ("$board", leaderboardId), ("$since", Stamp(sinceUtc)), ("$count", count));

    /// <summary>
    /// The rank is one more than the number of higher scores in the same period, which agrees with
    /// RANK in Top: among 90, 80, 80 and 70, both 80s rank 2 and 70 ranks 4. Null means no row in
    /// that period.
    /// </summary>
    public LeaderboardScore? PlayerScore(string leaderboardId, string playerId, DateTime sinceUtc) => database.Read(
        static r => new LeaderboardScore(r.GetInt64(0), r.GetInt64(1), r.GetInt32(2)),
        "SELECT s.score, 1 + (SELECT COUNT(*) FROM leaderboard_scores o WHERE o.leaderboard_id = s.leaderboard_id " +
        "AND o.submitted_at >= $since AND o.score > s.score), s.context FROM leaderboard_scores s " +
        "WHERE s.leaderboard_id = $board AND s.player_id = $player AND s.submitted_at >= $since",
        ("$board", leaderboardId), ("$player", playerId), ("$since", Stamp(sinceUtc))).FirstOrDefault();

    /// <summary>
    /// The format has fixed-width fields with the year first, so text order follows time order.
    /// </summary>
    private static string Stamp(DateTime utc) => utc.ToString("O", CultureInfo.InvariantCulture);
}
