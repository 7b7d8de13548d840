/*
 * Lays out the level selection scene in one pass: camera, canvas, header with a home button, then
 * a grid of numbered buttons. Build works out each button's place, and BuildButton assembles it
 * and wires its click to its own LockedLevels component. When there are more levels than one page
 * holds, BuildPager adds a LevelMenuPages component and hands it the grid and the page size. The
 * canvas is switched on as the last step, after the pager has its parts.
 */
using System.Globalization;
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Menus;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Building;

/// <summary>Builds "LevelMenu": the simpler level selection, one button per shipped level, in pages when they are many.</summary>
public static class LevelMenuSceneBuilder
{
    /// <summary>
    /// Columns times RowsPerPage gives 30 buttons a page. The centring follows Columns, but the
    /// steps of 134 and 160 units are fixed, so check the layout after a change: the sixth row ends
    /// at y 1140 and the pager's buttons start at 1173.
    /// </summary>
    public const int Columns = 5;
    public const int RowsPerPage = 6;

    private static readonly Vector2 ButtonSize = new(120f, 140f);

    /// <param name="developerMode">Whether the developer's D key clears the store.</param>
    public static void Build(int shippedLevels, bool developerMode)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().BackgroundColor = Palette.Sky;

        var canvas = Ui.Canvas("LevelMenuCanvas", 0);
        // The buttons read their own parts when they wake, so they wake only once they are whole.
        canvas.SetActive(false);
        var buttons = canvas.AddComponent<ButtonManager>();
        var bar = Ui.Panel(canvas, "Header", new Vector2(360f, 78f), new Vector2(700f, 128f), Palette.Panel.WithAlpha(0.8f), Ui.TopLeft).SceneObject;
        Ui.IconButton(bar, "Btn_Home", UiIcons.Home, "", Palette.ButtonBlue, new Vector2(-282f, 0f), 88f, buttons.Home);
        Ui.Text(bar, "Title", "All Levels", 50f, Palette.Text, Vector2.Zero, new Vector2(420f, 80f), bold: true);

        var grid = Ui.Group(canvas, "Levels");
        grid.AddComponent<LevelCounter>();
        var perPage = Columns * RowsPerPage;
        for (var n = 1; n <= shippedLevels; n++)
        {
            // The slot starts again at 0 on each page, so levels 1 and 31 get the same place and
            // the pages lie on top of one another.
            var slot = (n - 1) % perPage;
            // The integer division picks the row before the multiplication: level 8 has slot 7, so
            // column 2 and row 1, which gives x 360 and y 430.
            BuildButton(grid, n, developerMode, new Vector2(360f + (slot % Columns - (Columns - 1) / 2f) * 134f, 270f + slot / Columns * 160f));
        }
        // Exactly 30 levels still fit on one page and get no pager; the 31st brings it.
        if (shippedLevels > perPage) BuildPager(canvas, grid, perPage);
        canvas.SetActive(true);
    }

    private static void BuildButton(SceneObject grid, int number, bool developerMode, Vector2 at)
    {
        // The object's name is the bare level number, and the label takes its text from that name,
        // so renaming the object changes what the player reads.
        var o = Ui.Group(grid, number.ToString(CultureInfo.InvariantCulture), at, ButtonSize, Ui.TopLeft);
        o.AddComponent<Image>().Sprite = MenuArt.CardFace(ButtonSize.X, ButtonSize.Y, Palette.ButtonBlue);
        var button = o.AddComponent<Button>();
        var level = o.AddComponent<LockedLevels>();
        level.DeveloperMode = developerMode;
        button.OnClick.AddListener(level.LevelMenu);
        // By position: the label in the first child, the star images under the second.
        Ui.Text(o, "Label", o.Name, LockedLevels.LabelFontSize, Color.White, new Vector2(0f, -14f), new Vector2(116f, 90f), bold: true);
        var stars = Ui.Group(o, "Stars", new Vector2(0f, 46f), new Vector2(116f, 36f));
        for (var s = 0; s < 3; s++)
            Ui.Image(stars, "Star" + (s + 1), UiArt.Star, Color.White, new Vector2((s - 1) * 34f, 0f), new Vector2(32f, 32f));
    }

    private static void BuildPager(SceneObject canvas, SceneObject grid, int perPage)
    {
        // The component comes before the buttons because their clicks are bound to its methods.
        var pages = canvas.AddComponent<LevelMenuPages>();
        pages.Buttons = grid.Transform;
        pages.PageSize = perPage;
        pages.Btn_Previous = Ui.IconButton(canvas, "Btn_PreviousPage", MenuIcons.Back, "", Palette.ButtonBlue, new Vector2(200f, 1215f), 84f, pages.Btn_PreviousPage, Ui.TopLeft);
        pages.Btn_Next = Ui.IconButton(canvas, "Btn_NextPage", MenuIcons.Forward, "", Palette.ButtonBlue, new Vector2(520f, 1215f), 84f, pages.Btn_NextPage, Ui.TopLeft);
        pages.txt_Page = Ui.Text(canvas, "Txt_Page", "", 34f, Palette.Text, new Vector2(360f, 1215f), new Vector2(200f, 60f), bold: true, anchor: Ui.TopLeft);
    }
}
