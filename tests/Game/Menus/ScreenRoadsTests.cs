/*
 * Drives the menus by clicking named controls and checks three views of the navigation state
 * against each other: the screens that are up, the static UIController.CurrentScreen, and the
 * history in LastScreen, which lists openings oldest first. The three can differ, since a screen
 * may keep its history entry while hidden, so most tests look at more than one of them. xUnit
 * builds the class anew for each test, so each starts its own MenuGame and Dispose ends it.
 */
using Brimwell.Game;
using Brimwell.Game.Menus;
using Xunit;
using static Brimwell.Game.Menus.GameScreens;

namespace Brimwell.Tests.Game.Menus;

public sealed class ScreenRoadsTests : IDisposable
{
    private readonly MenuGame game = MenuGame.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_start_shows_only_the_main_screen()
    {
        Assert.Equal(new[] { MAINSCREEN }, game.Up());
        Assert.Equal(MAINSCREEN, UIController.CurrentScreen);
        Assert.Equal(new[] { MAINSCREEN }, game.Menu.LastScreen);
    }

    [Fact]
    public void The_road_into_a_level_and_home_again()
    {
        game.Click(MAINSCREEN, "Btn_Play");
        Assert.Equal(new[] { LEVELPACKSCREEN }, game.Up());
        Assert.Equal(new[] { MAINSCREEN, LEVELPACKSCREEN }, game.Menu.LastScreen);

        // Opening the level buttons leaves the pack screen up beneath them, whereas Btn_Play above
        // took the main screen down. Going home from the buttons therefore uncovers the packs
        // without opening them again.
        game.Click(LEVELPACKSCREEN, "1");
        Assert.Equal(new[] { LEVELPACKSCREEN, LEVELBUTTONSCREEN }, game.Up());
        Assert.Equal(LEVELBUTTONSCREEN, UIController.CurrentScreen);

        game.Click(LEVELBUTTONSCREEN, "Btn_LavelPack_Home");
        Assert.Equal(new[] { LEVELPACKSCREEN }, game.Up());
        Assert.Equal(LEVELPACKSCREEN, UIController.CurrentScreen);

        game.Click(LEVELPACKSCREEN, "1");
        game.Click(LEVELBUTTONSCREEN, "1");
        Assert.Equal("1", game.ActiveScene);
        Assert.Equal(new[] { PLAYSCREEN }, game.Up());
        Assert.Equal(PLAYSCREEN, UIController.CurrentScreen);

        // This click names no screen, because the button is pressed while the level scene is
        // running. Going home changes the scene as well as the screen, so both are checked.
        game.Click("Btn_Home");
        Assert.Equal(SceneNames.MainScene, game.ActiveScene);
        Assert.Equal(new[] { MAINSCREEN }, game.Up());
        Assert.Equal(MAINSCREEN, UIController.CurrentScreen);
    }

    [Fact]
    public void Loading_the_menu_again_keeps_the_first_instance_and_discards_the_copy()
    {
        // The shop is opened and the coins are changed before the reload, so that a fresh copy
        // taking over would show up as a lost screen or a different balance.
        var first = game.Menu;
        game.Click(MAINSCREEN, "Btn_Shop");
        UIController.TotalCoins = 345;

        game.Harness.Runtime.Scenes.Load(SceneNames.MainScene);
        game.Settle();

        Assert.Same(first, UIController.Instance);
        Assert.True(first.IsAlive);
        Assert.Single(game.Harness.Runtime.Objects, o => o.Name == "MenuCanvas");
        Assert.Single(game.Harness.Runtime.AllComponents<UIController>());
        Assert.Single(game.Harness.Runtime.AllComponents<SoundController>());
        Assert.Same(first.SceneObject.GetComponentInChildren<SoundController>(), SoundController.Instance);
        Assert.Equal(new[] { MAINSCREEN, SHOPSCREEN }, game.Up());
        Assert.Equal(345, UIController.TotalCoins);
        Assert.All(first.Txt_TotalCoins, label => Assert.Equal("345", label!.Content));
    }

    [Fact]
    public void Closing_a_screen_opened_over_the_main_screen_returns_to_it()
    {
        game.Click(MAINSCREEN, "Btn_Shop");
        Assert.Equal(new[] { MAINSCREEN, SHOPSCREEN }, game.Up());
        Assert.Equal(SHOPSCREEN, UIController.CurrentScreen);

        game.Click(SHOPSCREEN, "Btn_CloseShop");
        Assert.Equal(new[] { MAINSCREEN }, game.Up());
        Assert.Equal(MAINSCREEN, UIController.CurrentScreen);
    }

    [Fact]
    public void The_history_keeps_the_five_most_recent_openings()
    {
        // With the main screen's entry from the start there are seven openings. Only five are
        // kept, so MAINSCREEN and LEVELPACKSCREEN drop off the front. SHOPSCREEN stays in twice: a
        // repeated opening gets its own entry and does not move the earlier one.
        foreach (var screen in new[] { LEVELPACKSCREEN, SHOPSCREEN, SETTINGSCREEN, CATEGORYSCREEN, MESSAGEPOPUP, SHOPSCREEN })
            game.Menu.ChangeScreen(screen, false);

        Assert.Equal(new[] { SHOPSCREEN, SETTINGSCREEN, CATEGORYSCREEN, MESSAGEPOPUP, SHOPSCREEN }, game.Menu.LastScreen);
    }

    [Fact]
    public void Closing_the_last_entry_leaves_the_main_screen_current_whatever_is_up()
    {
        // The history is now MAINSCREEN, LEVELPACKSCREEN, and the opening took the main screen
        // down. The first close removes the pack entry and the second removes the main one, so
        // nothing is up although CurrentScreen falls back to MAINSCREEN.
        game.Menu.ChangeScreen(LEVELPACKSCREEN, true);
        game.Menu.DisableLastScreen();
        game.Menu.DisableLastScreen();
        game.Settle();

        Assert.Empty(game.Menu.LastScreen);
        Assert.Equal(MAINSCREEN, UIController.CurrentScreen);
        Assert.Empty(game.Up());

        // Closing with an empty history is allowed and leaves the current screen as it was.
        game.Menu.DisableLastScreen();
        Assert.Equal(MAINSCREEN, UIController.CurrentScreen);
    }

    [Fact]
    public void A_screen_hidden_by_an_opening_keeps_its_entry_and_stays_hidden_after_a_close()
    {
        game.Click(MAINSCREEN, "Btn_Play");
        // Passing true takes down the screens already up, here the packs. The close below removes
        // only the shop's entry and makes the packs current by history, but does not bring them up
        // again.
        game.Menu.ChangeScreen(SHOPSCREEN, true);
        game.Settle();
        game.Menu.DisableLastScreen();
        game.Settle();

        Assert.Equal(new[] { MAINSCREEN, LEVELPACKSCREEN }, game.Menu.LastScreen);
        Assert.Equal(LEVELPACKSCREEN, UIController.CurrentScreen);
        Assert.Empty(game.Up());
    }

    [Fact]
    public void The_back_key_quits_from_the_main_screen()
    {
        PressBack();
        Assert.True(game.Harness.Runtime.QuitRequested);
    }

    [Theory]
    [InlineData("packs")]
    [InlineData("shop")]
    [InlineData("level")]
    public void The_back_key_does_nothing_elsewhere(string where)
    {
        switch (where)
        {
            case "packs": game.Click(MAINSCREEN, "Btn_Play"); break;
            case "shop": game.Click(MAINSCREEN, "Btn_Shop"); break;
            case "level": game.Harness.EnterLevel(1); break;
        }
        // Read after the move and before the key press, so one check serves all three places.
        var current = UIController.CurrentScreen;

        PressBack();

        Assert.False(game.Harness.Runtime.QuitRequested);
        Assert.Equal(current, UIController.CurrentScreen);
    }

    private void PressBack()
    {
        // The key press is only queued as input; a frame has to run before the game can react to
        // it.
        game.Harness.Input.PressBack();
        game.Harness.Frames(1);
    }
}
