using System.Globalization;

namespace Brimwell.Bench;

/// <summary>
/// first-seconds: the first 5 s of a level in the real host loop (level 4 playing its reference, drawn in the
/// window at the screenshot's fixed frame length) under each way of running the code: the JIT build with
/// tiered compilation off and on, tiered PGO off, a ReadyToRun build when one is given, and the native
/// executable. Prints the step and frame 99th percentile and worst of each, over several runs in turn.
/// </summary>
public static class FirstSecondsBenchmark
{
    private const int Rounds = 5;

    public static void Run(string? readyToRun)
    {
        var builds = new List<GameProcess>
        {
            GameProcess.Jit("JIT, tiering off", new Dictionary<string, string> { ["DOTNET_TieredCompilation"] = "0" }),
            GameProcess.Jit("JIT, tiering on", new Dictionary<string, string> { ["DOTNET_TieredCompilation"] = "1" }),
            GameProcess.Jit("JIT, tiering on, no PGO", new Dictionary<string, string> { ["DOTNET_TieredCompilation"] = "1", ["DOTNET_TieredPGO"] = "0" }),
        };
        if (readyToRun is not null) builds.Add(GameProcess.Published("ReadyToRun, tiering on", Path.Combine(readyToRun, "Brimwell")) with { Environment = new Dictionary<string, string> { ["DOTNET_TieredCompilation"] = "1" } });
        builds.Add(GameProcess.Published("native", GameProcess.NativeExecutable));
        builds.RemoveAll(b => !b.Exists);

        var folder = Path.Combine(Path.GetTempPath(), "brimwell-first-seconds-" + Guid.NewGuid().ToString("N"));
        var steps = builds.ToDictionary(b => b.Name, _ => new List<double>());
        var frames = builds.ToDictionary(b => b.Name, _ => new List<double>());
        for (var round = 0; round < Rounds; round++)
            foreach (var build in round % 2 == 0 ? builds : Enumerable.Reverse(builds))
            {
                var data = Path.Combine(folder, Guid.NewGuid().ToString("N"));
                var log = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".txt");
                Directory.CreateDirectory(folder);
                build.Run(new[] { "--level", "4", "--solve", "--screenshot", Path.Combine(data, "shot.png"), "--frames", "330", "--data-dir", data },
                    new Dictionary<string, string> { ["BRIMWELL_FRAME_TIMES"] = log });
                foreach (var line in File.ReadAllLines(log))
                {
                    var parts = line.Split(' ');
                    steps[build.Name].Add(double.Parse(parts[0], CultureInfo.InvariantCulture));
                    frames[build.Name].Add(double.Parse(parts[1], CultureInfo.InvariantCulture));
                }
            }
        Console.WriteLine($"{"build",-26} {"step p99",9} {"worst",7} {"frame p99",10} {"worst",7} {"frame median",13}");
        foreach (var build in builds)
        {
            var s = steps[build.Name].Order().ToArray();
            var f = frames[build.Name].Order().ToArray();
            Console.WriteLine(FormattableString.Invariant($"{build.Name,-26} {P99(s),9:F2} {s[^1],7:F2} {P99(f),10:F2} {f[^1],7:F2} {f[f.Length / 2],13:F2}"));
        }
        Directory.Delete(folder, true);
    }

    private static double P99(double[] sorted) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
}
