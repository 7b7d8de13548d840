using System.Collections.Concurrent;
using Brimwell.Game.Gate;

namespace Brimwell.Desktop;

/// <summary>
/// Plays the gate's attempts side by side in worker processes of this same program, since a game runtime is one
/// per process. Attempts are played in the order they were handed over, each by the first worker free; each
/// batch's results come back in its attempts' order, whichever worker played which.
/// </summary>
internal sealed class AttemptWorkers : IAttemptBatchPlayer, IDisposable
{
    private readonly BlockingCollection<Order> orders = new(new ConcurrentQueue<Order>());
    private readonly AttemptWorkerProcess[] workers;
    private readonly Thread[] threads;
    private readonly CancellationTokenSource closing = new();

    public AttemptWorkers(int count)
    {
        workers = Enumerable.Range(0, Math.Max(1, count)).Select(_ => new AttemptWorkerProcess()).ToArray();
        threads = workers.Select((worker, i) => new Thread(() => Serve(worker)) { IsBackground = true, Name = $"gate worker {i + 1}" }).ToArray();
        foreach (var thread in threads) thread.Start();
    }

    public int SideBySide => workers.Length;

    public Task<IReadOnlyList<AttemptResult>> PlayAsync(IReadOnlyList<Attempt> attempts, Action onePlayed, CancellationToken cancel)
    {
        var batch = new Batch(attempts.Count, onePlayed, cancel);
        for (var i = 0; i < attempts.Count; i++) orders.Add(new Order(attempts[i], batch, i));
        return batch.Results;
    }

    private void Serve(AttemptWorkerProcess worker)
    {
        try
        {
            foreach (var order in orders.GetConsumingEnumerable(closing.Token))
                if (!order.Batch.Cancelled) order.Batch.Set(order.Index, worker.Play(order.Attempt));
        }
        catch (OperationCanceledException)
        {
            // Closed: what is still queued is no longer wanted.
        }
        finally
        {
            worker.Dispose();
        }
    }

    /// <summary>Ends the workers at once, even in the middle of attempts.</summary>
    public void Dispose()
    {
        closing.Cancel();
        foreach (var worker in workers) worker.Stop();
        foreach (var thread in threads) thread.Join();
        orders.Dispose();
        closing.Dispose();
    }

    private sealed record Order(Attempt Attempt, Batch Batch, int Index);

    private sealed class Batch
    {
        private readonly AttemptResult[] results;
        private readonly Action onePlayed;
        private readonly CancellationToken cancel;
        // Its awaiter goes on elsewhere, never on the thread that waits on a worker.
        private readonly TaskCompletionSource<IReadOnlyList<AttemptResult>> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int left;

        public Batch(int count, Action onePlayed, CancellationToken cancel)
        {
            results = new AttemptResult[count];
            this.onePlayed = onePlayed;
            this.cancel = cancel;
            left = count;
            cancel.Register(() => done.TrySetCanceled(cancel));
            if (count == 0) done.TrySetResult(results);
        }

        public Task<IReadOnlyList<AttemptResult>> Results => done.Task;

        public bool Cancelled => cancel.IsCancellationRequested;

        public void Set(int index, AttemptResult result)
        {
            results[index] = result;
            onePlayed();
            if (Interlocked.Decrement(ref left) == 0) done.TrySetResult(results);
        }
    }
}
