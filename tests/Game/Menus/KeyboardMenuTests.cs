/*
 * Drives the menus, a level and its result card by key presses, then checks where the focus, the
 * current screen and the active scene ended up. xUnit builds a new instance for each test, so each
 * one boots its own game of 40 levels and disposes it afterwards. Pressing a button goes in steps:
 * Tab until the named control has the focus, send the press key, then let the screens settle
 * before asserting.
 */
using Brimwell.Game;
using Brimwell.Game.Level;
using Brimwell.Game.Menus;
using Brimwell.Platform.UI;
using Xunit;
using static Brimwell.Game.Menus.GameScreens;

namespace Brimwell.Tests.Game.Menus;

/// <summary>The menus worked with the keys alone: the pointer never goes down in these tests.</summary>
public sealed class KeyboardMenuTests : IDisposable
{
    private const int MostControlsOnAScreen = 40;

    private readonly MenuGame game = MenuGame.Start(40);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Null when no control has the focus, which the editor test relies on.
    /// </summary>
    private string? Focused => game.Harness.Runtime.EventSystem.FocusedControl?.SceneObject.Name;

    private void Key(string key)
    {
        game.Harness.Input.PressKey(key);
        game.Harness.Frames(1);
    }

    /// <summary>Tabs until the control has the focus, failing when a whole round of the screen never gets there.</summary>
    private void TabTo(string control)
    {
        // The focus is checked before each press, so a control that already has it takes no Tab;
        // after 40 presses the loop gives up and the assert names the control.
        for (var i = 0; i < MostControlsOnAScreen && Focused != control; i++) Key(FocusKeys.Next);
        Assert.True(Focused == control, $"Tab never reached {control}");
    }

    private void PressWithKeys(string control)
    {
        TabTo(control);
        Key(FocusKeys.Press);
        game.Settle();
    }

    [Theory]
    [InlineData("Btn_Settings", SETTINGSCREEN, "Btn_CloseSetting")]
    [InlineData("Btn_Skins", CATEGORYSCREEN, "Btn_CloseCategoryScreen")]
    [InlineData("Btn_Shop", SHOPSCREEN, "Btn_CloseShop")]
    [InlineData("Btn_Play", LEVELPACKSCREEN, "Btn_LavelPack_Home")]
    public void Every_screen_of_the_main_screen_opens_and_closes_with_the_keys(string opener, GameScreens screen, string closer)
    {
        PressWithKeys(opener);
        Assert.Equal(screen, UIController.CurrentScreen);
        Assert.True(game.IsUp(screen));

        PressWithKeys(closer);
        Assert.Equal(MAINSCREEN, UIController.CurrentScreen);
        Assert.Equal(new[] { MAINSCREEN }, game.Up());
        // The focus comes back to the button that opened the screen.
        Assert.Equal(opener, Focused);
    }

    [Fact]
    public void The_keys_reach_a_level_through_the_packs_and_the_level_menu_and_leave_it_again()
    {
        PressWithKeys("Btn_Play");
        PressWithKeys("1");
        Assert.Equal(LEVELBUTTONSCREEN, UIController.CurrentScreen);
        // A locked level answers Enter as it answers a click: with the note of what opens it.
        PressWithKeys("ObjLock");
        Assert.Equal(MESSAGEPOPUP, UIController.CurrentScreen);
        PressWithKeys("Btn_CloseMessagePopup");
        Assert.Equal(LEVELBUTTONSCREEN, UIController.CurrentScreen);

        PressWithKeys("1");
        Assert.Equal("1", game.ActiveScene);
        PressWithKeys("Btn_Home");
        Assert.Equal(SceneNames.MainScene, game.ActiveScene);
        Assert.Equal(MAINSCREEN, UIController.CurrentScreen);
    }

    [Fact]
    public void In_the_editor_Tab_is_the_editor_s_own_and_rings_no_button()
    {
        Assert.True(Brimwell.Game.Boot.GameBoot.EnterEditor(game.Harness.Runtime, Brimwell.Game.Editor.EditorOpening.NewSheet));
        Key(FocusKeys.Next);
        Key(FocusKeys.Down);
        Assert.Null(Focused);

        // The same key in a level does find a control, so the null above comes from the editor and
        // not from a Tab that never arrives.
        game.Harness.EnterLevel(1);
        Key(FocusKeys.Next);
        Assert.NotNull(Focused);
    }

    [Fact]
    public void On_a_result_card_Enter_presses_the_focused_button_and_R_still_starts_the_level_again()
    {
        game.FailLevel(1);
        var failed = GameManager.Instance!.LevelFailed!;
        TabTo("Btn_Packs");
        Key(FocusKeys.Press);
        game.Settle();
        Assert.Equal(SceneNames.MainScene, game.ActiveScene);
        Assert.Equal(LEVELPACKSCREEN, UIController.CurrentScreen);

        game.FailLevel(1);
        // The second failure has a card of its own, so the last assert must read the new manager's
        // card and not the one kept in failed.
        Assert.NotSame(failed, GameManager.Instance!.LevelFailed);
        TabTo("Btn_Home");
        // With Btn_Home focused, landing in scene 1 and not in the main scene shows that R acted
        // for itself and did not press the button.
        Key("R");
        game.Settle();
        Assert.Equal("1", game.ActiveScene);
        Assert.False(GameManager.Instance!.LevelFailed!.ActiveSelf);
    }
}
