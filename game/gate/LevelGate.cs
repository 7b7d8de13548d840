/*
 * Builds every attempt that the checks need, plays them in batches, and turns the results into one
 * GateReport. RunAsync derives the attempts from the reference, the hints, the idea objects, the
 * generic tricks and the random strokes, starts the batches through a shared GateRun, then awaits
 * them in check order. Each check method reads its batch by index, so a batch must keep the order
 * in which its attempts were built. The check methods write figures, failures and details into the
 * shared report and hand each verdict to run.Judged. Levels numbered as tutorials pass through the
 * same checks, with allowances for ideas, generic tricks and random strokes.
 */
using System.Numerics;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using static Brimwell.Game.Gate.GateWords;

namespace Brimwell.Game.Gate;

/// <summary>
/// Decides whether a level is a real puzzle, by playing it headless through the real level scene: the
/// reference wins with 3 stars on every seed and its ink budget makes stars mean something; the hints win;
/// every reference stroke is needed; the objects marked as the level's idea matter; no cheap generic trick
/// and almost no random stroke wins; and the reference survives a small shift or a shaky hand.
/// </summary>
/// <remarks>
/// The attempts of every check are handed to the attempt player before the first check is judged, so a
/// player that plays them side by side is never idle while the gate judges; the checks are then judged in
/// order from the results in their attempts' order, so the report is the same whoever plays them.
/// </remarks>
public sealed class LevelGate
{
    /// <summary>
    /// Levels numbered 3 or lower are tutorials; the reference, ink, hints, stroke and fairness
    /// checks give them no allowance.
    /// </summary>
    public const int TutorialLevels = 3;
    /// <summary>
    /// The reference is played on seeds 1 to 5, and each of those seeds must give 3 stars.
    /// </summary>
    public const int Seeds = 5;
    /// <summary>
    /// The ratio is the full ink divided by what the reference uses, so 4.2 to 6 means that the
    /// reference spends between about 24% and 17% of the bar.
    /// </summary>
    public const float MinInkBudget = 4.2f;
    public const float MaxInkBudget = 6f;

    /// <summary>A longer route draws this much more ink than the reference and must lose its third star.</summary>
    public const float LongerRoute = 1.5f;

    /// <summary>At most this many of the random strokes may win.</summary>
    public const int RandomWinsAllowed = 1;

    /// <summary>
    /// Counts the shifted and the shaken trials separately, so fairness costs 20 attempts. It also
    /// divides the circle of shift directions, giving steps of 36 degrees.
    /// </summary>
    public const int FairnessTrials = 10;
    /// <summary>
    /// Applies to each kind on its own: 8 shifted and 8 shaken wins pass, while 10 shifted and 7
    /// shaken wins fail.
    /// </summary>
    public const int FairWinsNeeded = 8;
    /// <summary>
    /// The exact length of a shift, but only the upper limit for how far a shaken point moves.
    /// </summary>
    public const float FairnessOffset = 0.1f;

    /// <summary>The most winning tricks a report lists of one kind.</summary>
    private const int DetailsPerKind = 5;

    private readonly LevelFile level;
    private readonly int number;
    private readonly IAttemptBatchPlayer player;

    /// <summary>A gate that plays its attempts one by one: through the real game in this process, or with <paramref name="play"/>.</summary>
    public LevelGate(LevelFile level, int number, Func<LevelFile, IReadOnlyList<PlannedStroke>, int, AttemptResult>? play = null)
        : this(level, number, play is null ? AttemptsOneByOne.InThisProcess : new AttemptsOneByOne(a => play(a.Level, a.Strokes, a.Seed)))
    {
    }

    public LevelGate(LevelFile level, int number, IAttemptBatchPlayer player)
    {
        this.level = level;
        this.number = number;
        this.player = player;
    }

    /// <summary>
    /// Blocks the calling thread until the whole gate is done, with no watcher and no way to
    /// cancel.
    /// </summary>
    public GateReport Run() => RunAsync().GetAwaiter().GetResult();

    /// <summary>
    /// Works in two phases: it first starts all batches, then awaits and judges them one after
    /// another. A new check needs its attempts built and started in the first phase, and counted in
    /// the SetAside sum.
    /// </summary>
    public async Task<GateReport> RunAsync(IGateWatcher? watcher = null, CancellationToken cancel = default)
    {
        var run = new GateRun(player, watcher, cancel);
        var report = new GateReport(number, level.Title, number <= TutorialLevels);
        var reference = ReferenceStrokes.Of(level);

        // Seed n lands at index n - 1, which is how CheckReference finds it again.
        var seeds = Enumerable.Range(1, Seeds).Select(seed => Try(reference, seed)).ToArray();
        // Hints are tried on seed 1 only. Without hints the batch is empty, so CheckHints has to
        // test for that before it reads a result.
        var hints = level.Hints.Count == 0 ? Array.Empty<Attempt>() : new[] { Try(ReferenceStrokes.Hints(level), 1) };
        // Entry n holds the reference without its stroke n: three strokes A, B, C give BC, AC and
        // AB. With fewer than two strokes nothing would be left to draw, so no attempt is made.
        var withoutEach = reference.Count < 2 ? Array.Empty<Attempt>() : reference.Select((_, skip) => Try(reference.Where((_, i) => i != skip).ToArray(), 1)).ToArray();
        // ToArray matters here: the same IdeaCheck objects are counted, begun and later decided,
        // where a lazy sequence would build new ones on each pass.
        var ideas = IdeaObjects().Select(idea => new IdeaCheck(run, number, idea.Name, idea.Without, reference)).ToArray();
        var tricks = GenericTricks.For(level);
        var randoms = RandomStrokes.For(level);
        // A trial moves all strokes by the same vector, so their positions relative to each other
        // stay as they were.
        var shifted = Enumerable.Range(0, FairnessTrials).Select(trial => (IReadOnlyList<PlannedStroke>)reference.Select(s => s.Shifted(Shift(trial))).ToArray()).ToArray();
        var jittered = Enumerable.Range(0, FairnessTrials).Select(trial => Jittered(reference, trial)).ToArray();
        // The total of all batches started below, with each idea counted at its MostAttempts
        // because its real number may depend on results. The last term covers the shifted and the
        // shaken trials.
        run.SetAside(seeds.Length + hints.Length + withoutEach.Length + ideas.Sum(i => i.MostAttempts) + tricks.Count + randoms.Count + 2 * FairnessTrials);

        // The batches are kept un-awaited here; awaiting one before the next is started would
        // leave the player without the later attempts.
        var seedResults = run.Play(seeds);
        var hintResults = run.Play(hints);
        var withoutEachResults = run.Play(withoutEach);
        foreach (var idea in ideas) idea.Begin();
        var trickResults = run.Play(tricks.Select(t => Try(t.Strokes, 1)).ToArray());
        var randomResults = run.Play(randoms.Select(t => Try(t.Strokes, 1)).ToArray());
        // Trial n plays on seed n + 1, so the fairness trials vary the seed along with the offset.
        var shiftResults = run.Play(shifted.Select((strokes, trial) => Try(strokes, trial + 1)).ToArray());
        var jitterResults = run.Play(jittered.Select((strokes, trial) => Try(strokes, trial + 1)).ToArray());

        // The checks run strictly one after another, which fixes the order of verdicts and lets
        // them add to the report without locking against each other.
        CheckReference(run, report, await seedResults);
        CheckHints(run, report, await hintResults);
        CheckStrokesNeeded(run, report, reference, await withoutEachResults);
        await CheckIdeas(run, report, ideas);
        CheckGeneric(run, report, tricks, await trickResults);
        CheckRandom(run, report, randoms, await randomResults);
        CheckFairness(run, report, (shifted, await shiftResults), (jittered, await jitterResults));
        return report;
    }

    private Attempt Try(IReadOnlyList<PlannedStroke> strokes, int seed) => new(level, number, strokes, seed);

    /// <summary>
    /// Spreads the trials evenly around a circle: trial 0 moves the strokes 0.1 to the right, and
    /// trial 5, half a turn on, moves them 0.1 to the left.
    /// </summary>
    private static Vector2 Shift(int trial)
    {
        var angle = MathF.Tau * trial / FairnessTrials;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * FairnessOffset;
    }

    /// <summary>
    /// Each trial has its own generator seeded from its number, so it repeats exactly from run to
    /// run. That one generator serves all strokes in turn, so they shake differently.
    /// </summary>
    private static IReadOnlyList<PlannedStroke> Jittered(IReadOnlyList<PlannedStroke> reference, int trial)
    {
        var hand = new Random(trial + 1);
        return reference.Select(s => StrokeShapes.Jittered(s, hand, FairnessOffset)).ToArray();
    }

    /// <summary>
    /// Gives two verdicts: the reference over all seeds, then the ink budget measured on seed 1
    /// alone.
    /// </summary>
    private static void CheckReference(GateRun run, GateReport report, IReadOnlyList<AttemptResult> seeds)
    {
        report.Seeds = Seeds;
        var failures = new List<string>();
        for (var seed = 1; seed <= Seeds; seed++)
        {
            var result = seeds[seed - 1];
            // A win with fewer than 3 stars counts as a failure just as a loss does.
            if (result.Won && result.Stars == 3) report.SeedsWonWithThree++;
            else failures.Add($"the reference {Describe(result)} on seed {seed}");
        }
        report.Failures.AddRange(failures);
        run.Judged(report, failures.Count == 0
            ? new CheckVerdict(GateCheck.Reference, CheckStatus.Passed, $"the reference wins with 3 stars on all {Seeds} seeds")
            : new CheckVerdict(GateCheck.Reference, CheckStatus.Failed, FirstOf(failures, failures.Count == 2 ? "more seed" : "more seeds")));

        var first = seeds[0];
        report.ReferenceInkLeftPercent = StarRating.Percent(first.InkLeft);
        // A losing attempt says nothing about how much ink a solution takes, so the budget is left
        // unjudged and InkBudgetRatio unset.
        if (!first.Won)
        {
            run.Judged(report, new CheckVerdict(GateCheck.InkBudget, CheckStatus.NotApplicable, "the reference does not win on seed 1, so the ink it needs is not known"));
            return;
        }
        // InkUsed is a share of the full bar. At 0.2 the ratio is 5, and a route 1.5 times as long
        // would use 0.3 and leave 0.7, which must rate below 3 stars.
        var used = first.InkUsed;
        // No ink used gives infinity instead of a division by zero, and infinity then fails the
        // upper bound.
        report.InkBudgetRatio = used > 0f ? 1f / used : float.PositiveInfinity;
        var ink = new List<string>();
        if (StarRating.FromInk(1f - used * LongerRoute) == 3)
            ink.Add($"a route {OneDecimal(LongerRoute)} times as long as the reference still earns 3 stars (the ink is too loose)");
        // Both bounds are inclusive, and this test is independent of the one above, so one level
        // can fail for both reasons.
        if (!(report.InkBudgetRatio >= MinInkBudget && report.InkBudgetRatio <= MaxInkBudget))
            ink.Add($"the ink is {OneDecimal(report.InkBudgetRatio)} times what the reference uses, not {OneDecimal(MinInkBudget)} to {OneDecimal(MaxInkBudget)}");
        report.Failures.AddRange(ink);
        run.Judged(report, ink.Count == 0
            ? new CheckVerdict(GateCheck.InkBudget, CheckStatus.Passed, $"the ink is {OneDecimal(report.InkBudgetRatio)} times what the reference uses, within {OneDecimal(MinInkBudget)} to {OneDecimal(MaxInkBudget)}: a route {OneDecimal(LongerRoute)} times as long loses its third star")
            : new CheckVerdict(GateCheck.InkBudget, CheckStatus.Failed, string.Join("; ", ink)));
    }

    /// <summary>
    /// Passes on a win with any number of stars; a loss fails tutorials too.
    /// </summary>
    private void CheckHints(GateRun run, GateReport report, IReadOnlyList<AttemptResult> hints)
    {
        // Must come before the first result is read, since RunAsync plays nothing for a level
        // without hints.
        if (level.Hints.Count == 0)
        {
            run.Judged(report, new CheckVerdict(GateCheck.Hints, CheckStatus.NotApplicable, "the level has no hints"));
            return;
        }
        var result = hints[0];
        report.HintsWin = result.Won;
        if (result.Won)
        {
            run.Judged(report, new CheckVerdict(GateCheck.Hints, CheckStatus.Passed, $"the hints, traced as drawn, win with {Stars(result)}"));
            return;
        }
        var failure = $"the hints, traced as drawn, lose ({Describe(result)})";
        report.Failures.Add(failure);
        run.Judged(report, new CheckVerdict(GateCheck.Hints, CheckStatus.Failed, failure) { Strokes = ReferenceStrokes.Hints(level) });
    }

    /// <summary>
    /// Expects withoutEach[n] to be the attempt that left out stroke n. StrokesNeeded starts at the
    /// full count and drops by one for each attempt that still wins: of three strokes, if only
    /// leaving out the second wins, it ends at 2.
    /// </summary>
    private static void CheckStrokesNeeded(GateRun run, GateReport report, IReadOnlyList<PlannedStroke> reference, IReadOnlyList<AttemptResult> withoutEach)
    {
        report.StrokeCount = reference.Count;
        report.StrokesNeeded = reference.Count;
        if (reference.Count < 2)
        {
            run.Judged(report, new CheckVerdict(GateCheck.StrokesNeeded, CheckStatus.NotApplicable, "the reference is a single stroke"));
            return;
        }
        var failures = new List<string>();
        PlannedStroke? firstUnneeded = null;
        for (var skip = 0; skip < reference.Count; skip++)
        {
            var result = withoutEach[skip];
            // A loss is the wanted outcome here, while a win with even 1 star proves the missing
            // stroke unnecessary.
            if (!result.Won) continue;
            report.StrokesNeeded--;
            failures.Add($"reference stroke {skip + 1} is not needed: without it the level {Describe(result)}");
            // Keeps the first unneeded stroke only; the failed verdict carries that stroke itself,
            // not the attempt that won without it.
            firstUnneeded ??= reference[skip];
        }
        report.Failures.AddRange(failures);
        run.Judged(report, firstUnneeded is null
            ? new CheckVerdict(GateCheck.StrokesNeeded, CheckStatus.Passed, $"each of the reference's {reference.Count} strokes is needed: without any one of them the level loses")
            : new CheckVerdict(GateCheck.StrokesNeeded, CheckStatus.Failed, FirstOf(failures, failures.Count == 2 ? "more stroke is not needed" : "more strokes are not needed")) { Strokes = new[] { firstUnneeded } });
    }

    /// <summary>
    /// Every marked object has to matter, so a single decoration fails the check even when the
    /// other ideas hold. The ideas must have been begun before this is called.
    /// </summary>
    private static async Task CheckIdeas(GateRun run, GateReport report, IReadOnlyList<IdeaCheck> ideas)
    {
        report.IdeaCount = ideas.Count;
        if (ideas.Count == 0)
        {
            // Having no idea is accepted for a tutorial only when none is marked; an object that
            // is marked is still judged in full.
            if (report.Tutorial)
            {
                run.Judged(report, new CheckVerdict(GateCheck.Ideas, CheckStatus.NotApplicable, "no object is marked as the level's idea, which a tutorial level may leave out"));
                return;
            }
            const string none = "no object is marked as the level's idea (\"idea\": true on an obstacle or a tap)";
            report.Failures.Add(none);
            run.Judged(report, new CheckVerdict(GateCheck.Ideas, CheckStatus.Failed, none));
            return;
        }
        var matter = new List<string>();
        var failures = new List<string>();
        foreach (var idea in ideas)
        {
            var (matters, how) = await idea.Decide();
            if (matters)
            {
                report.IdeasThatMatter++;
                report.Details.Add($"idea: without {idea.Name} {how}");
                matter.Add($"without {idea.Name} {how}");
            }
            else failures.Add($"{idea.Name} is decoration: without it the reference still wins and no cheap win appears");
        }
        report.Failures.AddRange(failures);
        // With no failures and at least one idea, matter has an entry, so reading its first
        // element is in range.
        run.Judged(report, failures.Count == 0
            ? new CheckVerdict(GateCheck.Ideas, CheckStatus.Passed, matter.Count == 1 ? matter[0] : $"all {matter.Count} ideas matter: {matter[0]}")
            : new CheckVerdict(GateCheck.Ideas, CheckStatus.Failed, FirstOf(failures, failures.Count == 2 ? "more idea is decoration" : "more ideas are decoration")));
    }

    /// <summary>
    /// Yields the marked obstacles and then the marked taps, each with a copy of the level that
    /// lacks just that object. The gate's own level stays as it is.
    /// </summary>
    private IEnumerable<(string Name, LevelFile Without)> IdeaObjects()
    {
        for (var i = 0; i < level.Obstacles.Count; i++)
        {
            var o = level.Obstacles[i];
            if (!o.Idea) continue;
            var index = i;
            var shape = LevelNames.Of(o.Shape);
            // The first match names the object, so a hot obstacle that is also loose and moving is
            // called hot only.
            var kind = o.Hot ? "hot " + shape : o.Body == ObstacleBody.Loose ? "loose " + shape : o.Motions.Count > 0 ? "moving " + shape : shape;
            // Filters by position rather than by value, so a second obstacle with identical
            // settings would stay in the level.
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

    /// <summary>
    /// Results are matched to tricks by index. Only wins with 2 or 3 stars count against the level;
    /// a 1-star win is ignored entirely.
    /// </summary>
    private static void CheckGeneric(GateRun run, GateReport report, IReadOnlyList<Trick> tricks, IReadOnlyList<AttemptResult> results)
    {
        report.GenericCount = tricks.Count;
        var wins = new List<string>();
        Trick? firstWin = null;
        for (var i = 0; i < tricks.Count; i++)
        {
            var result = results[i];
            if (!(result.Won && result.Stars > 1)) continue;
            report.GenericWins++;
            wins.Add($"{tricks[i].Name} {Describe(result)}");
            firstWin ??= tricks[i];
        }
        // Done before the verdict is chosen, so the winning tricks appear in the details even when
        // a tutorial is let through.
        Summarise(report, "generic", wins);
        if (firstWin is null)
        {
            run.Judged(report, new CheckVerdict(GateCheck.GenericTricks, CheckStatus.Passed, $"none of the {tricks.Count} generic tricks wins with over 1 star"));
            return;
        }
        // The verdict passes but still carries the first winning trick's strokes, so that they can
        // be shown.
        if (report.Tutorial)
        {
            run.Judged(report, new CheckVerdict(GateCheck.GenericTricks, CheckStatus.Passed, $"{wins[0]}, and {wins.Count} of {tricks.Count} generic tricks win with over 1 star, which a tutorial level may allow") { Strokes = firstWin.Strokes });
            return;
        }
        // However many tricks win, the report gets one failure, which names the first and counts
        // the rest.
        var failure = wins.Count == 1 ? wins[0] : $"{wins[0]} (and {wins.Count - 1} more generic tricks win with over 1 star)";
        report.Failures.Add(failure);
        run.Judged(report, new CheckVerdict(GateCheck.GenericTricks, CheckStatus.Failed, failure) { Strokes = firstWin.Strokes });
    }

    /// <summary>
    /// Unlike the generic tricks, a random stroke counts as a win with any number of stars. The
    /// drops of losing strokes are collected as well, for the average fill.
    /// </summary>
    private static void CheckRandom(GateRun run, GateReport report, IReadOnlyList<Trick> tricks, IReadOnlyList<AttemptResult> results)
    {
        report.RandomCount = tricks.Count;
        var wins = new List<string>();
        Trick? firstWin = null;
        var drops = 0;
        for (var i = 0; i < tricks.Count; i++)
        {
            var result = results[i];
            // Capped at a full glass, so one stroke that overfills it cannot make up for others
            // that catch nothing.
            drops += Math.Min(result.Drops, GlassFill.DropsToWin);
            if (!result.Won) continue;
            report.RandomWins++;
            // Each random trick is planned as a single stroke, so the first one describes the
            // whole attempt.
            wins.Add($"{tricks[i].Name} ({Points(tricks[i].Strokes[0])}) {Describe(result)}");
            firstWin ??= tricks[i];
        }
        // The average fill from 0 to 1: one full glass and one empty glass give 0.5. The cast
        // keeps the division from being done in integers.
        report.RandomFill = tricks.Count == 0 ? 0f : (float)drops / (tricks.Count * GlassFill.DropsToWin);
        Summarise(report, "random", wins);
        if (firstWin is null)
        {
            run.Judged(report, new CheckVerdict(GateCheck.RandomStrokes, CheckStatus.Passed, $"none of the {tricks.Count} random strokes wins"));
            return;
        }
        var count = $"{wins.Count} of {tricks.Count} random strokes {(wins.Count == 1 ? "wins" : "win")}";
        // One win is within the allowance and passes anywhere; two or more fail unless the level
        // is a tutorial.
        var tooMany = report.RandomWins > RandomWinsAllowed;
        if (tooMany && !report.Tutorial)
        {
            var failure = $"{report.RandomWins} of {report.RandomCount} random strokes win (at most {RandomWinsAllowed} may)";
            report.Failures.Add(failure);
            run.Judged(report, new CheckVerdict(GateCheck.RandomStrokes, CheckStatus.Failed, $"{failure}; the first: {wins[0]}") { Strokes = firstWin.Strokes });
            return;
        }
        var allowance = tooMany ? "which a tutorial level may allow" : $"at most {RandomWinsAllowed} may";
        run.Judged(report, new CheckVerdict(GateCheck.RandomStrokes, CheckStatus.Passed, $"{count} ({allowance}): {wins[0]}") { Strokes = firstWin.Strokes });
    }

    /// <summary>
    /// Takes each kind's strokes along with its results, since a failed verdict shows the strokes
    /// of a trial that lost; index n must mean the same trial in both.
    /// </summary>
    private static void CheckFairness(GateRun run, GateReport report,
        (IReadOnlyList<PlannedStroke>[] Strokes, IReadOnlyList<AttemptResult> Results) shifted,
        (IReadOnlyList<PlannedStroke>[] Strokes, IReadOnlyList<AttemptResult> Results) jittered)
    {
        report.FairnessTrials = FairnessTrials;
        report.ShiftWins = shifted.Results.Count(r => r.Won);
        report.JitterWins = jittered.Results.Count(r => r.Won);
        var failures = new List<string>();
        if (report.ShiftWins < FairWinsNeeded)
            failures.Add($"unfair: the reference shifted by {F(FairnessOffset)} wins only {report.ShiftWins} of {FairnessTrials} times");
        if (report.JitterWins < FairWinsNeeded)
            failures.Add($"unfair: the reference drawn with a {F(FairnessOffset)} hand jitter wins only {report.JitterWins} of {FairnessTrials} times");
        report.Failures.AddRange(failures);
        if (failures.Count == 0)
        {
            run.Judged(report, new CheckVerdict(GateCheck.Fairness, CheckStatus.Passed,
                $"the reference wins {report.ShiftWins} of {FairnessTrials} times shifted by {F(FairnessOffset)}, and {report.JitterWins} of {FairnessTrials} times drawn with a {F(FairnessOffset)} hand jitter"));
            return;
        }
        // The trial to draw on the level: the first shifted reference that loses, or else the first shaken one.
        var byShift = report.ShiftWins < FairWinsNeeded;
        // When both kinds fall short, the shifted trials are the ones shown.
        var (strokes, results) = byShift ? shifted : jittered;
        // A losing trial is certain to be found, because the chosen kind won fewer than 8 of its
        // 10.
        var trial = results.Select((r, i) => (r.Won, i)).First(t => !t.Won).i;
        var which = byShift ? $"shifted by {At(Shift(trial).X, Shift(trial).Y)}" : $"drawn shaken in trial {trial + 1}";
        run.Judged(report, new CheckVerdict(GateCheck.Fairness, CheckStatus.Failed, $"{string.Join("; ", failures)}; {which} it {Describe(results[trial])}") { Strokes = strokes[trial] });
    }

    /// <summary>
    /// Keeps long lists short: 7 wins give five lines and then "... and 2 more". It writes to
    /// Details only, leaving it to the caller whether the wins are a failure.
    /// </summary>
    private static void Summarise(GateReport report, string kind, List<string> wins)
    {
        foreach (var win in wins.Take(DetailsPerKind)) report.Details.Add($"{kind}: {win}");
        if (wins.Count > DetailsPerKind) report.Details.Add($"{kind}: ... and {wins.Count - DetailsPerKind} more");
    }
}
