namespace Brimwell.Game.Gate;

/// <summary>Plays attempts one after another on the calling thread: in this process, or against a model in tests.</summary>
public sealed class AttemptsOneByOne : IAttemptBatchPlayer
{
    private readonly Func<Attempt, AttemptResult> play;

    public AttemptsOneByOne(Func<Attempt, AttemptResult> play) => this.play = play;

    /// <summary>Through the real game, headless, in this process (a game runtime is one per process, so one at a time).</summary>
    public static AttemptsOneByOne InThisProcess { get; } = new(a => AttemptPlayer.Play(a.Level, a.Number, a.Strokes, a.Seed));

    public int SideBySide => 1;

    public Task<IReadOnlyList<AttemptResult>> PlayAsync(IReadOnlyList<Attempt> attempts, Action onePlayed, CancellationToken cancel)
    {
        var results = new AttemptResult[attempts.Count];
        for (var i = 0; i < attempts.Count; i++)
        {
            if (cancel.IsCancellationRequested) return Task.FromCanceled<IReadOnlyList<AttemptResult>>(cancel);
            results[i] = play(attempts[i]);
            onePlayed();
        }
        return Task.FromResult<IReadOnlyList<AttemptResult>>(results);
    }
}
