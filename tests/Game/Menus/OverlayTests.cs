/*
 * Checks that what is on top hides what is below it, in the menu by the alpha of a popup's shade
 * and in a level by the colours and rectangles of two cards. The values are read from the live
 * objects, so the clicks and waits before each assert must give the screens time to come to rest.
 */
using Brimwell.Game.Level;
using Brimwell.Game.Menus;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;
using Xunit;
using static Brimwell.Game.Menus.GameScreens;

namespace Brimwell.Tests.Game.Menus;

/// <summary>A screen on top covers what lies beneath it: the player sees one card at a time.</summary>
public sealed class OverlayTests : IDisposable
{
    private readonly MenuGame game = MenuGame.Start(20);

    public void Dispose() => game.Dispose();

    private static float ShadeAlpha(SceneObject screen) => MenuGame.Find(screen, "Shade")!.GetComponent<Image>()!.Color.A;

    [Fact]
    public void A_popup_over_another_popup_all_but_hides_it_and_alone_only_dims()
    {
        game.Click(MAINSCREEN, "Btn_Shop");
        Assert.Equal(PopupShade.AloneAlpha, ShadeAlpha(game.Screen(SHOPSCREEN)), 3);
        game.Click(SHOPSCREEN, "Btn_CloseShop");
        game.Settle();

        game.Click(MAINSCREEN, "Btn_Skins");
        Assert.Equal(PopupShade.AloneAlpha, ShadeAlpha(game.Screen(CATEGORYSCREEN)), 3);
        // A skin the player cannot afford opens the shop over the skins.
        game.Click(CATEGORYSCREEN, "Pencil1");
        // Both screens are up, so the shop now has a popup beneath it and its shade takes the
        // stacked alpha instead of the one it had alone.
        Assert.True(game.IsUp(SHOPSCREEN));
        Assert.True(game.IsUp(CATEGORYSCREEN));
        Assert.Equal(PopupShade.StackedAlpha, ShadeAlpha(game.Screen(SHOPSCREEN)), 3);
    }

    [Fact]
    public void The_chest_covers_the_level_complete_card_whole_and_the_card_is_solid()
    {
        game.Harness.EnterLevel(1);
        var level = GameManager.Instance!;
        level.ShowLevelComplete(3);
        game.Harness.Seconds(2f);
        level.ShowChestRewardsScreen();
        game.Harness.Seconds(1f);

        var complete = MenuGame.Find(level.LevCompleteScreen!, "Card")!;
        var chest = MenuGame.Find(level.ChestRewardsScreen!, "Card")!;
        // The lowest alpha among the shapes is 1, so a single see-through shape fails the test.
        Assert.Equal(1f, complete.GetComponent<Image>()!.Sprite!.Shapes.Min(s => s.Color.A), 3);
        var under = complete.GetComponent<RectTransform>()!.ScreenRect;
        var over = chest.GetComponent<RectTransform>()!.ScreenRect;
        // Two opposite corners inside the chest's rectangle put the entire card inside it.
        Assert.True(over.Contains(under.Min) && over.Contains(under.Max), $"the chest's card {over} leaves part of {under} showing");
    }
}
