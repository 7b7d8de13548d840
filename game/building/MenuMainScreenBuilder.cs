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
    private const float RowSpacing = 114f;
    private const float RowButton = 96f;

    // From 125 per cent on the captions are wider than the row's spacing: the row becomes rows of three, and
    // the picture, play and continue move up to make room for them.
    private const float Larger = 1.25f;
    private const int LargerColumns = 3;
    private const float LargerSpacing = 220f;
    private const float LargerRowY = 975f;
    private const float LargerRowStep = 168f;
    private const float CaptionBelow = 78f;
    private const float CaptionWidth = 140f;

    /// <param name="openMyLevels">Opens the player's own levels and the editor; the boot, which knows them, hands it over.</param>
    public static void Build(SceneObject screen, UIController menu, List<Text?> coinLabels, Action openMyLevels)
    {
        coinLabels.Add(MenuWidgets.Counter(screen, "Coins", UiArt.Coin, new Vector2(160f, 62f), Ui.TopLeft));
        menu.txt_TotalStarCounter = MenuWidgets.Counter(screen, "Stars", UiArt.Star, new Vector2(560f, 62f), Ui.TopLeft);

        Ui.Text(screen, "TitleShadow", "Brimwell", 104f, Palette.FillLine.WithAlpha(0.2f), new Vector2(364f, 186f), new Vector2(660f, 130f), bold: true, anchor: Ui.TopLeft);
        Ui.Text(screen, "Title", "Brimwell", 104f, Palette.Title, new Vector2(360f, 180f), new Vector2(660f, 130f), bold: true, anchor: Ui.TopLeft);
        // Room for two lines: at the larger sizes the line breaks.
        Ui.Text(screen, "Subtitle", "Draw a line, guide the water, fill the glass", 30f, Palette.Text.WithAlpha(0.7f), new Vector2(360f, 284f), new Vector2(660f, 100f), anchor: Ui.TopLeft);
        var splash = Ui.Image(screen, "Splash", MenuArt.Splash, Color.White, new Vector2(360f, 540f), new Vector2(600f, 380f), Ui.TopLeft).SceneObject;
        Ui.AtTextSize(splash, Larger, new Vector2(360f, 500f), new Vector2(500f, 300f));

        var play = MenuWidgets.WideButton(screen, "Btn_Play", "Play", MenuIcons.Play, Palette.Button, new Vector2(360f, 815f), new Vector2(440f, 130f), menu.Btn_ShowLevelPack, 58f, Ui.TopLeft);
        Ui.AtTextSize(play.SceneObject, Larger, new Vector2(360f, 720f), new Vector2(440f, 130f));
        var resume = MenuWidgets.WideButton(screen, "Btn_Continue", "Continue", MenuIcons.Play, Palette.ButtonOrange, new Vector2(360f, 955f), new Vector2(440f, 104f), menu.Btn_PlayLastLevel, 44f, Ui.TopLeft);
        Ui.AtTextSize(resume.SceneObject, Larger, new Vector2(360f, 850f), new Vector2(440f, 104f));

        var row = new (string Name, string Caption, Sprite Icon, Color Colour, Action Press)[]
        {
            ("Btn_Packs", "Packs", UiIcons.Packs, Palette.ButtonBlue, menu.Btn_ShowLevelPack),
            ("Btn_Skins", "Skins", UiIcons.Skins, Palette.ButtonBlue, menu.Btn_Category),
            ("Btn_Shop", "Shop", UiIcons.Shop, Palette.Button, menu.Btn_Shop),
            ("Btn_Settings", "Settings", MenuIcons.Settings, Palette.ButtonGrey, menu.Btn_Setting),
            ("Btn_Leaderboard", "Ranks", MenuIcons.Leaderboard, Palette.ButtonOrange, menu.Btn_Leaderboard),
            ("Btn_MyLevels", "My Levels", MenuIcons.Make, Palette.Button, openMyLevels),
        };
        for (var i = 0; i < row.Length; i++)
        {
            var x = 360f + (i - (row.Length - 1) / 2f) * RowSpacing;
            var (name, caption, icon, colour, press) = row[i];
            var button = Ui.IconButton(screen, name, icon, "", colour, new Vector2(x, RowY), RowButton, press, Ui.TopLeft).SceneObject;
            // Wider than the spacing: a long caption has the room its shorter neighbours leave.
            var label = Ui.Text(screen, name + "_Caption", caption, 26f, Palette.Text, new Vector2(x, RowY + CaptionBelow), new Vector2(CaptionWidth, 36f), bold: true, anchor: Ui.TopLeft).SceneObject;

            var line = i / LargerColumns;
            var inLine = Math.Min(LargerColumns, row.Length - line * LargerColumns);
            var at = new Vector2(360f + (i % LargerColumns - (inLine - 1) / 2f) * LargerSpacing, LargerRowY + line * LargerRowStep);
            Ui.AtTextSize(button, Larger, at, new Vector2(RowButton));
            Ui.AtTextSize(label, Larger, at + new Vector2(0f, CaptionBelow), new Vector2(LargerSpacing, 50f));
        }
    }
}
