using System.Diagnostics;
using Brimwell.Platform.Hosting;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Brimwell.Bench;

/// <summary>
/// Where the time of the slowest levels goes: 30 s of the gas level 14 and of the 300-drop bench level, with
/// Aether's own stage timers summed over the steps and the contact counts behind them.
/// </summary>
public static class LevelProfile
{
    private const float Frame = 1f / 60f;
    private const int Frames = 30 * 60;

    public static void Run()
    {
        Console.WriteLine($"profile: {Frames} frames of 1/60 s; Aether's stage times in ms, contacts as mean per step");
        ProfileShipped(14);
        using var level = new BenchLevel(2);
        Measure(level.Runtime, "bench level");
    }

    private static void ProfileShipped(int level)
    {
        var runtime = ShippedLevelsBenchmark.BootWithSolution(level);
        try
        {
            Measure(runtime, $"level {level}");
        }
        finally
        {
            runtime.ShutDown();
        }
    }

    private static void Measure(Runtime runtime, string name)
    {
        var world = runtime.Physics.AetherWorld;
        TimeSpan collide = default, solve = default, sweeps = default;
        long contacts = 0, touching = 0, bodies = 0, awake = 0;
        var steps = 0;
        var lastUpdate = TimeSpan.MinValue;
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var collections = GC.CollectionCount(0);
        var watch = Stopwatch.StartNew();
        for (var f = 0; f < Frames; f++)
        {
            runtime.Step(Frame);
            // Aether keeps the timers of its last step only, so a frame without a step shows the same ones.
            if (world.UpdateTime == lastUpdate) continue;
            lastUpdate = world.UpdateTime;
            steps++;
            collide += world.ContactsUpdateTime;
            solve += world.SolveUpdateTime;
            sweeps += world.ContinuousPhysicsTime;
            contacts += world.ContactManager.ContactCount;
            bodies += world.BodyList.Count;
            foreach (var body in world.BodyList)
                if (body.Awake && body.BodyType != AetherBodyType.Static) awake++;
            for (var c = world.ContactList.Next; c != world.ContactList; c = c.Next)
                if (c.IsTouching) touching++;
        }
        var seconds = watch.Elapsed.TotalSeconds;
        var megabytes = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / 1e6;
        collections = GC.CollectionCount(0) - collections;
        steps = Math.Max(steps, 1);
        Console.WriteLine(
            $"  {name}: {seconds:F2} s (counting included); collide {Ms(collide)}, solve {Ms(solve)}, sweeps {Ms(sweeps)}; " +
            $"{bodies / steps} bodies ({awake / steps} awake), {contacts / steps} contacts of which {touching / steps} touch; " +
            $"{megabytes:F0} MB allocated, {collections} collections");
    }

    // Aether fills its TimeSpans with Stopwatch ticks.
    private static string Ms(TimeSpan ticks) => $"{ticks.Ticks * 1000.0 / Stopwatch.Frequency:F0}";
}
