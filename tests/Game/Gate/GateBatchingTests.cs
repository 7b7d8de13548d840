using Brimwell.Game.Gate;
using Brimwell.Game.LevelFormat;
using Xunit;
using Model = Brimwell.Tests.Game.Gate.LevelGateTests.Model;

namespace Brimwell.Tests.Game.Gate;

/// <summary>
/// The gate hands its attempts over in batches to a player that may play them side by side and finish them in any
/// order: its report and verdicts are those of attempts played one by one, and its count of attempts only moves on.
/// </summary>
public sealed class GateBatchingTests
{
    /// <summary>Plays each batch on the thread pool, several at once, so attempts end in whatever order they happen to.</summary>
    private sealed class ThreadPoolPlayer : IAttemptBatchPlayer
    {
        private readonly Func<Attempt, AttemptResult> play;
        private int played;

        public ThreadPoolPlayer(Func<Attempt, AttemptResult> play, int sideBySide)
        {
            this.play = play;
            SideBySide = sideBySide;
        }

        public int SideBySide { get; }

        public int Played => played;

        public Task<IReadOnlyList<AttemptResult>> PlayAsync(IReadOnlyList<Attempt> attempts, Action onePlayed, CancellationToken cancel) => Task.Run(() =>
        {
            var results = new AttemptResult[attempts.Count];
            Parallel.For(0, attempts.Count, new ParallelOptions { MaxDegreeOfParallelism = SideBySide, CancellationToken = cancel }, i =>
            {
                results[i] = play(attempts[i]);
                Interlocked.Increment(ref played);
                onePlayed();
            });
            return (IReadOnlyList<AttemptResult>)results;
        }, cancel);
    }

    /// <summary>Every count the gate gave, in the order it gave them.</summary>
    private sealed class Counts : IGateWatcher
    {
        public List<(int Played, int Total)> Seen { get; } = new();
        public List<GateCheck> Judged { get; } = new();

        public void Progressed(int played, int total)
        {
            lock (Seen) Seen.Add((played, total));
        }

        public void CheckJudged(CheckVerdict verdict)
        {
            lock (Judged) Judged.Add(verdict.Check);
        }
    }

    /// <summary>The whole judgement in one string: the report, its details and every verdict with its strokes.</summary>
    private static string Everything(GateReport report) => GateLines.Of(new GateEvent { Verdict = GateVerdict.Of(report) });

    public static TheoryData<string, Model, LevelFile, int> Levels => new()
    {
        // name, the model, the level, its number
        { "a real puzzle", new Model(), LevelGateTests.Level(), 5 },
        { "an idea that only keeps a cheap line out", new Model { NeedsIdea = false, CheapWin = (level, s) => !level.Obstacles.Any() && LevelGateTests.UnderTheTap(level, s) }, LevelGateTests.Level(), 5 },
        { "an idea that is decoration", new Model { NeedsIdea = false }, LevelGateTests.Level(), 5 },
        { "random strokes win", new Model { CheapWin = (_, s) => s.Points[0].Y < -4f }, LevelGateTests.Level(), 5 },
        { "a hair's breadth off loses", new Model { MatchRadius = 0.05f }, LevelGateTests.Level(), 5 },
        { "a tutorial's obvious line", new Model { NeedsIdea = false, CheapWin = LevelGateTests.UnderTheTap }, LevelGateTests.Level(ideaMarked: false), LevelGate.TutorialLevels },
    };

    public static TheoryData<string, Model, LevelFile, int, int> LevelsAndWidths()
    {
        var data = new TheoryData<string, Model, LevelFile, int, int>();
        foreach (var row in Levels)
            foreach (var width in new[] { 1, 3, 16, 1000 })
                data.Add((string)row[0], (Model)row[1], (LevelFile)row[2], (int)row[3], width);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndWidths))]
    public async Task Side_by_side_the_gate_judges_as_it_does_one_by_one(string name, Model model, LevelFile level, int number, int width)
    {
        var oneByOne = new LevelGate(level, number, model.Play).Run();
        var counts = new Counts();
        var player = new ThreadPoolPlayer(a => model.Play(a.Level, a.Strokes, a.Seed), width);
        var sideBySide = await new LevelGate(level, number, player).RunAsync(counts);

        Assert.True(Everything(oneByOne) == Everything(sideBySide), name);
        Assert.Equal(Enum.GetValues<GateCheck>(), counts.Judged);
        Assert.Equal((player.Played, player.Played), counts.Seen[^1]);
        OnlyMovesOn(name, counts);
    }

    [Fact]
    public async Task Played_one_by_one_the_total_is_known_before_the_first_attempt()
    {
        var counts = new Counts();
        await new LevelGate(LevelGateTests.Level(), 5, new Model().Play).RunAsync(counts);
        Assert.Equal(0, counts.Seen[0].Played);
        Assert.True(counts.Seen[0].Total >= counts.Seen[^1].Total);
        OnlyMovesOn("one by one", counts);
    }

    /// <summary>Attempts played never fall, nor does their share of the total, and never pass the total.</summary>
    private static void OnlyMovesOn(string name, Counts counts)
    {
        for (var i = 1; i < counts.Seen.Count; i++)
        {
            var (before, now) = (counts.Seen[i - 1], counts.Seen[i]);
            Assert.True(now.Played >= before.Played && now.Played * (long)before.Total >= before.Played * (long)now.Total && now.Played <= now.Total,
                $"{name}: the count went from {before} to {now}");
        }
    }
}
