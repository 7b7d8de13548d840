using System.CommandLine;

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

    public Option<int?> Seed { get; } = new("--seed")
    {
        Description = "Seed of the random generator, for runs that can be replayed",
        HelpName = "N",
        Recursive = true,
    };

    public Option<string?> Screenshot { get; } = new("--screenshot")
    {
        Description = "Render a number of frames at a fixed 1/60 s step, save the game area as PNG and exit",
        HelpName = "FILE",
    };

    public Option<int> Frames { get; } = new("--frames")
    {
        Description = "Frames rendered before the screenshot is taken",
        HelpName = "N",
        DefaultValueFactory = _ => HostOptions.DefaultScreenshotFrames,
    };

    public Option<bool> Windowed { get; } = new("--windowed") { Description = "Start in a window, even if the game was left in full screen" };

    public Option<bool> Fullscreen { get; } = new("--fullscreen") { Description = "Start in full screen (F11 switches at any time)" };

    public Option<int?> Level { get; } = new("--level") { Description = "Start straight in this level", HelpName = "N" };

    public Option<string?> Scene { get; } = new("--scene") { Description = "Start in the scene of this name", HelpName = "NAME" };

    public Option<bool> Developer { get; } = new("--developer") { Description = "Developer mode: more log lines and shortcuts" };

    public Option<bool> Solve { get; } = new("--solve") { Description = "With --level: play the level's reference solution, as verify-levels does" };

    public HostCommandOptions()
    {
        Frames.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1) result.AddError("--frames must be at least 1");
        });
        Level.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int?>() is < 1) result.AddError("--level must be 1 or more");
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
        command.Validators.Add(result =>
        {
            if (result.GetValue(Windowed) && result.GetValue(Fullscreen)) result.AddError("--windowed and --fullscreen cannot be used together");
            if (result.GetValue(Level) is not null && result.GetValue(Scene) is not null) result.AddError("--level and --scene cannot be used together");
            if (result.GetValue(Solve) && result.GetValue(Level) is null) result.AddError("--solve needs --level");
        });
    }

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
        Windowed: parsed.GetValue(Windowed));
}
