using Brimwell.Bench.Faults;
using Xunit;

namespace Brimwell.Tests.Faults;

/// <summary>
/// A process writing through the real store, killed with SIGKILL: during its very first open, after one write and
/// deep in a run of writes. The save must open undamaged with every acknowledged write, and the folder unlocked.
/// </summary>
public sealed class StoreKillTests
{
    [Fact]
    public void A_killed_writer_loses_no_acknowledged_value_and_leaves_no_damage_nor_lock()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        KillPlan[] plans = [new(0, 0), new(0, 0), new(1, 0), new(40, 0), new(200, 0)];

        var report = StoreKillTrials.Run(plans, typeof(StoreWriter).Assembly.Location);

        Assert.True(report.Failures.Count == 0, string.Join(Environment.NewLine, report.Failures.Prepend(report.ToString())));
        Assert.Equal(0, report.ValuesLost);
        Assert.True(report.Acknowledged >= 241, report.ToString());
    }
}
