using Brimwell.Game.Gate;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Proof;

/// <summary>
/// A level being proved in the background: the attempts played of the total, the checks judged so far, and in
/// the end the verdict or why there is none. The prover moves it on from its own threads; the game's frame
/// reads it at any time, and what it reads is never half-written.
/// </summary>
public sealed class ProofJob : IGateWatcher
{
    private readonly object gate = new();
    private readonly CancellationTokenSource cancel = new();
    private ProofState state = ProofState.Running;
    private int played;
    private int total;
    private CheckVerdict[] checks = Array.Empty<CheckVerdict>();
    private GateVerdict? verdict;
    private string? error;
    private readonly TaskCompletionSource ended = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public ProofJob(LevelFile level) => Level = level;

    /// <summary>The level as it was when the proof began; later edits are not part of it.</summary>
    public LevelFile Level { get; }

    public ProofState State { get { lock (gate) return state; } }

    public int AttemptsPlayed { get { lock (gate) return played; } }

    /// <summary>The attempts the proof may play; it shrinks when a check is decided early.</summary>
    public int AttemptsTotal { get { lock (gate) return total; } }

    /// <summary>From 0 to 1: the share of the attempts played, and 1 once the verdict is in.</summary>
    public float Progress
    {
        get
        {
            lock (gate)
            {
                if (state == ProofState.Finished) return 1f;
                return total == 0 ? 0f : Math.Clamp((float)played / total, 0f, 1f);
            }
        }
    }

    /// <summary>The checks judged so far, in the gate's order.</summary>
    public IReadOnlyList<CheckVerdict> Checks { get { lock (gate) return checks; } }

    public GateVerdict? Verdict { get { lock (gate) return verdict; } }

    /// <summary>Why the proof could not run, in one line.</summary>
    public string? Error { get { lock (gate) return error; } }

    /// <summary>Done once the job is no longer running, however it ended: for code that can wait, which a frame never does.</summary>
    public Task Ended => ended.Task;

    /// <summary>Tells the prover to stop; for the prover to watch.</summary>
    public CancellationToken CancelRequested => cancel.Token;

    /// <summary>Stops a running proof; the job says so at once, whenever its prover gets round to stopping.</summary>
    public void Cancel()
    {
        lock (gate)
        {
            if (state != ProofState.Running) return;
            state = ProofState.Cancelled;
        }
        ended.TrySetResult();
        cancel.Cancel();
    }

    public void Progressed(int attemptsPlayed, int attemptsTotal)
    {
        lock (gate)
        {
            if (state != ProofState.Running) return;
            played = attemptsPlayed;
            total = attemptsTotal;
        }
    }

    public void CheckJudged(CheckVerdict check)
    {
        lock (gate)
        {
            // A new array each time, so one a frame holds never changes under it.
            if (state == ProofState.Running) checks = [.. checks, check];
        }
    }

    public void Finish(GateVerdict final)
    {
        lock (gate)
        {
            if (state != ProofState.Running) return;
            verdict = final;
            checks = final.Checks.ToArray();
            played = total;
            state = ProofState.Finished;
        }
        ended.TrySetResult();
    }

    public void Fail(string why)
    {
        lock (gate)
        {
            if (state != ProofState.Running) return;
            error = why;
            state = ProofState.CouldNotRun;
        }
        ended.TrySetResult();
    }
}
