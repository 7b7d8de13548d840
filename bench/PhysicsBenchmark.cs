namespace Brimwell.Bench;

/// <summary>
/// Our physics layer against bare Aether on the same scene: drops falling onto a drawn line and into a glass.
/// For each drop count it prints the median step time of each, their ratio, the bytes each allocates per step,
/// and whether both worlds ended bit for bit alike (they should: then the ratio is the layer's cost alone).
/// </summary>
public static class PhysicsBenchmark
{
    private const int WarmupSteps = 50;
    private const int TimedSteps = 400;
    private static readonly int[] DropCounts = [100, 300, 1000];

    public static void Run()
    {
        // A first, untimed round takes every path through the JIT's tiers.
        Table([300], WarmupSteps + TimedSteps, print: false);

        Console.WriteLine($"physics: median of {TimedSteps} steps of {DropSceneLayout.StepSeconds} s after {WarmupSteps} warm-up steps");
        Table(DropCounts, WarmupSteps, print: true);
    }

    private static void Table(int[] counts, int warmupSteps, bool print)
    {
        if (print) Console.WriteLine($"{"drops",6} {"ours ms",9} {"raw ms",9} {"ratio",6} {"ours B/step",12} {"raw B/step",11}  same end");
        foreach (var count in counts)
        {
            var layout = new DropSceneLayout(count);
            var ours = new FacadeDropScene(layout);
            var raw = new RawDropScene(layout, ours.LineShapes);
            var t = StepTimings.Measure(ours, raw, warmupSteps, TimedSteps);
            if (!print) continue;
            var same = ours.Snapshot().SequenceEqual(raw.Snapshot()) ? "yes" : "no";
            Console.WriteLine(
                $"{count,6} {t.FirstMedianMs,9:F3} {t.SecondMedianMs,9:F3} {t.FirstMedianMs / t.SecondMedianMs,6:F2} " +
                $"{t.FirstBytesPerStep,12:F0} {t.SecondBytesPerStep,11:F0}  {same}");
        }
    }
}
