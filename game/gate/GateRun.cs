namespace Brimwell.Game.Gate;

/// <summary>
/// One run of the gate over its player: hands the checks' attempts over, and keeps count of the attempts
/// played of those the run may still play, for whoever watches.
/// </summary>
internal sealed class GateRun
{
    private readonly IAttemptBatchPlayer player;
    private readonly IGateWatcher? watcher;
    private readonly CancellationToken cancel;
    private readonly object gate = new();
    private int played;
    private int total;

    public GateRun(IAttemptBatchPlayer player, IGateWatcher? watcher, CancellationToken cancel)
    {
        this.player = player;
        this.watcher = watcher;
        this.cancel = cancel;
    }

    public int SideBySide => Math.Max(1, player.SideBySide);

    /// <summary>Hands over attempts counted already by <see cref="SetAside"/>.</summary>
    public Task<IReadOnlyList<AttemptResult>> Play(IReadOnlyList<Attempt> attempts) =>
        attempts.Count == 0 ? Task.FromResult<IReadOnlyList<AttemptResult>>(Array.Empty<AttemptResult>()) : player.PlayAsync(attempts, () => Count(1, 0), cancel);

    /// <summary>Counts the attempts the run may ask for before it asks for any, so that the total is known from the start.</summary>
    public void SetAside(int attempts) => Count(0, attempts);

    /// <summary>Attempts set aside that a check turned out not to need.</summary>
    public void Release(int attempts) => Count(0, -attempts);

    private void Count(int morePlayed, int moreTotal)
    {
        // Told under the lock, so that a watcher hears the counts in the order they were reached.
        lock (gate)
        {
            played += morePlayed;
            total += moreTotal;
            watcher?.Progressed(played, total);
        }
    }

    public void Judged(GateReport report, CheckVerdict verdict)
    {
        report.Checks.Add(verdict);
        watcher?.CheckJudged(verdict);
    }
}
