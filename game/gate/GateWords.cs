using System.Globalization;
using Brimwell.Game.Level;

namespace Brimwell.Game.Gate;

/// <summary>How the gate's reports put attempts, strokes and places into words.</summary>
internal static class GateWords
{
    public static string Describe(AttemptResult result)
    {
        if (result.Problem is not null) return $"gives no result ({result.Problem})";
        return result.Won ? $"wins with {Stars(result)}" : $"loses ({result.Drops} drops)";
    }

    /// <summary>The stars a won attempt earned, and the ink it left.</summary>
    public static string Stars(AttemptResult result) =>
        $"{result.Stars} star{(result.Stars == 1 ? "" : "s")} ({StarRating.Percent(result.InkLeft)}% ink left)";

    public static string Points(PlannedStroke stroke) => string.Join(" ", stroke.Points.Select(p => At(p.X, p.Y)));

    public static string At(float x, float y) => $"({F(x)}, {F(y)})";

    public static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    public static string OneDecimal(float v) => v.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>The first of several like reasons, and how many more there are.</summary>
    public static string FirstOf(IReadOnlyList<string> reasons, string more) =>
        reasons.Count == 1 ? reasons[0] : $"{reasons[0]} (and {reasons.Count - 1} {more})";
}
