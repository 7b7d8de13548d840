using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Game.Scenes;
using Brimwell.Platform.Core;
using Xunit;
using static Brimwell.Game.Menus.GameScreens;

namespace Brimwell.Tests.Game.Menus;

public sealed class DeveloperAndLastLevelTests : IDisposable
{
    private MenuGame? game;

    public void Dispose() => game?.Dispose();

    [Fact]
    public void Without_developer_mode_unlock_all_changes_nothing_and_says_why()
    {
        game = MenuGame.Start(20);
        Assert.Null(MenuGame.Find(game.Screen(LEVELPACKSCREEN), "Btn_UnlockAllLevelstest"));

        game.Menu.Btn_UnlockAllLevelstest();

        Assert.False(SavedProgress.HasKey("1"));
        Assert.False(SavedProgress.HasKey("Star1"));
        Assert.Single(game.Harness.Log.Messages, m => m.Contains("developer mode", StringComparison.Ordinal));
    }

    [Fact]
    public void In_developer_mode_unlock_all_clears_the_first_seventeen_levels_with_two_or_three_stars()
    {
        game = MenuGame.Start(20, developer: true);
        game.Click(MAINSCREEN, "Btn_Play");
        game.Click(LEVELPACKSCREEN, "Btn_UnlockAllLevelstest");

        for (var n = 1; n <= 17; n++)
        {
            Assert.Equal(1, SavedProgress.GetInt(n.ToString(), 0));
            Assert.InRange(SavedProgress.GetInt("Star" + n, 0), 2, 3);
        }
        Assert.False(SavedProgress.HasKey("18"));
    }

    [Fact]
    public void Next_level_on_the_last_shipped_level_returns_to_the_packs()
    {
        game = MenuGame.Start(20);
        game.Harness.EnterLevel(20);

        game.Harness.Runtime.FindFirstOfType<ButtonManager>()!.NextLevel();
        game.Settle();

        AssertBackOnThePacks();
    }

    [Fact]
    public void Skipping_the_last_shipped_level_clears_it_and_returns_to_the_packs()
    {
        game = MenuGame.Start(20);
        game.Harness.EnterLevel(20);

        UIController.CurrentVideoReward = VideoRewards.REWARD_SKIPLEVEL;
        game.Menu.OnRewardedVideoRewarded();
        game.Settle();

        Assert.Equal(1, SavedProgress.GetInt("20", 0));
        Assert.Equal(0, SavedProgress.GetInt("Star20", -1));
        Assert.Equal(20, SavedProgress.GetInt(ProgressKeys.LastPlayedLevel, 0));
        AssertBackOnThePacks();
    }

    [Fact]
    public void Skipping_a_level_clears_it_with_no_stars_and_starts_the_next()
    {
        game = MenuGame.Start(20);
        game.Harness.EnterLevel(5);

        UIController.CurrentVideoReward = VideoRewards.REWARD_SKIPLEVEL;
        game.Menu.OnRewardedVideoRewarded();
        game.Settle();

        Assert.Equal("6", game.ActiveScene);
        Assert.Equal(1, SavedProgress.GetInt("5", 0));
        Assert.Equal(5, SavedProgress.GetInt(ProgressKeys.MaxUnlocedLevel, 0));
        Assert.Equal(PLAYSCREEN, UIController.CurrentScreen);
    }

    private void AssertBackOnThePacks()
    {
        Assert.Equal(SceneNames.MainScene, game!.ActiveScene);
        Assert.Equal(LEVELPACKSCREEN, UIController.CurrentScreen);
        Assert.Equal(new[] { LEVELPACKSCREEN }, game.Up());
        Assert.DoesNotContain(game.Harness.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
