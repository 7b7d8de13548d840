using System.Globalization;
using System.Text;

namespace Brimwell.Game.Gate;

/// <summary>What the level gate measured of one level, and every reason it fails it.</summary>
public sealed class GateReport
{
    public GateReport(int level, string title, bool tutorial)
    {
        Level = level;
        Title = title;
        Tutorial = tutorial;
    }

    public int Level { get; }
    public string Title { get; }

    /// <summary>The first levels teach drawing: their obvious line may win, and the gate only reports the tricks.</summary>
    public bool Tutorial { get; }

    public int SeedsWonWithThree { get; set; }
    public int Seeds { get; set; }
    public int ReferenceInkLeftPercent { get; set; }

    /// <summary>The level's ink over what the reference uses.</summary>
    public float InkBudgetRatio { get; set; } = float.NaN;

    public bool? HintsWin { get; set; }
    public int StrokesNeeded { get; set; }
    public int StrokeCount { get; set; }
    public int IdeasThatMatter { get; set; }
    public int IdeaCount { get; set; }
    public int GenericWins { get; set; }
    public int GenericCount { get; set; }
    public int RandomWins { get; set; }
    public int RandomCount { get; set; }

    /// <summary>How full random strokes get the glass on average, of the 70 drops a win needs: a finer measure of how easy a level is than its wins.</summary>
    public float RandomFill { get; set; }
    public int ShiftWins { get; set; }
    public int JitterWins { get; set; }
    public int FairnessTrials { get; set; }

    public List<string> Failures { get; } = new();

    /// <summary>Which tricks won, and how: what a level designer needs to mend a failure.</summary>
    public List<string> Details { get; } = new();

    /// <summary>Each check's verdict, in the gate's order: the same judgement as the failures, as data a level editor shows.</summary>
    public List<CheckVerdict> Checks { get; } = new();

    public bool Passed => Failures.Count == 0;

    public override string ToString()
    {
        var inv = CultureInfo.InvariantCulture;
        var line = new StringBuilder();
        line.Append(inv, $"level {Level} \"{Title}\": {(Passed ? "passed" : "FAILED")}");
        if (Tutorial) line.Append(" (tutorial: its obvious line may win)");
        line.Append(inv, $" | reference 3 stars on {SeedsWonWithThree}/{Seeds} seeds, ink left {ReferenceInkLeftPercent}%");
        if (float.IsFinite(InkBudgetRatio)) line.Append(inv, $", ink {InkBudgetRatio.ToString("0.0", inv)}x the reference's");
        line.Append(HintsWin switch { true => " | hints win", false => " | hints lose", null => " | no hints" });
        line.Append(inv, $" | strokes needed {StrokesNeeded}/{StrokeCount}");
        line.Append(inv, $" | ideas that matter {IdeasThatMatter}/{IdeaCount}");
        line.Append(inv, $" | generic wins over 1 star {GenericWins}/{GenericCount}");
        line.Append(inv, $" | random wins {RandomWins}/{RandomCount}, fill {(RandomFill * 100f).ToString("0.0", inv)}%");
        line.Append(inv, $" | fair: shifted {ShiftWins}/{FairnessTrials}, jittered {JitterWins}/{FairnessTrials}");
        foreach (var failure in Failures) line.Append("\n    fails: ").Append(failure);
        return line.ToString();
    }
}
