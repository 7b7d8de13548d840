using System.Diagnostics;

namespace Brimwell.Bench;

/// <summary>
/// The built game, started as a player starts it: the JIT build through dotnet, or a published executable.
/// The benchmarks that use it need a display (run them under xvfb-run on a server).
/// </summary>
public sealed record GameProcess(string Name, string Program, string? Assembly, IReadOnlyDictionary<string, string> Environment)
{
    public static string RepositoryRoot
    {
        get
        {
            // The bench may be built elsewhere (--artifacts-path), so the folder it is run from counts first.
            foreach (var start in new[] { System.Environment.CurrentDirectory, AppContext.BaseDirectory })
                for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                    if (File.Exists(Path.Combine(dir.FullName, "Brimwell.slnx"))) return dir.FullName;
            throw new InvalidOperationException("run the benchmark from inside the repository");
        }
    }

    public static string JitAssembly => Path.Combine(RepositoryRoot, "desktop", "bin", "Release", "net10.0", "Brimwell.dll");

    public static string NativeExecutable => Path.Combine(RepositoryRoot, "desktop", "bin", "Release", "net10.0", "linux-x64", "publish", "Brimwell");

    public static GameProcess Jit(string name, IReadOnlyDictionary<string, string>? environment = null) =>
        new(name, "dotnet", JitAssembly, environment ?? new Dictionary<string, string>());

    public static GameProcess Published(string name, string executable) => new(name, executable, null, new Dictionary<string, string>());

    /// <summary>Whether the build it names is there.</summary>
    public bool Exists => Assembly is { } a ? File.Exists(a) : File.Exists(Program);

    /// <summary>Runs the game with these arguments to its exit; the wall time from start to exit.</summary>
    public TimeSpan Run(IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string>? more = null) =>
        RunTimed(arguments, more).ToExit;

    /// <summary>
    /// Runs the game to its exit; the wall time from start to its first frame shown (the game writes the moment
    /// to a file the variable names) and to its exit.
    /// </summary>
    public (TimeSpan ToFirstFrame, TimeSpan ToExit) RunToFirstFrame(IReadOnlyList<string> arguments)
    {
        var mark = Path.Combine(Path.GetTempPath(), "brimwell-first-frame-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (started, toExit) = RunTimed(arguments, new Dictionary<string, string> { ["BRIMWELL_FIRST_FRAME"] = mark });
            var shown = DateTime.UnixEpoch.AddMilliseconds(double.Parse(File.ReadAllText(mark), System.Globalization.CultureInfo.InvariantCulture));
            return (shown - started, toExit);
        }
        finally
        {
            File.Delete(mark);
        }
    }

    private (DateTime Started, TimeSpan ToExit) RunTimed(IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string>? more)
    {
        var start = new ProcessStartInfo(Program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (Assembly is not null) start.ArgumentList.Add(Assembly);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        foreach (var (k, v) in Environment) start.Environment[k] = v;
        foreach (var (k, v) in more ?? new Dictionary<string, string>()) start.Environment[k] = v;
        var started = DateTime.UtcNow;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {Program}");
        process.StandardOutput.ReadToEndAsync();
        process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        clock.Stop();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{Name} exited with {process.ExitCode}");
        return (started, clock.Elapsed);
    }
}
