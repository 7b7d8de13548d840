using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Menus;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Building;

/// <summary>The main screen: counters, the title picture, play and continue, and a row of the other screens.</summary>
internal static class MenuMainScreenBuilder
{
    private const float RowY = 1110f;
    private const float RowSpacing = 132f;
    private const float RowButton = 104f;

    public static void Build(SceneObject screen, UIController menu, List<Text?> coinLabels)
    {
        coinLabels.Add(MenuWidgets.Counter(screen, "Coins", UiArt.Coin, new Vector2(130f, 62f), Ui.TopLeft));
        menu.txt_TotalStarCounter = MenuWidgets.Counter(screen, "Stars", UiArt.Star, new Vector2(590f, 62f), Ui.TopLeft);

        Ui.Text(screen, "TitleShadow", "Brimwell", 104f, Palette.FillLine.WithAlpha(0.35f), new Vector2(364f, 196f), new Vector2(660f, 130f), bold: true, anchor: Ui.TopLeft);
        Ui.Text(screen, "Title", "Brimwell", 104f, Palette.ButtonBlue, new Vector2(360f, 190f), new Vector2(660f, 130f), bold: true, anchor: Ui.TopLeft);
        Ui.Text(screen, "Subtitle", "Draw a line, guide the water, fill the glass", 30f, Palette.Text.WithAlpha(0.7f), new Vector2(360f, 272f), new Vector2(640f, 44f), anchor: Ui.TopLeft);
        Ui.Image(screen, "Splash", MenuArt.Splash, Color.White, new Vector2(360f, 530f), new Vector2(620f, 400f), Ui.TopLeft);

        MenuWidgets.WideButton(screen, "Btn_Play", "Play", MenuIcons.Play, Palette.Button, new Vector2(360f, 815f), new Vector2(440f, 130f), menu.Btn_ShowLevelPack, 58f, Ui.TopLeft);
        MenuWidgets.WideButton(screen, "Btn_Continue", "Continue", MenuIcons.Play, Palette.ButtonOrange, new Vector2(360f, 955f), new Vector2(440f, 104f), menu.Btn_PlayLastLevel, 44f, Ui.TopLeft);

        var row = new (string Name, string Caption, Sprite Icon, Color Colour, Action Press)[]
        {
            ("Btn_Packs", "Packs", UiIcons.Packs, Palette.ButtonBlue, menu.Btn_ShowLevelPack),
            ("Btn_Skins", "Skins", UiIcons.Skins, Palette.ButtonBlue, menu.Btn_Category),
            ("Btn_Shop", "Shop", UiIcons.Shop, Palette.Button, menu.Btn_Shop),
            ("Btn_Settings", "Settings", MenuIcons.Settings, Palette.ButtonGrey, menu.Btn_Setting),
            ("Btn_Leaderboard", "Ranks", MenuIcons.Leaderboard, Palette.ButtonOrange, menu.Btn_Leaderboard),
        };
        for (var i = 0; i < row.Length; i++)
        {
            var x = 360f + (i - (row.Length - 1) / 2f) * RowSpacing;
            var (name, caption, icon, colour, press) = row[i];
            Ui.IconButton(screen, name, icon, "", colour, new Vector2(x, RowY), RowButton, press, Ui.TopLeft);
            Ui.Text(screen, name + "_Caption", caption, 26f, Palette.Text, new Vector2(x, RowY + 78f), new Vector2(RowSpacing, 36f), bold: true, anchor: Ui.TopLeft);
        }
    }
}
