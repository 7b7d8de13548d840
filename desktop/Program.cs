using System.CommandLine;

namespace Brimwell.Desktop;

/// <summary>
/// The command line: without a subcommand it opens the game's window; subcommands are the developer's tools.
/// </summary>
public static class Program
{
    public static int Main(string[] args) => CreateCommandLine(new GameEntry()).Parse(args).Invoke();

    /// <summary>The root command that starts <paramref name="entry"/>, with every subcommand beside it.</summary>
    public static RootCommand CreateCommandLine(IGameEntry entry)
    {
        var options = new HostCommandOptions();
        var root = new RootCommand("Brimwell: draw lines with limited ink to guide the water into the glass.");
        options.AddTo(root);
        root.SetAction(parsed => options.Read(parsed) is { Replay: { } replay } watching ? new ReplayHost(watching, replay).Run() : new GameHost(entry, options.Read(parsed)).Run());
        foreach (var tool in Subcommands(options)) root.Subcommands.Add(tool);
        root.Subcommands.Add(EditCommand.Create(options, entry));
        return root;
    }

    /// <summary>
    /// The developer's tools. A tool is a <see cref="Command"/> with its own action; it may read the shared
    /// --data-dir and --seed from <paramref name="options"/> (they are recursive). Add each new tool here.
    /// </summary>
    private static IEnumerable<Command> Subcommands(HostCommandOptions options) => [VerifyLevelsCommand.Create(options), GateLevelsCommand.Create(options), AnalyticsCommand.Create(options), ReplayCommand.Create(), CheckScreensCommand.Create()];
}
