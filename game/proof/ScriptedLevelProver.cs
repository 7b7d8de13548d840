using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Proof;

/// <summary>
/// A prover with nowhere to play: it keeps every job it starts, for a test to move on as a real prover would
/// (headless, nothing moves them and they stay running).
/// </summary>
public sealed class ScriptedLevelProver : ILevelProver
{
    private readonly List<ProofJob> jobs = new();

    public IReadOnlyList<ProofJob> Jobs => jobs;

    public ProofJob Start(LevelFile level)
    {
        var job = new ProofJob(level);
        jobs.Add(job);
        return job;
    }
}
