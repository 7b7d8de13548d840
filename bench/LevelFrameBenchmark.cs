using System.Diagnostics;

namespace Brimwell.Bench;

/// <summary>
/// The whole frame of a level (engine and game, no drawing) against the bare Aether step of the very same
/// bodies, and how long a level takes to simulate headless.
/// </summary>
public static class LevelFrameBenchmark
{
    private const float Step = 0.02f;

    /// <summary>Whole frames of 0.02 s (one physics step each) and bare world steps, timed in turn on one level.</summary>
    public static void Run()
    {
        using var level = new BenchLevel();
        var runtime = level.Runtime;
        // Let the taps pour their 300 drops onto the lines first.
        for (var i = 0; i < 250; i++) runtime.Step(Step);
        var frame = new DelegateScene(() => runtime.Step(Step));
        var raw = new DelegateScene(() => runtime.Physics.AetherWorld.Step(Step));
        var t = StepTimings.Measure(frame, raw, 20, 300);
        var drops = runtime.Objects.Count(o => o.CompareTag(Game.Level.LevelTags.DynamicParticle) || o.CompareTag(Game.Level.LevelTags.InGlassWater));
        Console.WriteLine($"level: {drops} drops, median of 300 frames of {Step} s");
        Console.WriteLine($"  whole frame {t.FirstMedianMs:F3} ms, bare Aether step {t.SecondMedianMs:F3} ms, ratio {t.FirstMedianMs / t.SecondMedianMs:F2}");

        var watch = Stopwatch.StartNew();
        using var fresh = new BenchLevel(2);
        for (var i = 0; i < 30 * 60; i++) fresh.Runtime.Step(1f / 60f);
        Console.WriteLine($"  30 s of the level at 60 frames a second simulated in {watch.Elapsed.TotalSeconds:F2} s");
    }

    /// <summary>
    /// Frame times of a level's first 5 s from a cold process: run as its own command so nothing is warm.
    /// </summary>
    public static void RunCold()
    {
        var boot = Stopwatch.StartNew();
        using var level = new BenchLevel();
        var bootSeconds = boot.Elapsed.TotalSeconds;
        var times = new double[5 * 60];
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            level.Runtime.Step(1f / 60f);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        var median = times[times.Length / 2];
        var p99 = times[(int)(times.Length * 0.99)];
        Console.WriteLine($"level-cold: boot and first strokes {bootSeconds:F2} s; first 5 s of frames: median {median:F3} ms, p99 {p99:F3} ms ({p99 / median:F1}x the median), worst {times[^1]:F1} ms");
    }

    private sealed class DelegateScene(Action step) : IDropScene
    {
        public void Step() => step();

        public float[] Snapshot() => Array.Empty<float>();
    }
}
