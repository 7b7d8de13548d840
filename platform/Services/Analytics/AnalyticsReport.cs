/*
 * Turns counts into text lines: one per event name, indented ones for its values, and a closing
 * total. Numbers use the invariant culture, so the machine's language settings do not alter them.
 */
using System.Globalization;

namespace Brimwell.Platform.Services.Analytics;

/// <summary>The kept analytics events as lines for a person to read: each name with its count, and under it the parameter values.</summary>
public static class AnalyticsReport
{
    public static IReadOnlyList<string> Lines(IReadOnlyList<AnalyticsEventCount> counts)
    {
        if (counts.Count == 0) return ["No analytics events are kept."];
        // Max throws on an empty list, which the early return rules out. With login and level_up
        // the width is 8, so login gets three spaces of padding.
        var width = counts.Max(static c => c.Name.Length);
        var lines = new List<string>();
        foreach (var count in counts)
        {
            lines.Add(count.Name.PadRight(width) + "  " + count.Count.ToString(CultureInfo.InvariantCulture));
            foreach (var value in count.Values)
                lines.Add(string.Create(CultureInfo.InvariantCulture, $"    {value.Parameter} = {Show(value.Value)}  {value.Count}"));
        }
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"{counts.Sum(static c => c.Count)} events in all"));
        return lines;
    }

    /// <summary>
    /// Quotes tell the text "5" from the number 5.
    /// </summary>
    private static string Show(object value) => value switch
    {
        string text => "\"" + text + "\"",
        double number => number.ToString("R", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
