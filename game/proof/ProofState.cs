namespace Brimwell.Game.Proof;

public enum ProofState
{
    Running,

    /// <summary>The gate judged the level; its verdict says whether it passed.</summary>
    Finished,

    /// <summary>The proof could not run to a verdict; the job's error says why.</summary>
    CouldNotRun,

    Cancelled,
}
