using System.Text.Json.Serialization;

namespace Brimwell.Game.Gate;

/// <summary>
/// What one check of the gate decided, in words a level maker understands, and the strokes behind its reason
/// (in world units, as drawn): a trick or random stroke that wins, a reference stroke that is not needed, a
/// shifted reference that loses. A level editor shows it line by line and draws the strokes on the level.
/// </summary>
public sealed record CheckVerdict(GateCheck Check, CheckStatus Status, string Reason)
{
    public IReadOnlyList<PlannedStroke> Strokes { get; init; } = Array.Empty<PlannedStroke>();

    /// <summary>The check's name as a level maker reads it.</summary>
    [JsonIgnore]
    public string Title => Check switch
    {
        GateCheck.Reference => "Reference solution",
        GateCheck.InkBudget => "Ink budget",
        GateCheck.Hints => "Hints",
        GateCheck.StrokesNeeded => "Every stroke needed",
        GateCheck.Ideas => "The level's idea",
        GateCheck.GenericTricks => "Generic tricks",
        GateCheck.RandomStrokes => "Random strokes",
        GateCheck.Fairness => "Fairness",
        _ => Check.ToString(),
    };

    public override string ToString() => $"{Title}: {Status switch { CheckStatus.Passed => "passed", CheckStatus.Failed => "failed", _ => "not applicable" }}, {Reason}";
}
