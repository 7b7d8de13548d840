/*
 * Checks what ServiceDatabase.Open does with a damaged file and with no folder. The result is seen
 * through a LocalAnalyticsService, which logs one event into the opened database and reads it back
 * from its table.
 */
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Analytics;
using Brimwell.Platform.Services.Shared;
using Brimwell.Tests.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Platform.Services.Shared;

public sealed class ServiceDatabaseTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the folder and the in-memory log
    /// start out fresh.
    /// </summary>
    private readonly TestRuntime rt = TestRuntime.Boot();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_damaged_file_is_moved_aside_and_the_services_start_afresh()
    {
        // Plain words under the database's own file name; they must be there before Open looks.
        File.WriteAllText(folder.File(ServiceDatabase.FileName), "this is not a database, only some words that fill a page of it");

        var analytics = new LocalAnalyticsService(ServiceDatabase.Open(folder.Path));
        analytics.LogEvent("share");

        Assert.Single(analytics.Table.All());
        Assert.Single(Directory.GetFiles(folder.Path, ServiceDatabase.FileName + ".damaged-*"));
        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("damaged"));
    }

    [Fact]
    public void Without_a_data_folder_everything_is_kept_in_memory_for_the_run()
    {
        var database = ServiceDatabase.Open(null);
        var analytics = new LocalAnalyticsService(database);
        analytics.LogEvent("share");

        Assert.Null(database.FilePath);
        Assert.Single(analytics.Table.All());
        Assert.Empty(Directory.GetFiles(folder.Path));
    }
}
