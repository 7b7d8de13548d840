using System.Diagnostics;
using Brimwell.Game;
using Brimwell.Game.Boot;
using Brimwell.Game.DevTools;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Services;
using Brimwell.Platform.Core;
using Brimwell.Platform.Input;

namespace Brimwell.Bench;

/// <summary>How long each shipped level takes to simulate headless: its reference solution drawn, then 30 s in all.</summary>
public static class ShippedLevelsBenchmark
{
    private const float Frame = 1f / 60f;
    private const float LevelSeconds = 30f;

    public static void Run()
    {
        var count = LevelCatalog.CountShipped();
        Console.WriteLine($"levels: {LevelSeconds:0} s of each shipped level at 60 frames a second, its solution drawn first");
        // The first level of a process also pays for compiling the game; shown apart, then timed again warm.
        Console.WriteLine($"  level  1 in a cold process: {Simulate(1):F2} s (the JIT's start-up work included)");
        var worst = 0.0;
        for (var n = 1; n <= count; n++)
        {
            var seconds = Simulate(n);
            worst = Math.Max(worst, seconds);
            Console.WriteLine($"  level {n,2}: {seconds:F2} s");
        }
        Console.WriteLine($"  slowest warm {worst:F2} s");
    }

    private static double Simulate(int level)
    {
        var watch = Stopwatch.StartNew();
        var runtime = BootWithSolution(level);
        try
        {
            while (Time.TimeSinceSceneLoad < LevelSeconds) runtime.Step(Frame);
            return watch.Elapsed.TotalSeconds;
        }
        finally
        {
            runtime.ShutDown();
        }
    }

    /// <summary>The game booted into a shipped level with its reference solution drawn, as the verifier plays it.</summary>
    public static Runtime BootWithSolution(int level)
    {
        var file = LevelFileReader.Read(ContentPaths.LevelFile(level));
        var input = new ScriptedInput();
        var runtime = GameBoot.Start(new GameOptions { Input = input, LogToConsole = false });
        GameBoot.EnterLevel(runtime, level, Frame);
        var strokes = new StrokeDriver(runtime, input, Frame);
        foreach (var stroke in file.Solution) strokes.Draw(stroke.ToArray());
        return runtime;
    }
}
