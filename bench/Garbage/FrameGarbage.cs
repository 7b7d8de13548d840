using System.Diagnostics;
using Brimwell.Game;
using Brimwell.Game.Boot;
using Brimwell.Platform.Core;
using Brimwell.Platform.Input;

namespace Brimwell.Bench.Garbage;

/// <summary>
/// Bytes allocated per frame on the game's thread, stretch by stretch of a player's visit to level 1:
/// headless (the runtime's step), then in the window (the host's frame with its drawing) on the display the
/// bench runs on, or under xvfb-run in a process of its own when there is none.
/// </summary>
public static class FrameGarbage
{
    public const string WindowCommand = "garbage-window";
    private const int Level = 1;

    public static int Run()
    {
        Console.WriteLine("headless (runtime step):");
        Print(InFolder(folder =>
        {
            var input = new ScriptedInput();
            var runtime = GameBoot.Start(new GameOptions { Seed = 1, DataFolder = folder, Input = input, LogToConsole = false });
            try
            {
                return new GarbageTour(runtime, input, () => runtime.Step(1f / 60f)).Walk(Level);
            }
            finally
            {
                runtime.ShutDown();
            }
        }));
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return RunWindow();
        return RunWindowUnderXvfb();
    }

    /// <summary>The window's part, on the display there is.</summary>
    public static int RunWindow()
    {
        Console.WriteLine("window (host frame, a still picture reused as in play):");
        Print(InFolder(folder => WindowTour.Walk(Level, folder, everyFrameDrawn: false)));
        Console.WriteLine("window (host frame, every frame drawn):");
        Print(InFolder(folder => WindowTour.Walk(Level, folder, everyFrameDrawn: true)));
        return 0;
    }

    private static int RunWindowUnderXvfb()
    {
        var xvfb = FindOnPath("xvfb-run");
        if (xvfb is null)
        {
            Console.WriteLine("window: no display and no xvfb-run; skipped");
            return 0;
        }
        var start = new ProcessStartInfo(xvfb) { UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", Environment.ProcessPath! }) start.ArgumentList.Add(a);
        // Started through the dotnet host the bench names its own assembly; started as itself it does not.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(FrameGarbage).Assembly.Location);
        start.ArgumentList.Add(WindowCommand);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run did not start");
        process.WaitForExit();
        return process.ExitCode;
    }

    private static IReadOnlyList<GarbageFigure> InFolder(Func<string, IReadOnlyList<GarbageFigure>> walk)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brimwell-garbage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            return walk(folder);
        }
        finally
        {
            Log.ClearSinks();
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException)
            {
                // A leftover temp folder is harmless.
            }
        }
    }

    private static void Print(IReadOnlyList<GarbageFigure> figures)
    {
        Console.WriteLine("  " + GarbageFigure.Heading);
        Console.WriteLine("  " + GarbageFigure.SubHeading);
        foreach (var f in figures) Console.WriteLine("  " + f);
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists);
}
