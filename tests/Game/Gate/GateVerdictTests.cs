/*
 * Runs the gate on a modelled level and checks the verdicts it reports: status, exact wording and
 * the strokes offered for drawing. Each theory row pairs a Model, which decides what wins, with a
 * level from LevelGateTests and names the one check it looks at. Gate runs the whole judgement and
 * Of picks that check's verdict out of the report. The rows cover checks that pass, fail or have
 * nothing to judge, and a last test covers a tutorial that passes while still showing strokes.
 */
using System.Numerics;
using Brimwell.Game.Gate;
using Brimwell.Game.LevelFormat;
using Xunit;
using Model = Brimwell.Tests.Game.Gate.LevelGateTests.Model;

namespace Brimwell.Tests.Game.Gate;

/// <summary>
/// The gate's judgement as the data a level editor shows: a verdict for each check, in the gate's order, with
/// a reason in plain words and the strokes behind a failure. The model of a level from the gate's own tests
/// decides which strokes win.
/// </summary>
public sealed class GateVerdictTests
{
    /// <summary>
    /// Number 5 is judged by the full rules; a row that wants the tutorial's allowances passes
    /// LevelGate.TutorialLevels, which itself still counts as a tutorial.
    /// </summary>
    private static GateReport Gate(Model model, LevelFile level, int number = 5) => new LevelGate(level, number, model.Play).Run();

    /// <summary>
    /// Assert.Single returns the match and fails on none or several, so a check that is reported
    /// twice is caught here too.
    /// </summary>
    private static CheckVerdict Of(GateReport report, GateCheck check) => Assert.Single(report.Checks, c => c.Check == check);

    /// <summary>
    /// The figures follow from the model. Ink of 5 times the reference leaves 1 - 1/5 = 80%, and a
    /// route 1.5 times as long leaves 70%, too little for the third star. Shifts and jitter of 0.1
    /// stay inside the match radius of 0.2, so all 10 tries of each win.
    /// </summary>
    public static TheoryData<GateCheck, string> PassingReasons => new()
    {
        { GateCheck.Reference, "the reference wins with 3 stars on all 5 seeds" },
        { GateCheck.InkBudget, "the ink is 5.0 times what the reference uses, within 4.2 to 6.0: a route 1.5 times as long loses its third star" },
        { GateCheck.Hints, "the hints, traced as drawn, win with 3 stars (80% ink left)" },
        { GateCheck.StrokesNeeded, "each of the reference's 2 strokes is needed: without any one of them the level loses" },
        { GateCheck.Ideas, "without obstacle 1 (the box at (0, 2)) the reference loses (12 drops)" },
        { GateCheck.GenericTricks, $"none of the {GenericTricks.For(LevelGateTests.Level()).Count} generic tricks wins with over 1 star" },
        { GateCheck.RandomStrokes, "none of the 200 random strokes wins" },
        { GateCheck.Fairness, "the reference wins 10 of 10 times shifted by 0.1, and 10 of 10 times drawn with a 0.1 hand jitter" },
    };

    [Theory]
    [MemberData(nameof(PassingReasons))]
    public void A_real_puzzle_passes_each_check_and_says_why(GateCheck check, string reason)
    {
        var report = Gate(new Model(), LevelGateTests.Level());
        Assert.Equal(Enum.GetValues<GateCheck>(), report.Checks.Select(c => c.Check));
        var verdict = Of(report, check);
        Assert.Equal((CheckStatus.Passed, reason), (verdict.Status, verdict.Reason));
        Assert.Empty(verdict.Strokes);
    }

    /// <summary>
    /// Finds the start of the first random stroke that the "random strokes win" model accepts,
    /// using the same Y &lt; -4 rule. It relies on RandomStrokes.For giving the same strokes for
    /// equal levels, since the gate makes its own. First throws if no stroke qualifies.
    /// </summary>
    private static Vector2 RandomWinner(LevelFile level) =>
        RandomStrokes.For(level).First(t => t.Strokes.Any(s => s.Points[0].Y < -4f)).Strokes[0].Points[0];

    /// <summary>
    /// A null start means the verdict must carry no strokes. The other starts can be worked out:
    /// the hints are moved 1 to the right, so (-2, 1) becomes (-1, 1); the line under the tap at
    /// (-1.5, 3) starts 0.3 lower, at (-1.5, 2.7); the first losing shift moves (-2, 1) to (-1.9,
    /// 1), past the match radius of 0.05.
    /// </summary>
    public static TheoryData<string, Model, LevelFile, GateCheck, string, Vector2?> Failures => new()
    {
        // name, the model, the level, the check that fails, what its reason says, where the stroke behind it starts
        { "third star lost on one seed", new Model { TwoStarSeed = 3 }, LevelGateTests.Level(), GateCheck.Reference, "the reference wins with 2 stars (80% ink left) on seed 3", null },
        { "ink far too loose", new Model(), LevelGateTests.Level(inkRatio: 10f), GateCheck.InkBudget, "a route 1.5 times as long as the reference still earns 3 stars (the ink is too loose); the ink is 10.0 times what the reference uses, not 4.2 to 6.0", null },
        { "hints away from the solution", new Model(), LevelGateTests.Level(hintsAsSolution: false), GateCheck.Hints, "the hints, traced as drawn, lose (loses (12 drops))", new Vector2(-1f, 1f) },
        { "a stroke that is not needed", new Model { StrokesNeeded = 1 }, LevelGateTests.Level(), GateCheck.StrokesNeeded, "reference stroke 2 is not needed: without it the level wins with 3 stars", new Vector2(0.5f, -1f) },
        { "the idea is decoration", new Model { NeedsIdea = false }, LevelGateTests.Level(), GateCheck.Ideas, "obstacle 1 (the box at (0, 2)) is decoration: without it the reference still wins and no cheap win appears", null },
        { "a line from under the tap wins", new Model { CheapWin = LevelGateTests.UnderTheTap }, LevelGateTests.Level(), GateCheck.GenericTricks, "a straight line from under tap 1 to the glass's left rim wins with ", new Vector2(-1.5f, 2.7f) },
        { "random strokes win", new Model { CheapWin = (_, s) => s.Points[0].Y < -4f }, LevelGateTests.Level(), GateCheck.RandomStrokes, "of 200 random strokes win (at most 1 may); the first: random stroke", RandomWinner(LevelGateTests.Level()) },
        { "a hair's breadth off loses", new Model { MatchRadius = 0.05f }, LevelGateTests.Level(), GateCheck.Fairness, "; shifted by (0.1, 0) it loses (12 drops)", new Vector2(-1.9f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_check_says_why_and_gives_the_stroke_behind_it(string name, Model model, LevelFile level, GateCheck check, string reason, Vector2? strokeStart)
    {
        var report = Gate(model, level);
        var verdict = Of(report, check);
        Assert.True(verdict.Status == CheckStatus.Failed, $"{name}: {verdict}");
        Assert.Contains(reason, verdict.Reason, StringComparison.Ordinal);
        if (strokeStart is { } start)
        {
            Assert.NotEmpty(verdict.Strokes);
            // The start is the result of float sums, such as -2 + 0.1, so it is compared within a
            // small distance and not exactly.
            Assert.True(Vector2.Distance(start, verdict.Strokes[0].Points[0]) < 1e-4f, $"{name}: the stroke starts at {verdict.Strokes[0].Points[0]}");
        }
        else Assert.Empty(verdict.Strokes);
        // The verdicts and the report's failures are one judgement.
        Assert.Equal(report.Passed, report.Checks.All(c => c.Status != CheckStatus.Failed));
        // A failed check must not end the judgement early: every check still has its verdict, in
        // the enum's order.
        Assert.Equal(Enum.GetValues<GateCheck>(), report.Checks.Select(c => c.Check));
    }

    /// <summary>
    /// Level and model have to be bent together. With a solution of one stroke the model must need
    /// only one, or the reference would lose. The unmarked idea makes the default model lose each
    /// attempt, so no winning run gives the ink needed, while the tutorial row turns NeedsIdea off
    /// so that its reference still wins.
    /// </summary>
    public static TheoryData<string, Model, LevelFile, int, GateCheck, string> NotApplicable => new()
    {
        // name, the model, the level, its number, the check with nothing to judge, why
        { "no hints", new Model(), LevelGateTests.Level() with { Hints = Array.Empty<IReadOnlyList<Vector2>>() }, 5, GateCheck.Hints, "the level has no hints" },
        { "one stroke", new Model { StrokesNeeded = 1 }, LevelGateTests.Level() with { Solution = LevelGateTests.Reference[..1] }, 5, GateCheck.StrokesNeeded, "the reference is a single stroke" },
        { "a reference that never wins", new Model(), LevelGateTests.Level(ideaMarked: false), 5, GateCheck.InkBudget, "the reference does not win on seed 1, so the ink it needs is not known" },
        { "a tutorial without an idea", new Model { NeedsIdea = false }, LevelGateTests.Level(ideaMarked: false), LevelGate.TutorialLevels, GateCheck.Ideas, "no object is marked as the level's idea, which a tutorial level may leave out" },
    };

    [Theory]
    [MemberData(nameof(NotApplicable))]
    public void A_check_with_nothing_to_judge_says_so(string name, Model model, LevelFile level, int number, GateCheck check, string reason)
    {
        var verdict = Of(Gate(model, level, number), check);
        Assert.True(verdict.Status == CheckStatus.NotApplicable, $"{name}: {verdict}");
        // The whole reason is compared here, where the failure rows only look for a part of it.
        Assert.Equal(reason, verdict.Reason);
    }

    [Fact]
    public void A_tutorial_passes_its_obvious_line_but_names_and_draws_it()
    {
        // The level has no marked idea and the model asks for none, so the reference and the line
        // from under the tap both win.
        var report = Gate(new Model { NeedsIdea = false, CheapWin = LevelGateTests.UnderTheTap }, LevelGateTests.Level(ideaMarked: false), LevelGate.TutorialLevels);
        var verdict = Of(report, GateCheck.GenericTricks);
        Assert.Equal(CheckStatus.Passed, verdict.Status);
        Assert.StartsWith("a straight line from under tap 1 to the glass's left rim wins with ", verdict.Reason, StringComparison.Ordinal);
        // Start and end are pinned separately because the number of winning tricks stands between
        // them.
        Assert.EndsWith("generic tricks win with over 1 star, which a tutorial level may allow", verdict.Reason, StringComparison.Ordinal);
        // Unlike the passing checks of a real puzzle, this verdict keeps its strokes although it
        // passed.
        Assert.True(Vector2.Distance(new Vector2(-1.5f, 2.7f), verdict.Strokes[0].Points[0]) < 1e-4f);
    }
}
