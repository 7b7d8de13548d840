/*
 * Runs one benchmark or fault-injection command, chosen by the first argument, and ends with an
 * exit code. The switch is tried first, for commands that take arguments of their own or set their
 * own code. A name it does not match goes on to the scenario table, which accepts exactly one
 * argument.
 */
using System.Globalization;
using Brimwell.Bench;
using Brimwell.Bench.ColourBlindness;
using Brimwell.Bench.Faults;
using Brimwell.Bench.Garbage;

var scenarios = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["physics"] = PhysicsBenchmark.Run,
    ["level"] = LevelFrameBenchmark.Run,
    ["level-cold"] = LevelFrameBenchmark.RunCold,
    ["levels"] = ShippedLevelsBenchmark.Run,
    ["levels-tree"] = () => WithAetherTree(ShippedLevelsBenchmark.Run),
    ["profile"] = LevelProfile.Run,
    ["profile-tree"] = () => WithAetherTree(LevelProfile.Run),
    ["window-draw"] = WindowDrawBenchmark.Run,
    ["start-up"] = StartupBenchmark.Run,
};

static void WithAetherTree(Action run)
{
    // Set before the run starts and not put back, since the process runs one scenario and then
    // exits.
    Brimwell.Platform.Physics.PhysicsWorld.UseAetherTree = true;
    run();
}

// The fault-injection commands take a count; the store writer is the process the kill trials start and kill.
int Count(int fallback) => args.Length > 1 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;

// The argument is lowered here, so a case constant must be lower case to match. With no arguments
// the value is null and falls through to the usage text.
switch (args.FirstOrDefault()?.ToLowerInvariant())
{
    case StoreWriter.Command when args.Length == 2:
        return StoreWriter.Run(args[1]);
    case "fuzz-levels":
    {
        // "fuzz-levels 200" gives 200; a missing, zero, signed or non-numeric count gives 5000.
        var report = LevelFileFuzz.Run(Count(5000), seed: 14, maxPlayed: 1000);
        foreach (var failure in report.Failures) Console.WriteLine("  " + failure);
        Console.WriteLine(report);
        return report.Failures.Count == 0 ? 0 : 1;
    }
    case ColourBlindPictures.Command:
        return ColourBlindPictures.Run(args.Skip(1).ToArray());
    case "garbage":
        return FrameGarbage.Run();
    case FrameGarbage.WindowCommand:
        return FrameGarbage.RunWindow();
    case "first-seconds":
        FirstSecondsBenchmark.Run(args.Length > 1 ? args[1] : null);
        return 0;
    case "inbox-burst":
        InboxBurst.Run(Count(5000));
        return 0;
    case "kill-store":
    {
        var report = StoreKillTrials.RunAtRandomMoments(Count(100), seed: 14, typeof(StoreWriter).Assembly.Location);
        foreach (var failure in report.Failures) Console.WriteLine("  " + failure);
        Console.WriteLine(report);
        return report.Failures.Count == 0 ? 0 : 1;
    }
}

// The length is tested first, so args[0] is not read when there are no arguments.
if (args.Length != 1 || !scenarios.TryGetValue(args[0], out var scenario))
{
    Console.Error.WriteLine($"usage: Brimwell.Bench <scenario>   scenarios: {string.Join(", ", scenarios.Keys)}, fuzz-levels [N], kill-store [N], inbox-burst [N], garbage, colour-blind FILE...");
    return 2;
}

scenario();
return 0;
