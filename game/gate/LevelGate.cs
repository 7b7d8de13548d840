using System.Globalization;
using System.Numerics;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Gate;

/// <summary>
/// Decides whether a level is a real puzzle, by playing it headless through the real level scene: the
/// reference wins with 3 stars on every seed and its ink budget makes stars mean something; the hints win;
/// every reference stroke is needed; the objects marked as the level's idea matter; no cheap generic trick
/// and almost no random stroke wins; and the reference survives a small shift or a shaky hand.
/// </summary>
public sealed class LevelGate
{
    public const int TutorialLevels = 3;
    public const int Seeds = 5;
    public const float MinInkBudget = 4.2f;
    public const float MaxInkBudget = 6f;

    /// <summary>A longer route draws this much more ink than the reference and must lose its third star.</summary>
    public const float LongerRoute = 1.5f;

    /// <summary>At most this many of the random strokes may win.</summary>
    public const int RandomWinsAllowed = 1;

    public const int FairnessTrials = 10;
    public const int FairWinsNeeded = 8;
    public const float FairnessOffset = 0.1f;

    /// <summary>The most winning tricks a report lists of one kind.</summary>
    private const int DetailsPerKind = 5;

    private readonly LevelFile level;
    private readonly int number;
    private readonly Func<LevelFile, IReadOnlyList<PlannedStroke>, int, AttemptResult> play;

    public LevelGate(LevelFile level, int number, Func<LevelFile, IReadOnlyList<PlannedStroke>, int, AttemptResult>? play = null)
    {
        this.level = level;
        this.number = number;
        this.play = play ?? ((file, strokes, seed) => AttemptPlayer.Play(file, number, strokes, seed));
    }

    public GateReport Run()
    {
        var report = new GateReport(number, level.Title, number <= TutorialLevels);
        var reference = ReferenceStrokes.Of(level);
        CheckReference(report, reference);
        CheckHints(report);
        CheckStrokesNeeded(report, reference);
        CheckIdeas(report, reference);
        CheckGeneric(report);
        CheckRandom(report);
        CheckFairness(report, reference);
        return report;
    }

    private void CheckReference(GateReport report, IReadOnlyList<PlannedStroke> reference)
    {
        report.Seeds = Seeds;
        AttemptResult? first = null;
        for (var seed = 1; seed <= Seeds; seed++)
        {
            var result = play(level, reference, seed);
            first ??= result;
            if (result.Won && result.Stars == 3) report.SeedsWonWithThree++;
            else report.Failures.Add($"the reference {Describe(result)} on seed {seed}");
        }
        report.ReferenceInkLeftPercent = StarRating.Percent(first!.InkLeft);
        if (!first.Won) return;
        var used = first.InkUsed;
        report.InkBudgetRatio = used > 0f ? 1f / used : float.PositiveInfinity;
        if (StarRating.FromInk(1f - used * LongerRoute) == 3)
            report.Failures.Add($"a route {LongerRoute.ToString("0.0", CultureInfo.InvariantCulture)} times as long as the reference still earns 3 stars (the ink is too loose)");
        if (!(report.InkBudgetRatio >= MinInkBudget && report.InkBudgetRatio <= MaxInkBudget))
            report.Failures.Add($"the ink is {report.InkBudgetRatio.ToString("0.0", CultureInfo.InvariantCulture)} times what the reference uses, not {MinInkBudget.ToString("0.0", CultureInfo.InvariantCulture)} to {MaxInkBudget.ToString("0.0", CultureInfo.InvariantCulture)}");
    }

    private void CheckHints(GateReport report)
    {
        if (level.Hints.Count == 0) return;
        var result = play(level, ReferenceStrokes.Hints(level), 1);
        report.HintsWin = result.Won;
        if (!result.Won) report.Failures.Add($"the hints, traced as drawn, lose ({Describe(result)})");
    }

    private void CheckStrokesNeeded(GateReport report, IReadOnlyList<PlannedStroke> reference)
    {
        report.StrokeCount = reference.Count;
        report.StrokesNeeded = reference.Count;
        if (reference.Count < 2) return;
        for (var skip = 0; skip < reference.Count; skip++)
        {
            var without = reference.Where((_, i) => i != skip).ToArray();
            var result = play(level, without, 1);
            if (!result.Won) continue;
            report.StrokesNeeded--;
            report.Failures.Add($"reference stroke {skip + 1} is not needed: without it the level {Describe(result)}");
        }
    }

    private void CheckIdeas(GateReport report, IReadOnlyList<PlannedStroke> reference)
    {
        var ideas = IdeaObjects().ToArray();
        report.IdeaCount = ideas.Length;
        if (ideas.Length == 0 && !report.Tutorial)
            report.Failures.Add("no object is marked as the level's idea (\"idea\": true on an obstacle or a tap)");
        foreach (var (name, without) in ideas)
        {
            if (Matters(without, reference, out var how))
            {
                report.IdeasThatMatter++;
                report.Details.Add($"idea: without {name} {how}");
            }
            else report.Failures.Add($"{name} is decoration: without it the reference still wins and no cheap win appears");
        }
    }

    private bool Matters(LevelFile without, IReadOnlyList<PlannedStroke> reference, out string how)
    {
        if (without.Taps.Where(t => t.State == TapState.Water).Sum(t => t.Count) < GlassFill.DropsToWin)
        {
            how = "the level has too little water to win";
            return true;
        }
        var result = play(without, reference, 1);
        if (!result.Won)
        {
            how = $"the reference {Describe(result)}";
            return true;
        }
        foreach (var trick in GenericTricks.For(without))
        {
            var cheap = play(without, trick.Strokes, 1);
            if (cheap.Won && cheap.Stars > 1)
            {
                how = $"{trick.Name} {Describe(cheap)}";
                return true;
            }
        }
        var randomWins = RandomStrokes.For(without).Count(t => play(without, t.Strokes, 1).Won);
        how = $"{randomWins} of {RandomStrokes.Count} random strokes win";
        return randomWins > RandomWinsAllowed;
    }

    private IEnumerable<(string Name, LevelFile Without)> IdeaObjects()
    {
        for (var i = 0; i < level.Obstacles.Count; i++)
        {
            var o = level.Obstacles[i];
            if (!o.Idea) continue;
            var index = i;
            var shape = LevelNames.Of(o.Shape);
            var kind = o.Hot ? "hot " + shape : o.Body == ObstacleBody.Loose ? "loose " + shape : o.Motions.Count > 0 ? "moving " + shape : shape;
            yield return ($"obstacle {i + 1} (the {kind} at {At(o.X, o.Y)})", level with { Obstacles = level.Obstacles.Where((_, k) => k != index).ToArray() });
        }
        for (var i = 0; i < level.Taps.Count; i++)
        {
            var t = level.Taps[i];
            if (!t.Idea) continue;
            var index = i;
            yield return ($"tap {i + 1} (the {LevelNames.Of(t.State)} tap at {At(t.X, t.Y)})", level with { Taps = level.Taps.Where((_, k) => k != index).ToArray() });
        }
    }

    private void CheckGeneric(GateReport report)
    {
        var tricks = GenericTricks.For(level);
        report.GenericCount = tricks.Count;
        var wins = new List<string>();
        foreach (var trick in tricks)
        {
            var result = play(level, trick.Strokes, 1);
            if (!(result.Won && result.Stars > 1)) continue;
            report.GenericWins++;
            wins.Add($"{trick.Name} {Describe(result)}");
        }
        Summarise(report, "generic", wins);
        if (wins.Count > 0 && !report.Tutorial)
            report.Failures.Add(wins.Count == 1 ? wins[0] : $"{wins[0]} (and {wins.Count - 1} more generic tricks win with over 1 star)");
    }

    private void CheckRandom(GateReport report)
    {
        var tricks = RandomStrokes.For(level);
        report.RandomCount = tricks.Count;
        var wins = new List<string>();
        var drops = 0;
        foreach (var trick in tricks)
        {
            var result = play(level, trick.Strokes, 1);
            drops += Math.Min(result.Drops, GlassFill.DropsToWin);
            if (!result.Won) continue;
            report.RandomWins++;
            wins.Add($"{trick.Name} ({Points(trick.Strokes[0])}) {Describe(result)}");
        }
        report.RandomFill = tricks.Count == 0 ? 0f : (float)drops / (tricks.Count * GlassFill.DropsToWin);
        Summarise(report, "random", wins);
        if (report.RandomWins > RandomWinsAllowed && !report.Tutorial)
            report.Failures.Add($"{report.RandomWins} of {report.RandomCount} random strokes win (at most {RandomWinsAllowed} may)");
    }

    private void CheckFairness(GateReport report, IReadOnlyList<PlannedStroke> reference)
    {
        report.FairnessTrials = FairnessTrials;
        for (var trial = 0; trial < FairnessTrials; trial++)
        {
            var angle = MathF.Tau * trial / FairnessTrials;
            var shift = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * FairnessOffset;
            if (play(level, reference.Select(s => s.Shifted(shift)).ToArray(), trial + 1).Won) report.ShiftWins++;
            var hand = new Random(trial + 1);
            if (play(level, reference.Select(s => StrokeShapes.Jittered(s, hand, FairnessOffset)).ToArray(), trial + 1).Won) report.JitterWins++;
        }
        if (report.ShiftWins < FairWinsNeeded)
            report.Failures.Add($"unfair: the reference shifted by {F(FairnessOffset)} wins only {report.ShiftWins} of {FairnessTrials} times");
        if (report.JitterWins < FairWinsNeeded)
            report.Failures.Add($"unfair: the reference drawn with a {F(FairnessOffset)} hand jitter wins only {report.JitterWins} of {FairnessTrials} times");
    }

    private static void Summarise(GateReport report, string kind, List<string> wins)
    {
        foreach (var win in wins.Take(DetailsPerKind)) report.Details.Add($"{kind}: {win}");
        if (wins.Count > DetailsPerKind) report.Details.Add($"{kind}: ... and {wins.Count - DetailsPerKind} more");
    }

    private static string Describe(AttemptResult result)
    {
        if (result.Problem is not null) return $"gives no result ({result.Problem})";
        return result.Won
            ? $"wins with {result.Stars} star{(result.Stars == 1 ? "" : "s")} ({StarRating.Percent(result.InkLeft)}% ink left)"
            : $"loses ({result.Drops} drops)";
    }

    private static string Points(PlannedStroke stroke) => string.Join(" ", stroke.Points.Select(p => At(p.X, p.Y)));

    private static string At(float x, float y) => $"({F(x)}, {F(y)})";

    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
