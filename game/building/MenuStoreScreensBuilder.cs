/*
 * Fills the skin screen and the shop, both as popup cards on screens created hidden. Each adds its
 * coin counter to the shared coinLabels list, which MenuSceneBuilder copies into the controller
 * once the screens are built. The skin screen stacks two lists in the same place, with tabs that
 * report to the controller, and a press on a skin passes its index to the buying handler of its
 * list.
 */
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Menus;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Building;

/// <summary>The skin screen with its pencil and fish tabs, and the shop with its coin video.</summary>
internal static class MenuStoreScreensBuilder
{
    /// <summary>
    /// Sets both the column and the row of an item in SkinList, so changing it reflows the grid
    /// without resizing the cards.
    /// </summary>
    public const int SkinColumns = 4;

    private static readonly Vector2 SkinCardSize = new(660f, 880f);
    private static readonly Vector2 ItemSize = new(140f, 200f);
    private static readonly Vector2 TabSize = new(260f, 84f);

    public static void BuildSkins(SceneObject screen, UIController menu, List<Text?> coinLabels)
    {
        var card = MenuWidgets.Card(screen, "Skins", Palette.ButtonBlue, SkinCardSize, "Btn_CloseCategoryScreen", menu.Btn_CloseCategoryScreen);
        // Measured from the card's top edge: -440 + 110 puts the counter at y -330.
        coinLabels.Add(MenuWidgets.Counter(card, "Coins", UiArt.Coin, new Vector2(0f, -SkinCardSize.Y / 2f + 110f)));

        var tabs = Ui.Group(card, "Tabs", new Vector2(0f, -SkinCardSize.Y / 2f + 215f), new Vector2(560f, TabSize.Y));
        var group = tabs.AddComponent<ToggleGroup>();
        menu.categoryToggleGroup = group;
        // The pencil tab alone is kept in a variable, because it is the one switched on below.
        var pencils = Tab(tabs, "Toggle_Pencils", "Pencils", new Vector2(-140f, 0f), group, menu);
        Tab(tabs, "Toggle_Fish", "Fish", new Vector2(140f, 0f), group, menu);

        // Both lists are held to the length of the same price table, so one index finds a picture
        // and a price in either.
        menu.PanelPensils = SkinList(card, "PanelPensils", "Pencil", GameArt.Pencils, menu.Btn_BuyPencils, menu.CategoryPrices.Length);
        menu.PanelFish = SkinList(card, "PanelFish", "Fish", GameArt.Fishes, menu.Btn_BuyFish, menu.CategoryPrices.Length);
        // Both lists cover the same place, so one has to start hidden. The hidden list and the tab
        // switched on next must agree, or the tabs would show the wrong list as chosen.
        menu.PanelFish.SetActive(false);
        // Set without notifying, so the controller's tab handler does not run while the menu is
        // still being wired.
        pencils.SetIsOnWithoutNotify(true);

        Ui.Text(card, "Caption", "Tap a skin to use it. New skins cost coins.", 28f, Palette.Text.WithAlpha(0.75f),
            new Vector2(0f, SkinCardSize.Y / 2f - 70f), new Vector2(600f, 44f));
    }

    public static void BuildShop(SceneObject screen, UIController menu, List<Text?> coinLabels)
    {
        var size = new Vector2(600f, 720f);
        var card = MenuWidgets.Card(screen, "Shop", Palette.Button, size, "Btn_CloseShop", menu.Btn_CloseShop);
        coinLabels.Add(MenuWidgets.Counter(card, "Coins", UiArt.Coin, new Vector2(0f, -size.Y / 2f + 110f)));
        Ui.Image(card, "CoinPicture", UiArt.Coin, Color.White, new Vector2(-60f, -60f), new Vector2(170f, 170f));
        // This amount and the one in the caption come from the same constant, so the two cannot
        // disagree.
        Ui.Text(card, "Reward", "+" + UIController.VideoCoins, 64f, Palette.GoldDark, new Vector2(110f, -60f), new Vector2(220f, 90f), bold: true);
        Ui.Text(card, "Caption", "Watch a short video\nto earn " + UIController.VideoCoins + " coins", 34f, Palette.Text, new Vector2(0f, 100f), new Vector2(520f, 100f));
        menu.Btn_WatchRewardVideo = MenuWidgets.WideButton(card, "Btn_WatchRewardVideo", "Watch video", UiIcons.Video, Palette.ButtonOrange,
            new Vector2(0f, 235f), new Vector2(440f, 110f), menu.Btn_WatchVideoAds, 42f);
    }

    private static Toggle Tab(SceneObject tabs, string name, string caption, Vector2 at, ToggleGroup group, UIController menu)
    {
        // The handler drops the toggle's new value, so the controller has to find out for itself
        // which tab is on.
        var toggle = Ui.Toggle(tabs, name, UiArt.RoundedBox(TabSize.X, TabSize.Y, 30f, Palette.StarOff), UiArt.RoundedBox(TabSize.X, TabSize.Y, 30f, Palette.ButtonBlue),
            at, TabSize, _ => menu.OnCategoryTabsChange());
        toggle.Group = group;
        // Added after the toggle's checkmark, so the caption lies over the blue face when the tab
        // is on.
        Ui.Text(toggle.SceneObject, "Label", caption, 36f, Palette.TextLight, Vector2.Zero, TabSize, bold: true);
        return toggle;
    }

    /// <summary>Eight items, each a button whose first child holds its label (price, "use" or "used").</summary>
    private static SceneObject SkinList(SceneObject card, string name, string itemName, Sprite[] pictures, Action<int> press, int prices)
    {
        var list = Ui.Group(card, name, new Vector2(0f, 70f), new Vector2(620f, 460f));
        // The shorter of the two lengths wins: a picture without a price gets no button, and an
        // empty array gives an empty list.
        var count = Math.Min(pictures.Length, prices);
        for (var i = 0; i < count; i++)
        {
            // A copy for the click handler: the loop variable is shared by all the lambdas, so
            // without it each button would pass the final count.
            var index = i;
            // Centres four columns and two rows on the list. Item 5 is column 1, row 1: x = (1 -
            // 1.5) * 152 = -76, y = (1 - 0.5) * 226 = 113. The row comes from whole-number
            // division. A ninth item would land at y 339, beyond the list's half height of 230.
            var at = new Vector2((i % SkinColumns - (SkinColumns - 1) / 2f) * 152f, (i / SkinColumns - 0.5f) * 226f);
            var item = Ui.Group(list, itemName + i, at, ItemSize);
            item.AddComponent<Image>().Sprite = MenuArt.CardFace(ItemSize.X, ItemSize.Y, Color.FromHex("#e4f1f7"));
            item.AddComponent<Button>().OnClick.AddListener(() => press(index));

            // Must be created before the picture, to stay the item's first child.
            var label = Ui.Image(item, "Label", UiArt.RoundedBox(120f, 50f, 20f, Palette.Button), Color.White, new Vector2(0f, 66f), new Vector2(120f, 50f));
            label.PreserveAspect = false;
            // The text sits on the label object itself and starts without content; only its style
            // is set here.
            var text = label.SceneObject.AddComponent<Text>();
            text.FontSize = 28f;
            text.Bold = true;
            text.Color = Palette.TextLight;
            Ui.Image(item, "Picture", pictures[i], Color.White, new Vector2(0f, -22f), new Vector2(110f, 110f));
        }
        return list;
    }
}
