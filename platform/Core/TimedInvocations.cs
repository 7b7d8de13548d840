using System.Collections.Concurrent;

namespace Brimwell.Platform.Core;

/// <summary>Operations of behaviours scheduled by name to run after a delay in game time.</summary>
public sealed class TimedInvocations
{
    private sealed record Pending(Behaviour Owner, string Name, Action Call, long Order)
    {
        public double DueAt { get; set; }
        public float Interval { get; init; }
        public bool Cancelled { get; set; }
    }

    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> operations = new();
    private readonly Runtime runtime;
    private readonly List<Pending> pending = new();
    private long order;

    internal TimedInvocations(Runtime runtime) => this.runtime = runtime;

    internal void Schedule(Behaviour owner, string name, float delay, float interval)
    {
        var operation = operations.GetOrAdd((owner.GetType(), name), static key => FindOperation(key.Item1, key.Item2));
        if (operation is null)
        {
            Log.Warning($"{owner}: no operation named {name} to invoke");
            return;
        }
        pending.Add(new Pending(owner, name, () => operation(owner), order++)
        {
            DueAt = runtime.Clock.GameTime + Math.Max(0f, delay),
            Interval = interval,
        });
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

    internal bool IsPending(Behaviour owner, string? name) =>
        pending.Any(p => !p.Cancelled && p.Owner == owner && (name is null || p.Name == name));

    private bool AnyDue(double now)
    {
        foreach (var p in pending)
            if (!p.Cancelled && p.DueAt <= now + Clock.DeadlineSlack) return true;
        return false;
    }

    internal void RunDue()
    {
        var now = runtime.Clock.GameTime;
        // Most frames nothing is due: look before sorting, so the frame allocates nothing.
        if (!AnyDue(now))
        {
            pending.RemoveAll(static p => p.Cancelled);
            return;
        }
        var due = pending.Where(p => !p.Cancelled && p.DueAt <= now + Clock.DeadlineSlack).OrderBy(p => p.DueAt).ThenBy(p => p.Order).ToList();
        foreach (var p in due)
        {
            if (p.Cancelled) continue;
            if (!p.Owner.IsAlive) { p.Cancelled = true; continue; }
            if (p.Interval > 0f) p.DueAt += p.Interval;
            else p.Cancelled = true;
            try
            {
                p.Call();
            }
            catch (Exception e)
            {
                Log.Error($"Invoked {p.Name} on {p.Owner} failed: {e}");
            }
        }
        pending.RemoveAll(static p => p.Cancelled);
    }
}
