namespace Brimwell.Bench.Faults;

/// <summary>What the kill trials found: trials run, trials that failed (a damaged save, a lock that blocked, a lost value), and acknowledged writes lost.</summary>
public sealed record KillReport(int Trials, int KilledDuringFirstOpen, long Acknowledged, int ValuesLost, IReadOnlyList<string> Failures)
{
    public override string ToString() =>
        $"store kill -9: {Trials} trials ({KilledDuringFirstOpen} killed before the first write was acknowledged), {Acknowledged} writes acknowledged, {Failures.Count} failures, {ValuesLost} values lost";
}
