/*
 * Plays wins, losses and pack openings through MenuGame and reads what the harness's analytics
 * service recorded. xUnit makes a new instance of the class for each test, so each starts with its
 * own game and an empty record of its own play. Whether an interstitial is ready is scripted
 * through Ads, and must be set before the level ends, since the event depends on it.
 */
using Brimwell.Game.Level;
using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Services.Ads;
using Brimwell.Platform.Services.Analytics;
using Brimwell.Tests.Game.Menus;
using Xunit;

namespace Brimwell.Tests.Game.Services;

/// <summary>The game's analytics events, each at the moment it belongs to and with its value.</summary>
public sealed class AnalyticsEventsTests : IDisposable
{
    private readonly MenuGame game = MenuGame.Start(20);

    public void Dispose() => game.Dispose();

    private ScriptedAdMediationService Ads => ScriptedServices.Ads(game.Harness.Runtime);

    private IReadOnlyList<RecordedAnalyticsEvent> Events => game.Harness.Analytics.Events;

    /// <summary>
    /// The static Equals compares the boxed value with the text and accepts null, so events without
    /// this parameter are simply not counted.
    /// </summary>
    private int Interstitials(string moment) => Events.Count(e => e.Name == "advertising" && Equals(e["is_interstitial"], moment));

    /// <summary>
    /// Calls the glass's own completion directly instead of pouring, so the win needs no solution,
    /// then lets the game settle before events are read.
    /// </summary>
    private void Win(int level)
    {
        game.Harness.EnterLevel(level);
        Runtime.Current.FindFirstOfType<GlassFill>()!.ShowLevelComplete();
        game.Settle();
    }

    /// <summary>
    /// In road, F is a lost level and W a won one; expected has x where that step sent a
    /// levelfailed event. FWWF gives ---x: the first loss is level 1, the wins raise the count to 3
    /// without such an event, and the last loss makes it 4, which is even.
    /// </summary>
    [Theory]
    [InlineData("F", "-")]
    [InlineData("FF", "-x")]
    [InlineData("FFFF", "-x-x")]
    [InlineData("WF", "-x")]
    [InlineData("WFF", "-x-")]
    [InlineData("FWF", "---")]
    [InlineData("FWWF", "---x")]
    public void The_level_failed_interstitial_event_comes_only_when_the_count_of_played_levels_is_even(string road, string expected)
    {
        Ads.InterstitialReady = true;
        var seen = "";
        for (var i = 0; i < road.Length; i++)
        {
            var before = Interstitials("levelfailed");
            if (road[i] == 'F') game.FailLevel(i + 1);
            else Win(i + 1);
            seen += Interstitials("levelfailed") > before ? 'x' : '-';
        }

        Assert.Equal(expected, seen);
        Assert.Equal(road.Length, UIController.AdCounter);
    }

    [Fact]
    public void No_interstitial_event_is_sent_while_the_query_answers_false()
    {
        game.FailLevel(1);
        game.FailLevel(2);
        Win(3);

        Assert.Equal(0, Interstitials("levelfailed") + Interstitials("levelcomplete"));
        // The second loss brings the count to 2 and asks, and so does the win; the first loss, at
        // count 1, does not.
        Assert.Equal(2, Ads.InterstitialRequests);
    }

    [Fact]
    public void A_won_level_sends_the_level_complete_interstitial_when_one_is_ready()
    {
        Ads.InterstitialReady = true;
        Win(1);
        Assert.Equal(1, Interstitials("levelcomplete"));
    }

    [Fact]
    public void A_shown_level_failed_screen_sends_the_level_scene_name()
    {
        game.FailLevel(3);
        // Found by its parameter, because the name "levels" is shared with the level pack event.
        var failed = Assert.Single(Events, e => e["levelfailed"] is not null);
        Assert.Equal("levels", failed.Name);
        Assert.Equal("3", failed["levelfailed"]);
    }

    [Fact]
    public void A_new_highest_level_sends_its_number_once_it_is_stored()
    {
        // Only the first win of 2 and the win of 4 raise the highest level; repeating 2 or winning
        // 1 sends nothing.
        Win(2);
        Win(2);
        Win(1);
        Win(4);

        var raised = Events.Where(e => e["max_unlocked_level"] is not null).Select(e => e["max_unlocked_level"]).ToArray();
        Assert.Equal([2, 4], raised.Cast<int>());
        Assert.All(raised, v => Assert.IsType<int>(v));
        Assert.Equal(4, SavedProgress.GetInt(ProgressKeys.MaxUnlocedLevel, 0));
    }

    [Fact]
    public void Opening_a_level_pack_sends_its_number()
    {
        game.OpenPack(1);
        var pack = Assert.Single(Events, e => e["selected_levelpack"] is not null);
        Assert.Equal("levels", pack.Name);
        Assert.Equal(1, Assert.IsType<int>(pack["selected_levelpack"]));
    }

    [Fact]
    public void The_share_event_is_the_service_s_own()
    {
        Assert.Equal(AnalyticsNames.EventShare, UIController.ShareEvent);
    }
}
