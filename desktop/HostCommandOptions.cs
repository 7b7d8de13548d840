/*
 * Declares each option once, then uses those same objects as keys for registering, checking and
 * reading, so one instance must serve both AddTo and Read. The constructor attaches checks that
 * concern a single option, and AddTo attaches those that compare options with each other. Once the
 * command line is parsed, Read copies the values into a HostOptions record.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Brimwell.Desktop;

/// <summary>
/// The command-line options of the game and how they become <see cref="HostOptions"/>. The data folder and the
/// seed are recursive, so every subcommand understands them too.
/// </summary>
public sealed class HostCommandOptions
{
    public Option<string?> DataDir { get; } = new("--data-dir")
    {
        Description = "Folder for saves and the log (overrides BRIMWELL_DATA_DIR and the platform's data folder)",
        HelpName = "DIR",
        Recursive = true,
    };

    /// <summary>
    /// Nullable, so that an omitted seed stays distinct from an explicit 0. The parser gets
    /// int.MinValue where Frames and Level pass 1, so negative seeds are not held to their bound.
    /// </summary>
    public Option<int?> Seed { get; } = new("--seed")
    {
        Description = "Seed of the random generator, for runs that can be replayed",
        HelpName = "N",
        Recursive = true,
        CustomParser = r => WholeNumber.Parse(r, int.MinValue),
    };

    public Option<string?> Screenshot { get; } = new("--screenshot")
    {
        Description = "Render a number of frames at a fixed 1/60 s step, save the game area as PNG and exit",
        HelpName = "FILE",
    };

    /// <summary>
    /// Omitting it yields 60 frames, which is one second at the fixed 1/60 s step. The option's
    /// type cannot hold null, so a null from the parser becomes 0.
    /// </summary>
    public Option<int> Frames { get; } = new("--frames")
    {
        Description = "Frames rendered before the screenshot is taken",
        HelpName = "N",
        DefaultValueFactory = _ => HostOptions.DefaultScreenshotFrames,
        CustomParser = r => WholeNumber.Parse(r, 1) ?? 0,
    };

    public Option<bool> Windowed { get; } = new("--windowed") { Description = "Start in a window, even if the game was left in full screen" };

    public Option<bool> Fullscreen { get; } = new("--fullscreen") { Description = "Start in full screen (F11 switches at any time)" };

    public Option<int?> Level { get; } = new("--level") { Description = "Start straight in this level", HelpName = "N", CustomParser = r => WholeNumber.Parse(r, 1) };

    public Option<string?> Scene { get; } = new("--scene") { Description = "Start in the scene of this name", HelpName = "NAME" };

    public Option<bool> Developer { get; } = new("--developer") { Description = "Developer mode: more log lines and shortcuts" };

    public Option<string?> Replay { get; } = new("--replay") { Description = "Watch a replay file (*.brimreplay) in the window; the save is not touched", HelpName = "FILE" };

    public Option<bool> Solve { get; } = new("--solve") { Description = "With --level: play the level's reference solution, as verify-levels does" };

    public HostCommandOptions()
    {
        DataDir.Validators.Add(result =>
        {
            // An empty folder name would quietly mean the default folder, which is not what was asked for.
            if (result.Tokens.Any(t => string.IsNullOrWhiteSpace(t.Value))) result.AddError("--data-dir needs the name of a folder");
        });
        // HostOptions.TakesScreenshot tests only for null, so a blank name would still turn on
        // screenshot mode without naming a file.
        Screenshot.Validators.Add(result =>
        {
            if (result.Tokens.Any(t => string.IsNullOrWhiteSpace(t.Value))) result.AddError("--screenshot needs the name of a file");
        });
    }

    /// <summary>Puts the options on the root command.</summary>
    public void AddTo(Command command)
    {
        command.Options.Add(DataDir);
        command.Options.Add(Seed);
        command.Options.Add(Screenshot);
        command.Options.Add(Frames);
        command.Options.Add(Windowed);
        command.Options.Add(Fullscreen);
        command.Options.Add(Level);
        command.Options.Add(Scene);
        command.Options.Add(Developer);
        command.Options.Add(Solve);
        command.Options.Add(Replay);
        command.Validators.Add(result =>
        {
            // Of --level only whether it was given is asked: its value may be the very thing in error. A flag takes
            // only true or false as its value, so reading it cannot fail.
            if (result.GetValue(Windowed) && result.GetValue(Fullscreen)) result.AddError("--windowed and --fullscreen cannot be used together");
            // Presence is what counts here, so the pair is refused whatever level number or scene
            // name was typed.
            if (Given(result, Level) && Given(result, Scene)) result.AddError("--level and --scene cannot be used together");
            // The flag's value counts, not its presence: --solve false passes without a level.
            if (result.GetValue(Solve) && !Given(result, Level)) result.AddError("--solve needs --level");
            // Together with the check above this also rules out --replay with --solve: without
            // --level that check fails, and with it this one does.
            if (Given(result, Replay) && (Given(result, Level) || Given(result, Scene))) result.AddError("--replay plays its own level; it cannot be used with --level or --scene");
        });
    }

    /// <summary>
    /// An absent option has either no result at all or an implicit one built from its default; both
    /// count as not given.
    /// </summary>
    private static bool Given(CommandResult result, Option option) => result.GetResult(option) is { Implicit: false };

    /// <summary>
    /// Call this only after a parse without errors, as reading a value that failed to convert can
    /// throw. The arguments are named because their order differs from the record's and neighbours
    /// share types, so a swap would still compile. Edit is not set here and stays null.
    /// </summary>
    public HostOptions Read(ParseResult parsed) => new(
        DataDir: parsed.GetValue(DataDir),
        Seed: parsed.GetValue(Seed),
        Screenshot: parsed.GetValue(Screenshot),
        Frames: parsed.GetValue(Frames),
        Fullscreen: parsed.GetValue(Fullscreen),
        Level: parsed.GetValue(Level),
        Scene: parsed.GetValue(Scene),
        Developer: parsed.GetValue(Developer),
        Solve: parsed.GetValue(Solve),
        Windowed: parsed.GetValue(Windowed),
        Replay: parsed.GetValue(Replay));
}
