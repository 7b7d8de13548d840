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

    public static void Build(SceneObject canvas, GameManager game, ButtonManager buttons, LevelFile level, int number)
    {
        var hud = Ui.Group(canvas, "Hud");
        Ui.Panel(hud, "HudBack", new Vector2(360f, 84f), new Vector2(704f, 156f), Palette.Panel.WithAlpha(0.72f), Ui.TopLeft);

        Ui.IconButton(hud, "Btn_Home", UiIcons.Home, "", Palette.ButtonBlue, new Vector2(50f, 48f), 62f, buttons.Home, Ui.TopLeft);
        Ui.IconButton(hud, "Btn_Replay", UiIcons.Replay, "", Palette.ButtonOrange, new Vector2(122f, 48f), 62f, buttons.Reload, Ui.TopLeft);
        Ui.IconButton(hud, "Btn_Packs", UiIcons.Packs, "", Palette.ButtonBlue, new Vector2(194f, 48f), 62f, buttons.Btn_Level, Ui.TopLeft);
        var title = Ui.Text(hud, "Txt_Level", "LEVEL " + number, 36f, Palette.Text, new Vector2(384f, 36f), new Vector2(250f, 46f), TextAlignment.MiddleCenter, bold: true, anchor: Ui.TopLeft);
        title.SceneObject.AddComponent<LevelTextSet>();
        Ui.Text(hud, "Txt_LevelTitle", level.Title, 24f, Palette.Text.WithAlpha(0.75f), new Vector2(384f, 72f), new Vector2(250f, 30f), anchor: Ui.TopLeft);

        Ui.Image(hud, "CoinIcon", UiArt.Coin, Platform.Rendering.Color.White, new Vector2(572f, 48f), new Vector2(40f, 40f), Ui.TopLeft);
        game.txt_totalCoins = Ui.Text(hud, "Txt_TotalCoins", "0", 32f, Palette.Text, new Vector2(642f, 48f), new Vector2(100f, 40f), TextAlignment.MiddleLeft, bold: true, anchor: Ui.TopLeft);

        Ui.IconButton(hud, "Btn_Shop", UiIcons.Shop, "", Palette.Button, new Vector2(52f, 122f), 60f, buttons.Btn_Shop, Ui.TopLeft);
        Ui.IconButton(hud, "Btn_Skins", UiIcons.Skins, "", Palette.ButtonBlue, new Vector2(124f, 122f), 60f, buttons.Btn_Category, Ui.TopLeft);
        var hint = Ui.IconButton(hud, "Btn_Hint", UiIcons.Hint, "", Palette.ButtonOrange, new Vector2(660f, 122f), 60f, buttons.Hint, Ui.TopLeft);
        Ui.Text(hint.SceneObject, "Price", ButtonManager.HintPrice.ToString(), 18f, Palette.TextLight, new Vector2(0f, 24f), new Vector2(60f, 20f), bold: true);

        var barCentre = new Vector2(392f, 122f);
        game.PenCapacity = Ui.Bar(hud, "PenCapacity", barCentre, new Vector2(BarWidth, 30f), Palette.StarOff, Palette.BarFill, Ui.TopLeft);
        var stars = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            var x = barCentre.X - BarWidth / 2f + BarWidth * (i + 1) * 0.25f;
            stars[i] = Ui.Image(hud, "Star" + (i + 1), UiArt.Star, Platform.Rendering.Color.White, new Vector2(x, barCentre.Y), new Vector2(44f, 44f), Ui.TopLeft);
        }
        game.Star1 = stars[0];
        game.Star2 = stars[1];
        game.Star3 = stars[2];
    }
}
