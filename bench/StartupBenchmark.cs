namespace Brimwell.Bench;

/// <summary>
/// start-up: how long the game takes from being started to its first frame shown, for the JIT build (as
/// `dotnet run` starts it) and the native executable, each run in turn several times (`--screenshot F
/// --frames 1`); prints the medians, the native build's share of the JIT build's time, and the time to exit
/// (which adds saving the picture and shutting down).
/// Build both first (README: "A fast-starting game"); run it on a display, under xvfb-run on a server.
/// </summary>
public static class StartupBenchmark
{
    private const int Rounds = 7;

    public static void Run()
    {
        var builds = new[] { GameProcess.Jit("JIT (dotnet run)"), GameProcess.Published("native", GameProcess.NativeExecutable) }.Where(b => b.Exists).ToArray();
        if (builds.Length == 0) throw new InvalidOperationException("build the game first: dotnet build desktop -c Release");
        var folder = Path.Combine(Path.GetTempPath(), "brimwell-startup-" + Guid.NewGuid().ToString("N"));
        var times = builds.ToDictionary(b => b.Name, _ => new List<double>());
        var exits = builds.ToDictionary(b => b.Name, _ => new List<double>());
        foreach (var target in new[] { "menu", "level 1" })
        {
            foreach (var list in times.Values.Concat(exits.Values)) list.Clear();
            // One warm-up each, so the file cache holds both builds, then the builds take turns.
            for (var round = -1; round < Rounds; round++)
                foreach (var build in round % 2 == 0 ? builds : builds.Reverse().ToArray())
                {
                    var data = Path.Combine(folder, Guid.NewGuid().ToString("N"));
                    var args = new List<string> { "--screenshot", Path.Combine(data, "shot.png"), "--frames", "1", "--data-dir", data };
                    if (target != "menu") args.AddRange(new[] { "--level", "1" });
                    var (toFrame, toExit) = build.RunToFirstFrame(args);
                    if (round < 0) continue;
                    times[build.Name].Add(toFrame.TotalMilliseconds);
                    exits[build.Name].Add(toExit.TotalMilliseconds);
                }
            foreach (var build in builds)
                Console.WriteLine(FormattableString.Invariant($"{target,-8} {build.Name,-18} first frame median {Median(times[build.Name]),5:F0} ms  (min {times[build.Name].Min():F0}, max {times[build.Name].Max():F0}); exit {Median(exits[build.Name]),5:F0} ms"));
            if (builds.Length == 2)
                Console.WriteLine(FormattableString.Invariant($"{target,-8} native / JIT {Median(times[builds[1].Name]) / Median(times[builds[0].Name]),5:F2}"));
        }
        Directory.Delete(folder, true);
    }

    public static double Median(IReadOnlyList<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
