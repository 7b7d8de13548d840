using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Brimwell.Game.Gate;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Desktop;

/// <summary>
/// gate-levels [N...]: checks that each level is a real puzzle (see <see cref="LevelGate"/>), headless through
/// the real game; one report per level, then a closing count; exits non-zero when any level fails. Levels are
/// gated side by side in worker processes of this same program, since a game runtime is one per process.
/// </summary>
public static class GateLevelsCommand
{
    public static Command Create(HostCommandOptions options)
    {
        var levels = new Argument<int[]>("levels") { Description = "Level numbers to gate; all shipped levels when none are given", Arity = ArgumentArity.ZeroOrMore };
        var jobs = new Option<int>("--jobs") { Description = "Levels gated at once, each in its own process", HelpName = "N", DefaultValueFactory = _ => Environment.ProcessorCount, CustomParser = r => WholeNumber.Parse(r, 1) ?? 0 };
        var details = new Option<bool>("--details") { Description = "Also list the tricks that won and why each idea matters" };
        var folder = new Option<string?>("--folder") { Description = "Folder of the level files to gate (levels not yet shipped, say); the shipped levels by default", HelpName = "DIR" };
        var command = new Command("gate-levels", "Check that every level is a real puzzle: hints win, every stroke is needed, no cheap trick wins, it is fair") { levels, jobs, details, folder };
        command.SetAction(parsed => Run(parsed.GetValue(levels) ?? Array.Empty<int>(), parsed.GetValue(jobs), parsed.GetValue(details), Console.Out,
            parsed.GetValue(folder) is { Length: > 0 } given ? Path.GetFullPath(given) : Game.Services.ContentPaths.LevelsFolder));
        return command;
    }

    public static int Run(IReadOnlyList<int> requested, int jobs, bool details, TextWriter output, string folder)
    {
        var numbers = requested.Count > 0 ? requested : NumberedLevels(folder);
        if (numbers.Count == 0)
        {
            output.WriteLine("no levels found in " + folder);
            output.WriteLine("0 passed, 1 failed");
            return 1;
        }
        var clock = Stopwatch.StartNew();
        var outcomes = jobs > 1 && numbers.Count > 1 ? GateInWorkers(numbers, jobs, details, output, folder) : numbers.Select(n => GateHere(n, details, output, folder)).ToArray();
        var passed = outcomes.Count(ok => ok);
        var workers = Math.Min(jobs, numbers.Count);
        output.WriteLine($"gated {numbers.Count} level{(numbers.Count == 1 ? "" : "s")} in {clock.Elapsed.TotalSeconds.ToString("0", CultureInfo.InvariantCulture)} s with {workers} worker{(workers == 1 ? "" : "s")}");
        output.WriteLine($"{passed} passed, {outcomes.Length - passed} failed");
        return passed == outcomes.Length ? 0 : 1;
    }

    /// <summary>Every level file of a folder by its number: the shipped ones count from 1, drafts may start later.</summary>
    private static int[] NumberedLevels(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json").Select(f => int.TryParse(Path.GetFileNameWithoutExtension(f), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0).Where(n => n > 0).Order().ToArray()
            : Array.Empty<int>();

    private static bool GateHere(int number, bool details, TextWriter output, string folder)
    {
        LevelFile level;
        try
        {
            level = LevelFileReader.Read(Path.Combine(folder, number.ToString(CultureInfo.InvariantCulture) + ".json"));
        }
        catch (LevelFileException e)
        {
            output.WriteLine($"level {number}: FAILED | {e.Message}");
            return false;
        }
        var report = new LevelGate(level, number).Run();
        output.WriteLine(report.ToString());
        if (details)
            foreach (var line in report.Details) output.WriteLine("    " + line);
        output.Flush();
        return report.Passed;
    }

    /// <summary>Gates each level in a worker process and prints the reports in level order as they come in.</summary>
    private static bool[] GateInWorkers(IReadOnlyList<int> numbers, int jobs, bool details, TextWriter output, string folder)
    {
        var reports = new (string Text, bool Passed)?[numbers.Count];
        var printed = 0;
        var gate = new object();
        Parallel.For(0, numbers.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
        {
            var outcome = RunWorker(numbers[i], details, folder);
            lock (gate)
            {
                reports[i] = outcome;
                for (; printed < reports.Length && reports[printed] is { } ready; printed++)
                {
                    output.Write(ready.Text);
                    output.Flush();
                }
            }
        });
        return reports.Select(r => r!.Value.Passed).ToArray();
    }

    private static (string Text, bool Passed) RunWorker(int number, bool details, string folder)
    {
        var start = SelfProgram.StartInfo();
        foreach (var arg in new[] { "gate-levels", number.ToString(CultureInfo.InvariantCulture), "--jobs", "1" }) start.ArgumentList.Add(arg);
        if (details) start.ArgumentList.Add("--details");
        start.ArgumentList.Add("--folder");
        start.ArgumentList.Add(folder);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var worker = Process.Start(start) ?? throw new InvalidOperationException("the gate could not start a worker process");
        var errors = worker.StandardError.ReadToEndAsync();
        var text = worker.StandardOutput.ReadToEnd();
        worker.WaitForExit();
        // The worker's own closing lines are for a person running it alone.
        var lines = text.Split('\n').Where(l => l.Length > 0 && !l.StartsWith("gated ", StringComparison.Ordinal) && !l.EndsWith(" failed", StringComparison.Ordinal));
        var report = string.Join(Environment.NewLine, lines);
        if (worker.ExitCode > 1 || report.Length == 0) report += $"{Environment.NewLine}level {number}: FAILED | the worker exited with {worker.ExitCode}: {errors.Result.Trim()}";
        return (report.Trim() + Environment.NewLine, worker.ExitCode == 0);
    }
}
