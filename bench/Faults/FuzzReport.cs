namespace Brimwell.Bench.Faults;

/// <summary>What a fuzz run found: how many inputs, how each ended, and the failures (inputs that were not a clean error nor a playable level).</summary>
public sealed record FuzzReport(int Inputs, int CleanErrors, int Accepted, int Played, IReadOnlyList<string> Failures)
{
    public override string ToString() =>
        $"level-file fuzz: {Inputs} inputs, {CleanErrors} clean errors, {Accepted} accepted ({Played} of them played), {Failures.Count} failures";
}
