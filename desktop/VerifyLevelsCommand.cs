/*
 * Builds the command and runs it: the parsed arguments go to Run, which settles the level numbers,
 * has VerifyOne play each and tallies the verdicts. Levels are taken one after another in the
 * order given, and a repeated number is played and counted again. The failure count alone decides
 * the exit code, 0 or 1.
 */
using System.CommandLine;
using Brimwell.Game.Gate;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Desktop;

/// <summary>
/// verify-levels [N...]: plays each level's reference solution headless through the real game and prints
/// one line per level and a closing count; exits non-zero when any level fails or cannot be loaded.
/// </summary>
public static class VerifyLevelsCommand
{
    public static Command Create(HostCommandOptions options)
    {
        var levels = new Argument<int[]>("levels") { Description = "Level numbers to verify; all shipped levels when none are given", Arity = ArgumentArity.ZeroOrMore };
        var hashes = new Option<bool>("--hashes") { Description = "Also print a hash of each level's physics state at the end, to compare two builds or machines" };
        var replays = new Option<string?>("--replays") { Description = "Also keep each reference's attempt as a replay file in this folder, to check later with replay", HelpName = "DIR" };
        var command = new Command("verify-levels", "Play every level's reference solution headless and report the result") { levels, hashes, replays };
        // A seed read as null becomes 1, so runs without one all use the same seed.
        command.SetAction(parsed => Run(parsed.GetValue(levels) ?? Array.Empty<int>(), parsed.GetValue(options.Seed) ?? 1, Console.Out, parsed.GetValue(hashes), parsed.GetValue(replays)));
        return command;
    }

    public static int Run(IReadOnlyList<int> requested, int seed, TextWriter output, bool hashes = false, string? replays = null)
    {
        var shipped = LevelCatalog.CountShipped();
        // With 3 shipped levels and no request this gives 1, 2, 3; requested numbers are not
        // checked against the shipped count.
        var numbers = requested.Count > 0 ? requested : Enumerable.Range(1, shipped).ToArray();
        // Reached only with nothing requested and nothing shipped. It counts as a failure because
        // an empty loop would end on 0 failed and exit 0.
        if (numbers.Count == 0)
        {
            output.WriteLine("no levels found in " + Game.Services.ContentPaths.LevelsFolder);
            output.WriteLine("0 passed, 1 failed");
            return 1;
        }
        var passed = 0;
        var failed = 0;
        foreach (var n in numbers)
        {
            var verdict = VerifyOne(n, seed);
            // The hash is left off a verdict that carries a problem; X16 pads it to 16 hex digits.
            output.WriteLine(hashes && verdict.Problem is null ? $"{verdict}, state {verdict.StateHash:X16}" : verdict.ToString());
            // A lost level's replay is kept too, whenever its verdict carries one.
            if (replays is not null && verdict.Replay is { } replay)
                Game.Replays.ReplayFileWriter.Write(Path.Combine(replays, $"level-{n}-reference{Game.Replays.ReplayFile.Extension}"), replay);
            if (verdict.Won) passed++;
            else failed++;
        }
        output.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>A level that breaks the verifier itself is one failed line, and the rest are still verified.</summary>
    private static LevelVerdict VerifyOne(int level, int seed)
    {
        try
        {
            return LevelVerifier.Verify(level, seed: seed);
        }
        catch (Exception e)
        {
            // Run tallies this like any other verdict, so the exception reaches the closing count
            // and the exit code.
            return new LevelVerdict(level, false, 0, 0, 0, float.NaN, $"{e.GetType().Name}: {e.Message}");
        }
    }
}
