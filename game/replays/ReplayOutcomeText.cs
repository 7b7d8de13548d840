using System.Globalization;

namespace Brimwell.Game.Replays;

/// <summary>An outcome in words, and whether two outcomes are the same end.</summary>
public static class ReplayOutcomeText
{
    public static string Of(ReplayOutcome o)
    {
        var result = o.Won ? $"won, {o.Stars} {(o.Stars == 1 ? "star" : "stars")}" : "failed";
        return $"{result}, {o.Drops} drops, {o.Seconds.ToString("0.00", CultureInfo.InvariantCulture)} s, state {o.State}";
    }

    /// <summary>The same result, count, time and physics state, bit for bit.</summary>
    public static bool Same(ReplayOutcome a, ReplayOutcome b) => a == b;
}
