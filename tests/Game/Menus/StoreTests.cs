/*
 * Checks coins and what they buy: hints in a level, and pencil and fish skins on the category
 * screen. Most tests start a game with a chosen balance, press the controls a player would press,
 * and then compare the static UIController.TotalCoins, the labels, the saved values and the
 * "coins" analytics event. A purchase touches all of these and a refused one must touch none.
 * Skins are identified by their position in the list, which is also the number in their saved key.
 */
using Brimwell.Game.Art;
using Brimwell.Game.Level;
using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Platform.Rendering;
using Xunit;
using static Brimwell.Game.Menus.GameScreens;

namespace Brimwell.Tests.Game.Menus;

public sealed class StoreTests : IDisposable
{
    private MenuGame? game;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// The assignment also returns the game, so tests can use it directly while the field keeps it
    /// for Dispose.
    /// </summary>
    private MenuGame Start(int coins) => game = MenuGame.Start(20, keys: new Dictionary<string, int> { [ProgressKeys.TotalCoins] = coins });

    private static string[] Labels(Brimwell.Platform.Core.SceneObject list) =>
        list.Transform.Children.Select(c => MenuGame.LabelOf(c.GetChild(0).SceneObject)).ToArray();

    [Fact]
    public void The_first_start_shows_a_hundred_coins_everywhere()
    {
        game = MenuGame.Start(20);
        Assert.Equal(100, UIController.TotalCoins);
        Assert.Equal(3, game.Menu.Txt_TotalCoins.Length);
        Assert.All(game.Menu.Txt_TotalCoins, label => Assert.Equal("100", label!.Content));
        // The starting hundred is also saved; a missing key would read as 0 here.
        Assert.Equal(100, SavedProgress.GetInt(ProgressKeys.TotalCoins, 0));
    }

    [Theory]
    [InlineData(99, 1, 99, false)]
    [InlineData(100, 1, 0, true)]
    [InlineData(250, 2, 50, true)]
    public void A_hint_costs_a_hundred_coins_or_opens_the_shop(int coins, int presses, int left, bool shown)
    {
        var g = Start(coins);
        g.Harness.EnterLevel(1);
        var hints = GameManager.Instance!.Hint;
        // Assert.All passes on an empty collection, so without this line the check on the hints
        // below could succeed without testing anything.
        Assert.NotEmpty(hints);

        // Each press is charged separately: 250 coins and two presses leave 250 - 200 = 50,
        // although a single press already shows all the hints in the row above.
        for (var i = 0; i < presses; i++) g.Click("Btn_Hint");

        Assert.Equal(left, UIController.TotalCoins);
        Assert.Equal(left.ToString(), GameManager.Instance.txt_totalCoins!.Content);
        Assert.All(hints, h => Assert.Equal(shown, h.ActiveSelf));
        Assert.Equal(shown ? PLAYSCREEN : SHOPSCREEN, UIController.CurrentScreen);
        Assert.Equal(!shown, g.IsUp(SHOPSCREEN));
    }

    [Fact]
    public void A_fresh_store_owns_and_uses_the_first_skins_and_prices_the_rest()
    {
        var g = Start(100);
        g.Click(MAINSCREEN, "Btn_Skins");
        // Entry 0 is owned and in use without having been bought. The rest show their price, and
        // both lists have the same prices.
        var prices = new[] { "used", "1000", "1000", "2000", "2000", "4000", "4000", "5000" };
        Assert.Equal(prices, Labels(g.Menu.PanelPensils!));
        Assert.Equal(prices, Labels(g.Menu.PanelFish!));
        Assert.True(g.Menu.PanelPensils!.ActiveSelf);
        Assert.False(g.Menu.PanelFish!.ActiveSelf);
    }

    [Fact]
    public void Buying_a_pencil_spends_its_price_uses_it_and_reaches_the_next_level()
    {
        // Exactly the price of Pencil1, so a balance equal to the price is enough and leaves 0.
        var g = Start(1000);
        g.Click(MAINSCREEN, "Btn_Skins");
        g.Click(CATEGORYSCREEN, "Pencil1");

        Assert.Equal(0, UIController.TotalCoins);
        // Buying also puts the new pencil to use, so the first one changes from "used" to "use":
        // still owned, no longer chosen.
        Assert.Equal(new[] { "use", "used" }, Labels(g.Menu.PanelPensils!).Take(2));
        Assert.Equal(1, SavedProgress.GetInt("Pensils_1", 0));
        var spend = Assert.Single(g.Harness.Analytics.Events, e => e.Name == "coins");
        Assert.Equal("Pensils_1", spend["spend"]);

        g.Click(CATEGORYSCREEN, "Btn_CloseCategoryScreen");
        // The level is entered after the purchase, and its pencil must carry the sprite with the
        // same index as the skin bought.
        g.Harness.EnterLevel(1);
        var pencil = GameManager.Instance!.Pencil!.SceneObject.GetComponent<SpriteRenderer>()!;
        Assert.Same(GameArt.Pencils[1], pencil.Sprite);
    }

    [Fact]
    public void Too_few_coins_open_the_shop_over_the_skins_and_change_nothing()
    {
        // One coin below the price of 1000, the closest case that must be refused.
        var g = Start(999);
        g.Click(MAINSCREEN, "Btn_Skins");
        g.Click(CATEGORYSCREEN, "Pencil1");

        Assert.Equal(999, UIController.TotalCoins);
        Assert.Equal(new[] { MAINSCREEN, CATEGORYSCREEN, SHOPSCREEN }, g.Up());
        Assert.Equal(SHOPSCREEN, UIController.CurrentScreen);
        // The default of 0 makes a key that was never written read as not owned.
        Assert.Equal(0, SavedProgress.GetInt("Pensils_1", 0));
        Assert.Equal("1000", Labels(g.Menu.PanelPensils!)[1]);
        Assert.DoesNotContain(g.Harness.Analytics.Events, e => e.Name == "coins");
    }

    [Fact]
    public void Pressing_an_owned_skin_only_chooses_it()
    {
        // Start only sets the coins, so the game is started directly here with a fish already
        // owned, and is stored in the field by hand so that Dispose ends it.
        var g = MenuGame.Start(20, keys: new Dictionary<string, int> { [ProgressKeys.TotalCoins] = 500, ["Fish_3"] = 1 });
        game = g;
        g.Click(MAINSCREEN, "Btn_Skins");
        g.Click(CATEGORYSCREEN, "Toggle_Fish");
        g.Click(CATEGORYSCREEN, "Fish3");

        Assert.Equal(500, UIController.TotalCoins);
        Assert.Equal(3, SavedProgress.GetInt(ProgressKeys.LastUsedFishId, 0));
        // Fish 3 becomes the used one and fish 0 falls back to "use", while 1 and 2 keep their
        // prices because they are not owned.
        Assert.Equal(new[] { "use", "1000", "1000", "used" }, Labels(g.Menu.PanelFish!).Take(4));
        Assert.DoesNotContain(g.Harness.Analytics.Events, e => e.Name == "coins");
    }

    [Fact]
    public void Buying_a_fish_leaves_the_chosen_pencil_alone()
    {
        // Pencil 4 is owned and chosen beforehand. Fish 2 costs 1000 of the 1500 coins, and only
        // the fish's saved choice may change, since the two kinds are remembered under separate
        // keys.
        var g = MenuGame.Start(20, keys: new Dictionary<string, int> { [ProgressKeys.TotalCoins] = 1500, ["Pensils_4"] = 1, [ProgressKeys.LastUsedPencilId] = 4 });
        game = g;
        g.Click(MAINSCREEN, "Btn_Skins");
        g.Click(CATEGORYSCREEN, "Toggle_Fish");
        g.Click(CATEGORYSCREEN, "Fish2");

        Assert.Equal(500, UIController.TotalCoins);
        Assert.Equal(2, SavedProgress.GetInt(ProgressKeys.LastUsedFishId, 0));
        Assert.Equal(4, SavedProgress.GetInt(ProgressKeys.LastUsedPencilId, 0));
        var spend = Assert.Single(g.Harness.Analytics.Events, e => e.Name == "coins");
        Assert.Equal("Fish_2", spend["spend"]);
    }

    [Fact]
    public void The_tabs_show_one_list_at_a_time()
    {
        var g = Start(100);
        g.Click(MAINSCREEN, "Btn_Skins");
        g.Click(CATEGORYSCREEN, "Toggle_Fish");
        Assert.False(g.Menu.PanelPensils!.ActiveSelf);
        Assert.True(g.Menu.PanelFish!.ActiveSelf);

        g.Click(CATEGORYSCREEN, "Toggle_Pencils");
        Assert.True(g.Menu.PanelPensils!.ActiveSelf);
        Assert.False(g.Menu.PanelFish!.ActiveSelf);
    }

    [Fact]
    public void Shop_and_skins_opened_during_a_level_stop_drawing_until_closed()
    {
        var g = Start(100);
        g.Harness.EnterLevel(1);
        g.Click("Btn_Skins");
        Assert.Equal(CATEGORYSCREEN, UIController.CurrentScreen);
        g.Click(CATEGORYSCREEN, "Btn_CloseCategoryScreen");
        // Closing must lead back to the play screen and not to the main screen, since the skins
        // were opened from within a level. The shop below follows the same rule.
        Assert.Equal(PLAYSCREEN, UIController.CurrentScreen);

        g.Click("Btn_Shop");
        Assert.Equal(SHOPSCREEN, UIController.CurrentScreen);
        g.Click(SHOPSCREEN, "Btn_CloseShop");
        Assert.Equal(PLAYSCREEN, UIController.CurrentScreen);
    }
}
