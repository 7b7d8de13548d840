using System.CommandLine;
using Brimwell.Game.Editor;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Services;

namespace Brimwell.Desktop;

/// <summary>
/// edit [N|FILE]: opens the level editor in the window, on a new sheet, a copy of shipped level N, or the level file
/// FILE. A level that cannot be read is one line (the reader's) and no window. The window's own options (--screenshot
/// and --frames among them) work here as they do for the game.
/// </summary>
public static class EditCommand
{
    public static Command Create(HostCommandOptions options, IGameEntry entry)
    {
        var level = new Argument<string?>("level") { Description = "The shipped level N to copy, or a level FILE; a new sheet when none is given", Arity = ArgumentArity.ZeroOrOne };
        var select = new Option<string?>("--select") { Description = "Select this once open: glass, tap:N or obstacle:N", HelpName = "ITEM" };
        var play = new Option<bool>("--play") { Description = "Go straight into a test play of the level" };
        var solve = new Option<bool>("--solve") { Description = "With --play: the level's reference solution plays itself" };
        var prove = new Option<bool>("--prove") { Description = "Start proving the level at once" };
        var command = new Command("edit", "Make and change levels in the game's window") { level, select, play, solve, prove };
        foreach (var shared in new Option[] { options.Screenshot, options.Frames, options.Windowed, options.Fullscreen, options.Developer }) command.Options.Add(shared);
        select.Validators.Add(result =>
        {
            if (result.Tokens.FirstOrDefault() is { } token && !EditorItem.TryParse(token.Value, out _)) result.AddError($"--select takes glass, tap:N or obstacle:N (got '{token.Value}')");
        });
        command.Validators.Add(result =>
        {
            if (result.GetValue(solve) && !result.GetValue(play)) result.AddError("--solve needs --play");
        });
        command.SetAction(parsed =>
        {
            var opening = EditorOpening.Parse(parsed.GetValue(level));
            if (Unreadable(opening) is { } problem)
            {
                Console.Error.WriteLine(problem);
                return ExitCodes.LevelUnreadable;
            }
            EditorItem? selected = parsed.GetValue(select) is { } item && EditorItem.TryParse(item, out var parsedItem) ? parsedItem : null;
            var host = new HostOptions(
                DataDir: parsed.GetValue(options.DataDir),
                Seed: parsed.GetValue(options.Seed),
                Screenshot: parsed.GetValue(options.Screenshot),
                Frames: parsed.GetValue(options.Frames),
                Fullscreen: parsed.GetValue(options.Fullscreen),
                Developer: parsed.GetValue(options.Developer),
                Windowed: parsed.GetValue(options.Windowed),
                Edit: new EditorStart(opening, selected, parsed.GetValue(play), parsed.GetValue(solve), parsed.GetValue(prove)));
            return new GameHost(entry, host).Run();
        });
        return command;
    }

    /// <summary>The reader's one line for a level asked for that cannot be read; null when it can (or none was asked for).</summary>
    private static string? Unreadable(EditorOpening opening)
    {
        var path = opening.File ?? (opening.ShippedLevel is { } n ? ContentPaths.LevelFile(n) : null);
        if (path is null) return null;
        try
        {
            LevelFileReader.Read(path);
            return null;
        }
        catch (LevelFileException e)
        {
            return opening.ShippedLevel is { } number ? $"There is no level {number} to copy: {e.Message}" : e.Message;
        }
    }
}
