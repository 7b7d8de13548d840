/*
 * Judges a small level with LevelGate while Model.Play stands in for the physics, so each outcome
 * follows from a few settings. Level builds a puzzle that passes, and its parameters or the
 * model's properties each break one rule. Gate hands Model.Play to LevelGate, which calls it for
 * its attempts and gathers the results into a report. The tests then look at the report's figures,
 * failures and details. Other gate tests share the Model, Level, Reference and UnderTheTap defined
 * here.
 */
using System.Numerics;
using Brimwell.Game.Gate;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Xunit;

namespace Brimwell.Tests.Game.Gate;

/// <summary>
/// The gate's judgement, against a model of a level instead of the physics: the model wins when the
/// reference's strokes are drawn near where they belong, so each case bends one rule of a real puzzle.
/// </summary>
public sealed class LevelGateTests
{
    /// <summary>
    /// The strokes are about 2.236 and 1.118 long, 3.354 together. Their ends are far enough apart
    /// that one stroke cannot match both at the radii used.
    /// </summary>
    internal static readonly Vector2[][] Reference =
    {
        new[] { new Vector2(-2f, 1f), new Vector2(0f, 0f) },
        new[] { new Vector2(0.5f, -1f), new Vector2(1.5f, -1.5f) },
    };

    private static float ReferenceLength => Reference.Sum(s => PlannedStroke.From(s).Length);

    /// <summary>
    /// Play reads only its arguments and these init-only settings, so one model can serve attempts
    /// played at the same time, as the batching tests do.
    /// </summary>
    public sealed record Model
    {
        /// <summary>
        /// How far each end of a stroke may lie from its wanted place. The default 0.2 tolerates
        /// the gate's shifts of 0.1; 0.05 does not.
        /// </summary>
        public float MatchRadius { get; init; } = 0.2f;
        public int StrokesNeeded { get; init; } = 2;
        public bool NeedsIdea { get; init; } = true;
        /// <summary>
        /// The seed on which a win is held to 2 stars. The default 0 is none of the five seeds the
        /// reference is tried on, so all of them can earn 3.
        /// </summary>
        public int TwoStarSeed { get; init; }
        public Func<LevelFile, PlannedStroke, bool>? CheapWin { get; init; }

        /// <summary>
        /// Compares strokes by their ends alone: the points between them and the waits play no
        /// part. The seed can change the stars but not whether the attempt wins.
        /// </summary>
        public AttemptResult Play(LevelFile level, IReadOnlyList<PlannedStroke> strokes, int seed)
        {
            var used = strokes.Sum(s => s.Length) / level.Ink;
            // Asked before the idea and the reference strokes, so a cheap line wins without either
            // of them.
            if (CheapWin is { } cheap && strokes.Any(s => cheap(level, s))) return Won(used, seed);
            if (NeedsIdea && !level.Obstacles.Any(o => o.Idea)) return Lost();
            for (var i = 0; i < StrokesNeeded; i++)
            {
                var wanted = PlannedStroke.From(Reference[i]);
                // The order of the strokes is free but their direction is not: one drawn from its
                // end to its start does not match.
                if (!strokes.Any(s => Near(s.Points[0], wanted.Points[0]) && Near(s.Points[^1], wanted.Points[^1]))) return Lost();
            }
            return Won(used, seed);
        }

        private bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= MatchRadius;

        private AttemptResult Won(float used, int seed)
        {
            // StarRating takes the share of ink left: a reference that uses 0.2 of the ink is
            // rated on 0.8.
            var stars = seed == TwoStarSeed ? 2 : StarRating.FromInk(1f - used);
            return new AttemptResult(true, stars, 70, 1f - used, 6f);
        }

        /// <summary>
        /// The same figures for every loss, whatever was drawn; NaN stands in the place of the
        /// winning time.
        /// </summary>
        private static AttemptResult Lost() => new(false, 0, 12, 0.8f, float.NaN);
    }

    /// <summary>
    /// Ink is derived from the reference's length, so inkRatio is exactly the ratio the gate should
    /// find: 3.354 * 5 is about 16.8. Hints that are not the solution lie 1 to the right, well
    /// outside the match radius.
    /// </summary>
    internal static LevelFile Level(float inkRatio = 5f, bool ideaMarked = true, bool hintsAsSolution = true) => new()
    {
        Title = "Model",
        Ink = ReferenceLength * inkRatio,
        Taps = new[] { new TapData { X = -1.5f, Y = 3f } },
        Glass = new GlassData { X = 1f, Y = -3f },
        Obstacles = new[] { new ObstacleData { Shape = ObstacleShape.Box, X = 0f, Y = 2f, Width = 1f, Height = 0.3f, Idea = ideaMarked } },
        Hints = hintsAsSolution ? Reference : Reference.Select(s => s.Select(p => new Vector2(p.X + 1f, p.Y)).ToArray()).ToArray(),
        Solution = Reference,
    };

    /// <summary>
    /// True only within 0.01 of the point 0.3 under the first tap. The reference starts well away
    /// from it, so it does not count as a cheap line itself.
    /// </summary>
    internal static bool UnderTheTap(LevelFile level, PlannedStroke stroke) =>
        Vector2.Distance(stroke.Points[0], GenericTricks.UnderTap(level.Taps[0], 0.3f)) < 0.01f;

    private static GateReport Gate(Model model, LevelFile level, int number = 5) =>
        new LevelGate(level, number, model.Play).Run();

    public static TheoryData<string, Model, LevelFile, string> Faults => new()
    {
        // name, the model, the level, what the one failure must say
        { "third star lost on one seed", new Model { TwoStarSeed = 3 }, Level(), "the reference wins with 2 stars" },
        { "ink far too loose", new Model(), Level(inkRatio: 10f), "still earns 3 stars (the ink is too loose)" },
        { "ink a little tight", new Model(), Level(inkRatio: 4.1f), "the ink is 4.1 times what the reference uses" },
        { "a stroke that is not needed", new Model { StrokesNeeded = 1 }, Level(), "reference stroke 2 is not needed" },
        { "hints away from the solution", new Model(), Level(hintsAsSolution: false), "the hints, traced as drawn, lose" },
        { "the idea is decoration", new Model { NeedsIdea = false }, Level(), "obstacle 1 (the box at (0, 2)) is decoration" },
        { "no idea marked", new Model(), Level(ideaMarked: false), "no object is marked as the level's idea" },
        { "a line from under the tap wins", new Model { CheapWin = UnderTheTap }, Level(), "a straight line from under tap 1 to the glass's left rim wins with" },
        { "random strokes win", new Model { CheapWin = (_, s) => s.Points[0].Y < -4f }, Level(), "of 200 random strokes win (at most 1 may)" },
        { "a hair's breadth off loses", new Model { MatchRadius = 0.05f }, Level(), "unfair: the reference shifted by 0.1 wins only 0 of 10 times" },
    };

    [Fact]
    public void A_real_puzzle_passes_with_its_figures()
    {
        var report = Gate(new Model(), Level());
        Assert.True(report.Passed, report.ToString());
        Assert.Equal(5, report.SeedsWonWithThree);
        Assert.Equal(5f, report.InkBudgetRatio, 2);
        Assert.Equal((2, 2, 1, 1), (report.StrokesNeeded, report.StrokeCount, report.IdeasThatMatter, report.IdeaCount));
        Assert.Equal((0, 0, 10, 10), (report.GenericWins, report.RandomWins, report.ShiftWins, report.JitterWins));
        Assert.True(report.GenericCount > 100, report.ToString());
        Assert.Equal(RandomStrokes.Count, report.RandomCount);
        // The model's losing attempts bring 12 drops each.
        Assert.Equal(12f / 70f, report.RandomFill, 3);
        Assert.StartsWith("level 5 \"Model\": passed | reference 3 stars on 5/5 seeds, ink left 80%, ink 5.0x the reference's | hints win", report.ToString());
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_level_that_bends_a_rule_fails_and_says_which(string name, Model model, LevelFile level, string failure)
    {
        var report = Gate(model, level);
        Assert.False(report.Passed, name);
        // Other failures may come along: with no idea marked, the default model also loses the
        // reference.
        Assert.Contains(report.Failures, f => f.Contains(failure, StringComparison.Ordinal));
        Assert.Contains("FAILED", report.ToString());
    }

    [Fact]
    public void An_idea_that_only_keeps_a_cheap_line_out_matters()
    {
        // Without the box a line from under the tap would win: the box is what makes the level a puzzle.
        var model = new Model { NeedsIdea = false, CheapWin = (level, s) => !level.Obstacles.Any() && UnderTheTap(level, s) };
        // With NeedsIdea off the reference wins without the box as well, so the box can only
        // matter through the cheap win its removal lets in.
        var report = Gate(model, Level());
        Assert.True(report.Passed, report.ToString());
        Assert.Contains(report.Details, d => d.StartsWith("idea: without obstacle 1", StringComparison.Ordinal) && d.Contains("under tap 1"));
    }

    [Fact]
    public void A_tutorial_level_may_fall_to_its_obvious_line_but_the_row_says_so()
    {
        var report = Gate(new Model { NeedsIdea = false, CheapWin = UnderTheTap }, Level(ideaMarked: false), number: LevelGate.TutorialLevels);
        Assert.True(report.Passed, report.ToString());
        Assert.True(report.GenericWins > 0);
        Assert.Contains("(tutorial: its obvious line may win)", report.ToString());
    }
}
