namespace Brimwell.Bench.Faults;

/// <summary>When a kill trial kills its writer: once it has acknowledged this many writes, and this long after it began opening the store.</summary>
public sealed record KillPlan(int AfterAcknowledged, int DelayMilliseconds)
{
    public override string ToString() => $"killed after ack {AfterAcknowledged} and {DelayMilliseconds} ms";
}
