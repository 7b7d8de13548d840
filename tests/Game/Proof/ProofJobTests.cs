/*
 * Checks how a background proof job reports its progress and how it ends. The first tests move a
 * scripted job by hand: attempts and checks come in, then one of finish, fail or cancel closes it.
 * The last two let a real LevelGate report into such a job, once cancelled midway and once run to
 * the end. Whoever holds the job reads its state, progress, checks and verdict from it, and the
 * gate watches its cancel token.
 */
using Brimwell.Game.Gate;
using Brimwell.Game.Proof;
using Brimwell.Game.LevelFormat;
using Xunit;
using Model = Brimwell.Tests.Game.Gate.LevelGateTests.Model;

namespace Brimwell.Tests.Game.Proof;

/// <summary>
/// A level proved in the background as the game sees it: the headless game's prover is one a test moves on by
/// hand, and a job tells its progress, the checks judged so far, and how it ended, and can be cancelled.
/// </summary>
public sealed class ProofJobTests
{
    private static readonly LevelFile Level = Brimwell.Tests.Game.Gate.LevelGateTests.Level();

    private static CheckVerdict Check(GateCheck check) => new(check, CheckStatus.Passed, "fine");

    /// <summary>
    /// The verdict says passed whatever checks it is given; with no arguments its list is empty,
    /// which the tests of endings rely on.
    /// </summary>
    private static GateVerdict Verdict(params CheckVerdict[] checks) => new(61, "Model", true, checks, "level 61 \"Model\": passed", Array.Empty<string>());

    [Fact]
    public void The_headless_game_proves_with_a_prover_a_test_moves_on()
    {
        using var h = GameHarness.Boot();
        var prover = Assert.IsType<ScriptedLevelProver>(h.Runtime.Services.Get<ILevelProver>());
        var job = prover.Start(Level);
        Assert.Same(job, Assert.Single(prover.Jobs));
        Assert.Same(Level, job.Level);
        Assert.Equal((ProofState.Running, 0f, 0), (job.State, job.Progress, job.Checks.Count));

        job.Progressed(30, 120);
        // 30 of 120 attempts give a progress of 0.25.
        Assert.Equal((30, 120, 0.25f), (job.AttemptsPlayed, job.AttemptsTotal, job.Progress));
        job.CheckJudged(Check(GateCheck.Reference));
        // Taken before the second check is judged, to show that a list already read does not grow.
        var seen = job.Checks;
        job.CheckJudged(Check(GateCheck.InkBudget));
        // What a frame read stays as it was while the job goes on.
        Assert.Equal(new[] { GateCheck.Reference }, seen.Select(c => c.Check));
        Assert.Equal(new[] { GateCheck.Reference, GateCheck.InkBudget }, job.Checks.Select(c => c.Check));
        Assert.False(job.Ended.IsCompleted);

        // Holds three checks although only two were judged. After the finish the job shows 3, so
        // its list then comes from the verdict; progress goes to 1 although only 30 of 120
        // attempts were reported.
        var verdict = Verdict(Check(GateCheck.Reference), Check(GateCheck.InkBudget), Check(GateCheck.Hints));
        job.Finish(verdict);
        Assert.Equal((ProofState.Finished, 1f, 3), (job.State, job.Progress, job.Checks.Count));
        Assert.Same(verdict, job.Verdict);
        Assert.True(job.Ended.IsCompleted);
    }

    /// <summary>
    /// The first entry ends with a verdict without checks, so in all three cases a check seen later
    /// could only come from a late call.
    /// </summary>
    public static TheoryData<string, Action<ProofJob>, ProofState, string?> Endings => new()
    {
        // how it ends, the state it ends in, its error
        { "a verdict", job => job.Finish(Verdict()), ProofState.Finished, null },
        { "a proof that could not run", job => job.Fail("no worker process could be started"), ProofState.CouldNotRun, "no worker process could be started" },
        { "a cancel", job => job.Cancel(), ProofState.Cancelled, null },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_job_ends_once_and_then_hears_nothing_more(string name, Action<ProofJob> end, ProofState state, string? error)
    {
        var job = new ScriptedLevelProver().Start(Level);
        // 10 of 100 leaves the progress at 0.1, which a failed or cancelled job keeps; a finished
        // one goes to 1.
        job.Progressed(10, 100);
        end(job);
        // From here on each call comes too late. The second finish, the fail and the cancel would
        // change the verdict, error or state if the first ending did not hold.
        job.Progressed(50, 100);
        job.CheckJudged(Check(GateCheck.Fairness));
        job.Finish(Verdict(Check(GateCheck.Reference)));
        job.Fail("too late");
        job.Cancel();

        Assert.True(state == job.State, name);
        Assert.Equal(error, job.Error);
        Assert.True(job.Ended.IsCompleted, name);
        Assert.Empty(job.Checks);
        // The token fires only when the cancel is what ended the job; the late cancel above must
        // not set it off after a finish or a fail.
        Assert.Equal(state == ProofState.Cancelled, job.CancelRequested.IsCancellationRequested);
        Assert.Equal(state == ProofState.Finished ? 1f : 0.1f, job.Progress);
    }

    [Fact]
    public async Task A_gate_reports_into_a_job_and_a_cancel_stops_its_attempts()
    {
        var job = new ScriptedLevelProver().Start(Level);
        var played = 0;
        var player = new AttemptsOneByOne(a =>
        {
            // The cancel comes from inside the tenth attempt, which still plays to its end. Its
            // count arrives after the job has ended and is ignored, so the job stays at 9 while
            // the player counted 10.
            if (++played == 10) job.Cancel();
            return new Model().Play(a.Level, a.Strokes, a.Seed);
        });
        // Accepts types derived from OperationCanceledException too, such as
        // TaskCanceledException.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => new LevelGate(Level, 61, player).RunAsync(job, job.CancelRequested));
        Assert.Equal(10, played);
        Assert.Equal(ProofState.Cancelled, job.State);
        // The count stopped where the cancel came, well short of the whole.
        Assert.Equal(9, job.AttemptsPlayed);
        Assert.True(job.AttemptsTotal > 300, job.AttemptsTotal.ToString());
    }

    [Fact]
    public async Task A_gate_run_into_a_job_ends_it_with_the_reports_own_verdict()
    {
        var job = new ScriptedLevelProver().Start(Level);
        var report = await new LevelGate(Level, 61, new Model().Play).RunAsync(job, job.CancelRequested);
        // Compares with all values of the enum in order, so a check that is skipped, judged twice
        // or judged out of order fails, and a new enum value needs its check in the gate.
        Assert.Equal(Enum.GetValues<GateCheck>(), job.Checks.Select(c => c.Check));
        Assert.Equal(job.AttemptsTotal, job.AttemptsPlayed);
        // The verdict is made from the report and handed over here; the lines below compare it by
        // its text.
        job.Finish(GateVerdict.Of(report));
        Assert.Equal(report.ToString(), job.Verdict!.Report);
        Assert.True(job.Verdict.Passed);
    }
}
