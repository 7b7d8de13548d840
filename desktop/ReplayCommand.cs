using System.CommandLine;
using Brimwell.Game.Replays;

namespace Brimwell.Desktop;

/// <summary>
/// replay FILE [FILE...]: plays each replay headless and prints how it ends and the hash of the physics state
/// it ends in, then how many ended as their recording says they did. A file that cannot be played is one line
/// naming it and what is wrong, and counts as failed; exits non-zero when any failed.
/// </summary>
public static class ReplayCommand
{
    public static Command Create()
    {
        var files = new Argument<string[]>("files") { Description = "Replay files (*.brimreplay)", Arity = ArgumentArity.OneOrMore };
        var command = new Command("replay", "Play replay files headless and check that each ends as it was recorded") { files };
        command.SetAction(parsed => Run(parsed.GetValue(files) ?? Array.Empty<string>(), Console.Out));
        return command;
    }

    public static int Run(IReadOnlyList<string> files, TextWriter output)
    {
        var passed = 0;
        var failed = 0;
        foreach (var path in files)
        {
            var name = Path.GetFileName(path);
            try
            {
                var replay = ReplayFileReader.Read(path);
                var outcome = ReplayPlayer.Play(replay, name);
                var same = ReplayOutcomeText.Same(outcome, replay.Outcome);
                output.WriteLine($"{name}: level {replay.Level}, {ReplayOutcomeText.Of(outcome)}" + (same ? ", as recorded" : $"; recorded: {ReplayOutcomeText.Of(replay.Outcome)}"));
                if (same) passed++;
                else failed++;
            }
            catch (ReplayFileException e)
            {
                output.WriteLine(e.Message);
                failed++;
            }
        }
        output.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
