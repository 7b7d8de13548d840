using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brimwell.Tests.Desktop;

/// <summary>
/// Starts the built desktop program (copied beside the tests by their reference to it) on a virtual screen
/// when xvfb-run exists, else on the display the tests run on.
/// </summary>
internal static class DesktopProgram
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The program's entry assembly, next to the tests.</summary>
    public static string Assembly
    {
        get
        {
            var path = typeof(Brimwell.Desktop.Program).Assembly.Location;
            var config = Path.ChangeExtension(path, ".runtimeconfig.json");
            if (!File.Exists(config)) throw new FileNotFoundException($"{config} is missing: the desktop program was not copied beside the tests", config);
            return path;
        }
    }

    private static int runs;

    /// <summary>Runs the program with the arguments; its exit code and everything it printed.</summary>
    public static (int ExitCode, string Output) Run(params string[] arguments) => RunWith(new Dictionary<string, string>(), arguments);

    /// <summary>Runs the program with these environment variables set as well.</summary>
    public static (int ExitCode, string Output) RunWith(IReadOnlyDictionary<string, string> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        if (XvfbRun is not null)
        {
            start.FileName = XvfbRun;
            // Each run looks for a free display from a number of its own: a display just given up by the run
            // before can still look free while its server is going away, and a new server on it fails.
            var first = 200 + Environment.ProcessId % 50 * 20 + Interlocked.Increment(ref runs) % 20;
            foreach (var a in new[] { "-a", "-n", first.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 1280x1024x24", DotnetHost() }) start.ArgumentList.Add(a);
        }
        else start.FileName = DotnetHost();
        start.ArgumentList.Add(Assembly);
        foreach (var a in arguments) start.ArgumentList.Add(a);

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {start.FileName}");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the desktop program did not finish within {Patience.TotalSeconds} s");
        }
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>The dotnet executable of the runtime the tests run on, so the program runs on the same one.</summary>
    private static string DotnetHost()
    {
        var runtimeFolder = RuntimeEnvironment.GetRuntimeDirectory();
        var root = Path.GetFullPath(Path.Combine(runtimeFolder, "..", "..", ".."));
        var host = Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        return File.Exists(host) ? host : "dotnet";
    }

    private static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
