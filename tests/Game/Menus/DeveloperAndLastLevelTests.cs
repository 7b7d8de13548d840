/*
 * Covers the developer unlock button and what happens at the edges of the level list: the end of a
 * pack, the last level, and skipping. Each test starts a MenuGame with a chosen number of levels
 * and, where needed, saved stars, enters a level, and then wins, skips or asks for the next.
 * Results are read from SavedProgress, the result card and the current screen. Progress is stored
 * under the level number for "cleared" and "Star" plus the number for stars.
 */
using Brimwell.Game;
using Brimwell.Game.Level;
using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;
using Xunit;
using static Brimwell.Game.Menus.GameScreens;

namespace Brimwell.Tests.Game.Menus;

public sealed class DeveloperAndLastLevelTests : IDisposable
{
    /// <summary>
    /// Started by each test, since they need different level counts, modes and saved keys; Dispose
    /// closes whichever one was started.
    /// </summary>
    private MenuGame? game;

    public void Dispose() => game?.Dispose();

    [Fact]
    public void Without_developer_mode_unlock_all_changes_nothing_and_says_why()
    {
        game = MenuGame.Start(20);
        Assert.Null(MenuGame.Find(game.Screen(LEVELPACKSCREEN), "Btn_UnlockAllLevelstest"));

        // There is no button to click without developer mode, so the handler is called directly to
        // show that it refuses by itself.
        game.Menu.Btn_UnlockAllLevelstest();

        Assert.False(SavedProgress.HasKey("1"));
        Assert.False(SavedProgress.HasKey("Star1"));
        // Exactly one log line explains the refusal.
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
            // Either 2 or 3 stars is accepted; the default of 0 makes a missing key fail.
            Assert.InRange(SavedProgress.GetInt("Star" + n, 0), 2, 3);
        }
        // Level 18 must stay untouched, which fixes the upper end of the range.
        Assert.False(SavedProgress.HasKey("18"));
    }

    [Fact]
    public void Next_level_on_the_last_shipped_level_returns_to_the_packs()
    {
        game = MenuGame.Start(20);
        game.Harness.EnterLevel(20);

        // Level 20 is the last of the 20 started here, so there is no next scene to load.
        game.Harness.Runtime.FindFirstOfType<ButtonManager>()!.NextLevel();
        game.Settle();

        AssertBackOnThePacks();
    }

    [Fact]
    public void Skipping_the_last_shipped_level_clears_it_and_returns_to_the_packs()
    {
        game = MenuGame.Start(20);
        game.Harness.EnterLevel(20);

        // The reward handler acts on this static value, so it must be set before the call.
        UIController.CurrentVideoReward = VideoRewards.REWARD_SKIPLEVEL;
        game.Menu.OnRewardedVideoRewarded();
        game.Settle();

        Assert.Equal(1, SavedProgress.GetInt("20", 0));
        // The default of -1 tells a stored 0 from a missing key: a skip has to write its zero
        // stars.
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
        // The highest level recorded is the skipped one, 5, although level 6 is already running.
        Assert.Equal(5, SavedProgress.GetInt(ProgressKeys.MaxUnlocedLevel, 0));
        Assert.Equal(PLAYSCREEN, UIController.CurrentScreen);
    }

    // Level 20 itself brings 3 stars: 15 levels before it make 48 of the 51, 16 make all of them.
    [Theory]
    [InlineData(15, "Collecte 3 Stars More \n to play Next Level!", false)]
    [InlineData(16, "", true)]
    public void The_last_level_of_a_pack_offers_the_next_only_with_the_stars_the_next_pack_needs(int levelsWithThreeStars, string message, bool nextOffered)
    {
        // With 15 levels the total is 45 + 3 = 48, three short of 51, so the card names the 3
        // missing stars and hides the button. With 16 it is 48 + 3 = 51, which is just enough.
        game = MenuGame.Start(40, keys: ThreeStars(levelsWithThreeStars));
        game.Harness.EnterLevel(20);
        var card = WinLevel();

        Assert.Equal(message, card.txt_levelCompleteMessage!.Content);
        Assert.Equal(nextOffered, card.BtnNextLevelComplete!.ActiveSelf);
        if (nextOffered) Assert.Equal(GameManager.NextLevelButtonLabel, NextButtonLabel(card));
    }

    [Fact]
    public void The_last_level_of_the_game_ends_it_on_its_card_and_its_button_leads_back_to_the_packs()
    {
        // Fills the first 20 levels only, so the ending also appears for a player who has not
        // collected everything.
        game = MenuGame.Start(40, keys: ThreeStars(20));
        game.Harness.EnterLevel(40);
        var card = WinLevel();

        // 20 levels with 3 stars before, and the 3 of this one.
        Assert.Equal(GameManager.EndingMessage(63, 120), card.txt_levelCompleteMessage!.Content);
        // 40 levels with 3 stars each make 120, and 120 - 63 leaves 57.
        Assert.Contains("57 stars still wait", card.txt_levelCompleteMessage.Content, StringComparison.Ordinal);
        Assert.True(card.BtnNextLevelComplete!.ActiveSelf);
        Assert.Equal(GameManager.LastLevelButtonLabel, NextButtonLabel(card));

        // The same NextLevel call as on other levels; on the last one it leads to the packs.
        game.Harness.Runtime.FindFirstOfType<ButtonManager>()!.NextLevel();
        game.Settle();
        AssertBackOnThePacks();
    }

    [Fact]
    public void With_every_star_collected_the_ending_thanks_the_player()
    {
        // EndingMessage depends only on its two numbers, so it is tested without starting a game.
        // The thanks need the full total; one star short gives the other text.
        Assert.Equal("Every glass is full, every star is yours.\nThank you for playing!", GameManager.EndingMessage(180, 180));
        Assert.Equal("You have filled the last glass!\n1 stars still wait in the packs.", GameManager.EndingMessage(179, 180));
    }

    private static Dictionary<string, int> ThreeStars(int levels)
    {
        var keys = new Dictionary<string, int>();
        for (var n = 1; n <= levels; n++)
        {
            // The two keys for each level match those the game saves: 1 for cleared and 3 for the
            // stars.
            keys[n.ToString(System.Globalization.CultureInfo.InvariantCulture)] = 1;
            keys["Star" + n] = 3;
        }
        return keys;
    }

    /// <summary>Wins the level in play with 3 stars, as its 70th drop would, and lets the card finish showing.</summary>
    private GameManager WinLevel()
    {
        var manager = GameManager.Instance!;
        var scene = game!.Harness.Runtime.Scenes.ActiveScene;
        // Recorded before the card is shown, so that this level's 3 stars are already in the total
        // its message is based on.
        LevelProgress.RecordCleared(scene.BuildIndex, scene.Name, 3, keepHigherStars: true, logAnalytics: false);
        manager.ShowLevelComplete(3);
        game.Harness.Seconds(2f);
        return manager;
    }

    /// <summary>
    /// The label is the Text on the button's first child, so a change in that order would break
    /// this lookup.
    /// </summary>
    private static string NextButtonLabel(GameManager card) =>
        card.BtnNextLevelComplete!.Transform.GetChild(0).SceneObject.GetComponent<Text>()!.Content;

    private void AssertBackOnThePacks()
    {
        Assert.Equal(SceneNames.MainScene, game!.ActiveScene);
        Assert.Equal(LEVELPACKSCREEN, UIController.CurrentScreen);
        // The packs must be the only screen up, so a result card or play screen left open would
        // fail here.
        Assert.Equal(new[] { LEVELPACKSCREEN }, game.Up());
        // Asking for a scene past the last level could log an error and still end on the right
        // screen, so the log is checked too.
        Assert.DoesNotContain(game.Harness.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
