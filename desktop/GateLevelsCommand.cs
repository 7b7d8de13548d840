using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Brimwell.Game.Gate;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Desktop;

/// <summary>
/// gate-levels [N...]: checks that each level is a real puzzle (see <see cref="LevelGate"/>), headless through
/// the real game; one report per level, then a closing count; exits non-zero when any level fails. A game runtime
/// is one per process, so the work is spread over worker processes of this same program: with as many levels as
/// workers, each level is gated in a worker of its own; with fewer, each level's attempts are played side by side.
/// gate-levels --file FILE gates one level file from anywhere, and with --json prints the run as lines of JSON.
/// </summary>
public static class GateLevelsCommand
{
    public static Command Create(HostCommandOptions options)
    {
        var levels = new Argument<int[]>("levels") { Description = "Level numbers to gate; all shipped levels when none are given", Arity = ArgumentArity.ZeroOrMore };
        var jobs = new Option<int>("--jobs") { Description = "Worker processes that gate at once", HelpName = "N", DefaultValueFactory = _ => Environment.ProcessorCount, CustomParser = r => WholeNumber.Parse(r, 1) ?? 0 };
        var details = new Option<bool>("--details") { Description = "Also list the tricks that won and why each idea matters" };
        var folder = new Option<string?>("--folder") { Description = "Folder of the level files to gate (levels not yet shipped, say); the shipped levels by default", HelpName = "DIR" };
        var file = new Option<string?>("--file") { Description = "One level file to gate, from anywhere: named N.json it is gated as level N, else as the level after the shipped ones", HelpName = "FILE" };
        var json = new Option<bool>("--json") { Description = "With --file: print the run as lines of JSON, for a program to read: the attempts played, each check as it is judged, the verdict" };
        var serve = new Option<bool>("--serve-attempts") { Description = "Play attempts given as lines on standard input, answering each with a line: a gate's worker", Hidden = true };
        var untilInputEnds = new Option<bool>("--until-input-ends") { Description = "Stop when standard input ends: the program that started the gate has gone", Hidden = true };
        var command = new Command("gate-levels", "Check that every level is a real puzzle: hints win, every stroke is needed, no cheap trick wins, it is fair") { levels, jobs, details, folder, file, json, serve, untilInputEnds };
        command.Validators.Add(result =>
        {
            var given = result.GetResult(file) is { Implicit: false };
            if (given && result.GetResult(levels) is { Tokens.Count: > 0 }) result.AddError("--file gates one file; it cannot be given level numbers as well");
            if (given && result.GetResult(folder) is { Implicit: false }) result.AddError("--file and --folder cannot be used together");
            if (given && string.IsNullOrWhiteSpace(result.GetValue(file))) result.AddError("--file needs the name of a file");
            if (result.GetValue(json) && !given) result.AddError("--json needs --file");
        });
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(serve)) return ServeAttempts();
            if (parsed.GetValue(file) is { } path)
                return RunFile(Path.GetFullPath(path), parsed.GetValue(jobs), parsed.GetValue(details), parsed.GetValue(json), parsed.GetValue(untilInputEnds), Console.Out);
            return Run(parsed.GetValue(levels) ?? Array.Empty<int>(), parsed.GetValue(jobs), parsed.GetValue(details), Console.Out,
                parsed.GetValue(folder) is { Length: > 0 } given ? Path.GetFullPath(given) : Game.Services.ContentPaths.LevelsFolder);
        });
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
        bool[] outcomes;
        if (jobs > 1 && numbers.Count >= jobs) outcomes = GateInWorkers(numbers, jobs, details, output, folder);
        else
        {
            using var workers = jobs > 1 ? new AttemptWorkers(jobs) : null;
            outcomes = numbers.Select(n => GateHere(n, details, output, folder, (IAttemptBatchPlayer?)workers ?? AttemptsOneByOne.InThisProcess)).ToArray();
        }
        return Close(output, numbers.Count, clock, jobs, outcomes);
    }

    /// <summary>The closing lines, the same for every way of gating.</summary>
    private static int Close(TextWriter output, int levels, Stopwatch clock, int workers, bool[] outcomes)
    {
        var passed = outcomes.Count(ok => ok);
        output.WriteLine($"gated {levels} level{(levels == 1 ? "" : "s")} in {clock.Elapsed.TotalSeconds.ToString("0", CultureInfo.InvariantCulture)} s with {workers} worker{(workers == 1 ? "" : "s")}");
        output.WriteLine($"{passed} passed, {outcomes.Length - passed} failed");
        return passed == outcomes.Length ? 0 : 1;
    }

    /// <summary>Every level file of a folder by its number: the shipped ones count from 1, drafts may start later.</summary>
    private static int[] NumberedLevels(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json").Select(f => int.TryParse(Path.GetFileNameWithoutExtension(f), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0).Where(n => n > 0).Order().ToArray()
            : Array.Empty<int>();

    private static bool GateHere(int number, bool details, TextWriter output, string folder, IAttemptBatchPlayer player)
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
        var report = new LevelGate(level, number, player).Run();
        Print(report, details, output);
        return report.Passed;
    }

    private static void Print(GateReport report, bool details, TextWriter output)
    {
        output.WriteLine(report.ToString());
        if (details)
            foreach (var line in report.Details) output.WriteLine("    " + line);
        output.Flush();
    }

    /// <summary>
    /// Gates one level file from anywhere, a level being made, say. A bad file is one line: the report's failed
    /// line, or with <paramref name="json"/> an error event.
    /// </summary>
    public static int RunFile(string path, int jobs, bool details, bool json, bool untilInputEnds, TextWriter output)
    {
        var number = NumberOf(path);
        var events = json ? new GateEventWriter(output) : null;
        LevelFile level;
        try
        {
            level = LevelFileReader.Read(path);
        }
        catch (LevelFileException e)
        {
            if (events is null) output.WriteLine($"level {number}: FAILED | {e.Message}");
            else events.Error(e.Message);
            return 1;
        }
        using var stop = new CancellationTokenSource();
        if (untilInputEnds) StopWhenInputEnds(stop);
        var clock = Stopwatch.StartNew();
        GateReport report;
        using (var workers = jobs > 1 ? new AttemptWorkers(jobs) : null)
        {
            try
            {
                report = new LevelGate(level, number, (IAttemptBatchPlayer?)workers ?? AttemptsOneByOne.InThisProcess).RunAsync(events, stop.Token).GetAwaiter().GetResult();
            }
            catch (OperationCanceledException)
            {
                // Whoever asked for the proof has gone; there is no one left to tell.
                return 1;
            }
        }
        if (events is not null) events.Verdict(GateVerdict.Of(report));
        else
        {
            Print(report, details, output);
            Close(output, 1, clock, jobs, new[] { report.Passed });
        }
        return report.Passed ? 0 : 1;
    }

    /// <summary>A file named N.json is level N; any other is gated as the level after the shipped ones, never a tutorial.</summary>
    private static int NumberOf(string path) =>
        int.TryParse(Path.GetFileNameWithoutExtension(path), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : LevelCatalog.CountShipped() + 1;

    private static void StopWhenInputEnds(CancellationTokenSource stop) =>
        new Thread(() =>
        {
            try
            {
                Console.OpenStandardInput().CopyTo(Stream.Null);
            }
            catch (IOException)
            {
                // Gone as surely as ended.
            }
            stop.Cancel();
        }) { IsBackground = true, Name = "input watch" }.Start();

    /// <summary>A worker of a gate: results go out on the real standard output, and whatever else the game prints goes to the error stream.</summary>
    private static int ServeAttempts()
    {
        using var results = new StreamWriter(Console.OpenStandardOutput());
        Console.SetOut(Console.Error);
        AttemptServer.Serve(Console.In, results);
        return 0;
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
