/*
 * Checks that the local analytics service stores events in the services database, counts them for
 * the report, and drops what it must not keep. Each test works in its own temporary folder. Open
 * builds a new service over that folder each time, so calling it again stands for another run of
 * the game and shows what really reached the disk. The booted runtime supplies the log in which
 * dropped names are reported.
 */
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Analytics;
using Brimwell.Platform.Services.Shared;
using Brimwell.Tests.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Platform.Services.Analytics;

public sealed class LocalAnalyticsServiceTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly TestRuntime rt = TestRuntime.Boot();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Nothing is shared between two calls here except the folder, so data seen by a later service
    /// was read back from the file.
    /// </summary>
    private LocalAnalyticsService Open() => new(ServiceDatabase.Open(folder.Path));

    [Fact]
    public void Every_event_is_kept_in_the_services_file_with_its_parameters_in_order_and_their_types()
    {
        var analytics = Open();
        analytics.LogEvent("share");
        analytics.LogEvent("advertising", AnalyticsParameter.Of("is_rewarded_video", "shopscreen"));
        analytics.LogEvent("levels", AnalyticsParameter.Of("max_unlocked_level", 7));
        analytics.LogEvent("level_up", AnalyticsParameter.Of("level", 5L), AnalyticsParameter.Of("character", "mrspoon"),
            AnalyticsParameter.Of("hit_accuracy", 3.14f));

        // Read through a newly opened service, so names, order and value types are checked after a
        // round trip through the database.
        var kept = Open().Table.All();

        Assert.True(File.Exists(folder.File(ServiceDatabase.FileName)));
        Assert.Equal(["share", "advertising", "levels", "level_up"], kept.Select(e => e.Name));
        Assert.Empty(kept[0].Parameters);
        Assert.Equal("shopscreen", kept[1]["is_rewarded_video"]);
        // Int, long and string values keep their own types, while a float comes back as a double.
        Assert.IsType<int>(kept[2]["max_unlocked_level"]);
        Assert.Equal(7, kept[2]["max_unlocked_level"]);
        Assert.Equal(["level", "character", "hit_accuracy"], kept[3].Parameters.Select(p => p.Name));
        Assert.Equal(5L, Assert.IsType<long>(kept[3]["level"]));
        // This is 3.14f widened to double: the nearest float to 3.14 is slightly larger, and that
        // exact value is kept without rounding back to 3.14.
        Assert.Equal(3.140000104904175, Assert.IsType<double>(kept[3]["hit_accuracy"]));
    }

    [Fact]
    public void The_save_file_is_left_to_the_saved_values()
    {
        Open().LogEvent("share");
        // Logging an event must not create the file that holds the game's saved values.
        Assert.False(File.Exists(folder.File("brimwell.db")));
    }

    [Fact]
    public void Counts_group_events_by_name_and_their_parameter_values_by_how_often_they_came()
    {
        var analytics = Open();
        analytics.LogEvent("levels", AnalyticsParameter.Of("levelfailed", "3"));
        analytics.LogEvent("levels", AnalyticsParameter.Of("levelfailed", "3"));
        analytics.LogEvent("levels", AnalyticsParameter.Of("max_unlocked_level", 2));
        analytics.LogEvent("advertising", AnalyticsParameter.Of("is_interstitial", "levelcomplete"));

        var counts = analytics.Table.Counts();

        // Sorted by name and not by arrival: advertising was logged last but comes first.
        Assert.Equal(["advertising", "levels"], counts.Select(c => c.Name));
        Assert.Equal([1, 3], counts.Select(c => c.Count));
        // Values are grouped by parameter name and value together. The two "3" strings make one
        // entry with a count of 2, and the integer 2 is an entry of its own.
        Assert.Equal(
            [new AnalyticsValueCount("levelfailed", "3", 2), new AnalyticsValueCount("max_unlocked_level", 2, 1)],
            counts[1].Values);
        // Counts line up in a column two spaces after the longest event name. Strings are quoted
        // and numbers are not, so "3" and 3 can be told apart. The last line adds up the events, 1
        // + 3 = 4.
        Assert.Equal(
            ["advertising  1", "    is_interstitial = \"levelcomplete\"  1", "levels       3", "    levelfailed = \"3\"  2",
             "    max_unlocked_level = 2  1", "4 events in all"],
            AnalyticsReport.Lines(counts));
    }

    [Fact]
    public void With_collection_switched_off_events_are_dropped_until_it_is_on_again()
    {
        var analytics = Open();
        Assert.True(analytics.CollectionEnabled);
        analytics.SetAnalyticsCollectionEnabled(false);
        // An event logged while collection is off is lost, not queued: switching it on again does
        // not bring it back.
        analytics.LogEvent("dropped");
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogEvent("kept");

        Assert.Equal(["kept"], analytics.Table.All().Select(e => e.Name));
    }

    /// <summary>
    /// The cases are an empty name, a leading digit, a space, and a name of 43 characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1levels")]
    [InlineData("level failed")]
    [InlineData("a_name_that_is_much_longer_than_forty_chars")]
    public void Names_the_service_would_reject_are_dropped_with_a_log_line(string name)
    {
        var analytics = Open();
        analytics.LogEvent(name);
        // The event name is valid here and only the parameter name is bad, yet the whole event is
        // dropped. With the call above that makes two warnings and an empty table.
        analytics.LogEvent("levels", AnalyticsParameter.Of(name, 1));

        Assert.Empty(analytics.Table.All());
        Assert.Equal(2, rt.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("Analytics dropped")));
    }

    [Fact]
    public async Task The_instance_identifier_lasts_between_runs_until_the_data_is_reset()
    {
        // Three services are opened over the same folder in this test, so the identifier must come
        // from the file and not from memory.
        var first = await Open().GetAnalyticsInstanceIdAsync();
        var analytics = Open();
        Assert.Equal(first, await analytics.GetAnalyticsInstanceIdAsync());
        Assert.Matches("^[0-9a-f]{32}$", first);
        analytics.LogEvent("share");

        // The reset clears both the events and the identifier; the next service to ask gets a
        // different one.
        analytics.ResetAnalyticsData();

        Assert.Empty(Open().Table.All());
        Assert.NotEqual(first, await Open().GetAnalyticsInstanceIdAsync());
    }

    [Fact]
    public async Task Its_prerequisites_are_always_there()
    {
        Assert.Equal(DependencyStatus.Available, await Open().CheckAndFixDependenciesAsync());
    }
}
