using System.Collections.Concurrent;

namespace Brimwell.Platform.Core;

/// <summary>Operations of behaviours scheduled by name to run after a delay in game time.</summary>
public sealed class TimedInvocations
{
    // Entries are kept for reuse once done: a level asks for a call again with every drop that reaches the
    // glass, and a frame that does so should allocate nothing.
    private sealed class Pending
    {
        public Behaviour Owner = null!;
        public string Name = "";
        public Action<Behaviour> Operation = null!;
        public long Order;
        public double DueAt;
        public float Interval;
        public bool Cancelled;
    }

    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> operations = new();

    // Unique orders make this a total order: the same sequence a stable sort by due time, then order, gives.
    private static readonly Comparison<Pending> ByDueThenOrder = static (a, b) =>
    {
        var byDue = a.DueAt.CompareTo(b.DueAt);
        return byDue != 0 ? byDue : a.Order.CompareTo(b.Order);
    };

    private readonly Clock clock;
    private readonly List<Pending> pending = new();
    private readonly List<Pending> dueNow = new();
    private readonly Stack<Pending> spare = new();
    private bool runningDue;
    private long order;

    internal TimedInvocations(Clock clock) => this.clock = clock;

    internal void Schedule(Behaviour owner, string name, float delay, float interval)
    {
        var operation = operations.GetOrAdd((owner.GetType(), name), static key => FindOperation(key.Item1, key.Item2));
        if (operation is null)
        {
            Log.Warning($"{owner}: no operation named {name} to invoke");
            return;
        }
        var entry = spare.Count > 0 ? spare.Pop() : new Pending();
        entry.Owner = owner;
        entry.Name = name;
        entry.Operation = operation;
        entry.Order = order++;
        entry.DueAt = clock.GameTime + Math.Max(0f, delay);
        entry.Interval = interval;
        entry.Cancelled = false;
        pending.Add(entry);
    }

    /// <summary>The most derived class's operation of that name wins, as an override would.</summary>
    private static Action<Behaviour>? FindOperation(Type type, string name)
    {
        foreach (var shape in ComponentShapes.Chain(type))
            foreach (var (operationName, call) in shape.Operations)
                if (operationName == name) return call;
        return null;
    }

    internal void Cancel(Behaviour owner, string name)
    {
        foreach (var p in pending)
            if (p.Owner == owner && p.Name == name) p.Cancelled = true;
    }

    internal void CancelAll(Behaviour owner)
    {
        foreach (var p in pending)
            if (p.Owner == owner) p.Cancelled = true;
    }

    internal bool IsPending(Behaviour owner, string? name)
    {
        foreach (var p in pending)
            if (!p.Cancelled && p.Owner == owner && (name is null || p.Name == name)) return true;
        return false;
    }

    private bool AnyDue(double now)
    {
        foreach (var p in pending)
            if (!p.Cancelled && p.DueAt <= now + Clock.DeadlineSlack) return true;
        return false;
    }

    internal void RunDue()
    {
        var now = clock.GameTime;
        // Most frames nothing is due: look before sorting.
        if (AnyDue(now)) RunDueNow(now);
        RemoveCancelled();
    }

    // The frame's due calls in the order they fell due, then the order they were asked for.
    private void RunDueNow(double now)
    {
        // A call that somehow runs the due calls again gets a list of its own.
        var due = runningDue ? new List<Pending>() : dueNow;
        var outermost = !runningDue;
        runningDue = true;
        foreach (var p in pending)
            if (!p.Cancelled && p.DueAt <= now + Clock.DeadlineSlack) due.Add(p);
        due.Sort(ByDueThenOrder);
        try
        {
            foreach (var p in due)
            {
                if (p.Cancelled) continue;
                if (!p.Owner.IsAlive) { p.Cancelled = true; continue; }
                if (p.Interval > 0f) p.DueAt += p.Interval;
                else p.Cancelled = true;
                try
                {
                    p.Operation(p.Owner);
                }
                catch (Exception e)
                {
                    Log.Error($"Invoked {p.Name} on {p.Owner} failed: {e}");
                }
            }
        }
        finally
        {
            due.Clear();
            if (outermost) runningDue = false;
        }
    }

    /// <summary>Drops the cancelled and finished entries, in place, keeping them for the next calls asked for.</summary>
    private void RemoveCancelled()
    {
        // While calls are being run their entries may still be looked at; they are let go afterwards.
        if (runningDue) return;
        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (!p.Cancelled)
            {
                pending[kept++] = p;
                continue;
            }
            p.Owner = null!;
            p.Operation = null!;
            spare.Push(p);
        }
        pending.RemoveRange(kept, pending.Count - kept);
    }
}
