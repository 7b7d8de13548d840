namespace Brimwell.Game.Gate;

/// <summary>Plays the gate's attempts, perhaps several at once; each attempt's outcome depends only on the attempt.</summary>
public interface IAttemptBatchPlayer
{
    /// <summary>How many attempts it plays at once: the gate hands over no fewer when it may stop at the first win.</summary>
    int SideBySide { get; }

    /// <summary>
    /// The attempts' results in the attempts' order. <paramref name="onePlayed"/> is called as each attempt ends,
    /// from whichever thread played it.
    /// </summary>
    Task<IReadOnlyList<AttemptResult>> PlayAsync(IReadOnlyList<Attempt> attempts, Action onePlayed, CancellationToken cancel);
}
