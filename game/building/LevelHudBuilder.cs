using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Menus;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Building;

/// <summary>The strip along the top of a level: buttons, level name, coins, and the ink bar with its stars.</summary>
internal static class LevelHudBuilder
{
    public const float BarWidth = 330f;

    public static void Build(SceneObject canvas, GameManager game, ButtonManager buttons, LevelFile level, ILevelContext context)
    {
        var hud = Ui.Group(canvas, "Hud");
        Ui.Panel(hud, "HudBack", new Vector2(360f, 84f), new Vector2(704f, 156f), Palette.Panel.WithAlpha(0.72f), Ui.TopLeft);

        Ui.IconButton(hud, "Btn_Home", UiIcons.Home, "", Palette.ButtonBlue, new Vector2(50f, 48f), 62f, buttons.Home, Ui.TopLeft);
        Ui.IconButton(hud, "Btn_Replay", UiIcons.Replay, "", Palette.ButtonOrange, new Vector2(122f, 48f), 62f, buttons.Reload, Ui.TopLeft);
        // The packs' own controls (the road to the other levels, coins and what they buy) show in their levels only.
        var pack = context.IsPackLevel;
        if (pack) Ui.IconButton(hud, "Btn_Packs", UiIcons.Packs, "", Palette.ButtonBlue, new Vector2(194f, 48f), 62f, buttons.Btn_Level, Ui.TopLeft);
        // The heading and the level's name share the top row's middle, laid out for the longest name at the largest text size.
        var title = Ui.Text(hud, "Txt_Level", context.Heading, 36f, Palette.Text, new Vector2(386f, 34f), new Vector2(324f, 56f), TextAlignment.MiddleCenter, bold: true, anchor: Ui.TopLeft);
        title.SceneObject.AddComponent<LevelTextSet>().heading = context.Heading;
        Ui.Text(hud, "Txt_LevelTitle", level.Title, 20f, Palette.Text.WithAlpha(0.75f), new Vector2(386f, 80f), new Vector2(324f, 34f), anchor: Ui.TopLeft);

        if (pack)
        {
            Ui.Image(hud, "CoinIcon", UiArt.Coin, Platform.Rendering.Color.White, new Vector2(572f, 48f), new Vector2(40f, 40f), Ui.TopLeft);
            game.txt_totalCoins = Ui.Text(hud, "Txt_TotalCoins", "0", 28f, Palette.Text, new Vector2(653f, 48f), new Vector2(118f, 44f), TextAlignment.MiddleLeft, bold: true, anchor: Ui.TopLeft);
            Ui.IconButton(hud, "Btn_Shop", UiIcons.Shop, "", Palette.Button, new Vector2(52f, 122f), 60f, buttons.Btn_Shop, Ui.TopLeft);
            Ui.IconButton(hud, "Btn_Skins", UiIcons.Skins, "", Palette.ButtonBlue, new Vector2(124f, 122f), 60f, buttons.Btn_Category, Ui.TopLeft);
        }
        var hint = Ui.IconButton(hud, "Btn_Hint", UiIcons.Hint, "", Palette.ButtonOrange, new Vector2(660f, 122f), 60f, buttons.Hint, Ui.TopLeft);
        // Outside the packs a hint is free. The price sits on a dark tab across the button's foot: on the button's
        // own face it would cross its round edge.
        if (pack)
        {
            var price = Ui.Panel(hint.SceneObject, "PriceTab", new Vector2(0f, 32f), new Vector2(76f, 32f), Palette.Night);
            price.RaycastTarget = false;
            Ui.Text(price.SceneObject, "Price", ButtonManager.HintPrice.ToString(), 18f, Palette.TextLight, Vector2.Zero, new Vector2(62f, 30f), bold: true);
        }

        var barCentre = new Vector2(392f, 122f);
        game.PenCapacity = Ui.Bar(hud, "PenCapacity", barCentre, new Vector2(BarWidth, 30f), Palette.StarOff, Palette.BarFill, Ui.TopLeft);
        var stars = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            var x = barCentre.X - BarWidth / 2f + BarWidth * (i + 1) * 0.25f;
            stars[i] = Ui.Image(hud, "Star" + (i + 1), UiArt.Star, Platform.Rendering.Color.White, new Vector2(x, barCentre.Y), new Vector2(44f, 44f), Ui.TopLeft);
        }
        game.starLostPicture = UiArt.StarOff;
        game.Star1 = stars[0];
        game.Star2 = stars[1];
        game.Star3 = stars[2];
    }
}
