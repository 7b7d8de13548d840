using System.CommandLine;
using Brimwell.Platform.Services.Analytics;
using Brimwell.Platform.Services.Shared;
using Brimwell.Platform.Storage;

namespace Brimwell.Desktop;

/// <summary>
/// analytics: prints how many of each analytics event the game has kept in its data folder, with the values
/// their parameters came with. It reads what the game wrote, also while the game is running.
/// </summary>
public static class AnalyticsCommand
{
    public static Command Create(HostCommandOptions options)
    {
        var command = new Command("analytics", "Print how many of each analytics event the game has kept, and their parameter values");
        command.SetAction(parsed => Run(DataFolder.Resolve(parsed.GetValue(options.DataDir)), Console.Out));
        return command;
    }

    public static int Run(string dataFolder, TextWriter output)
    {
        var file = Path.Combine(dataFolder, ServiceDatabase.FileName);
        if (!File.Exists(file))
        {
            output.WriteLine($"No analytics events are kept yet: there is no {file}");
            return 0;
        }
        output.WriteLine("Analytics events in " + file);
        foreach (var line in AnalyticsReport.Lines(new AnalyticsEventTable(ServiceDatabase.Open(dataFolder)).Counts())) output.WriteLine(line);
        return 0;
    }
}
