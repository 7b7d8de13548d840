namespace Brimwell.Bench.Faults;

/// <summary>
/// What the kill trials found: trials run, how many were killed before their first acknowledged write and how many
/// of those left an empty save file, trials that failed (a damaged save, a lock that blocked, a lost value), and
/// acknowledged writes lost.
/// </summary>
public sealed record KillReport(int Trials, int KilledDuringFirstOpen, int EmptySavesLeft, long Acknowledged, int ValuesLost, IReadOnlyList<string> Failures)
{
    public override string ToString() =>
        $"store kill -9: {Trials} trials ({KilledDuringFirstOpen} killed before the first write was acknowledged, {EmptySavesLeft} leaving an empty save file), " +
        $"{Acknowledged} writes acknowledged, {Failures.Count} failures, {ValuesLost} values lost";
}
