/*
 * Checks the ad demo component against scripted ad clients inside a running menu scene. The demo
 * works with client 1 and leaves client 0 alone, and its videos change neither coins nor the shop
 * button. Results are read from the client's call counts, the log and the menu's state.
 */
using Brimwell.Game.Ads;
using Brimwell.Game.Menus;
using Brimwell.Platform.Core;
using Brimwell.Platform.Services.Ads;
using Brimwell.Tests.Game.Menus;
using Brimwell.Tests.Game.Services;
using Xunit;

namespace Brimwell.Tests.Game.Ads;

public sealed class AdsDemoTests : IDisposable
{
    private readonly MenuGame game = MenuGame.Start(20);
    /// <summary>
    /// Field initialisers run in order, so the game has started before this object is created.
    /// </summary>
    private readonly AdsDemo demo = new SceneObject("AdsDemo").AddComponent<AdsDemo>();

    public void Dispose() => game.Dispose();

    private ScriptedAdClient Client => ScriptedServices.Advertising(game.Harness.Runtime).Clients[1];

    [Fact]
    public void It_initialises_network_one_every_time_and_loads_only_when_told()
    {
        demo.InitAdNetwork();
        demo.InitAdNetwork();

        Assert.Equal(2, Client.Initializations);
        Assert.Equal(0, Client.RewardedAds.Loads);
        Assert.Equal(0, ScriptedServices.Advertising(game.Harness.Runtime).Clients[0].Initializations);
        Assert.Equal("Advertisement platform Inititlize Successfully", game.Harness.Log.Messages.Last());
    }

    [Fact]
    public void Its_videos_grant_nothing_and_touch_no_button()
    {
        demo.InitAdNetwork();
        // The button starts disabled so that a load or show that enabled it would be noticed.
        game.Menu.Btn_WatchRewardVideo!.Interactable = false;

        // Nothing has been loaded yet, so the first call only loads; the second one plays the
        // video.
        demo.ShowRewardedVideo();
        Assert.Equal("RewardedAds loaded", game.Harness.Log.Messages.Last());
        demo.ShowRewardedVideo();

        Assert.Equal(1, Client.RewardedAds.Shows);
        Assert.Equal("RewardedAds Finished", game.Harness.Log.Messages.Last());
        Assert.Equal(100, UIController.TotalCoins);
        Assert.False(game.Menu.Btn_WatchRewardVideo.Interactable);
    }

    [Fact]
    public void Changing_scene_loads_the_one_of_that_build_index()
    {
        demo.ChangeScrene(2);
        // The active scene is read only after the game has settled, as the change need not be
        // complete when the call returns.
        game.Settle();
        Assert.Equal("2", game.ActiveScene);
    }
}
