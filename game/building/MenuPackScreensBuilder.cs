using System.Globalization;
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Level;
using Brimwell.Game.Menus;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Building;

/// <summary>The pack list and the level-button screen of one pack.</summary>
internal static class MenuPackScreensBuilder
{
    public const int Columns = 4;
    public const int Rows = 5;

    private static readonly Vector2 PackSize = new(620f, 170f);
    private const float ListTop = 262f;
    private static readonly Vector2 LevelSize = new(140f, 150f);

    /// <summary>One button per full pack; <paramref name="developer"/> adds the unlock aid at the bottom.</summary>
    public static void BuildPackList(SceneObject screen, UIController menu, int packs, bool developer)
    {
        MenuWidgets.Header(screen, "Level Packs", "Btn_LavelPack_Home", menu.Btn_LavelPack_Home);
        // Room for two lines: at the larger sizes the line breaks.
        Ui.Text(screen, "Caption", "Collect stars to open the next pack", 30f, Palette.Text.WithAlpha(0.75f), new Vector2(360f, 200f), new Vector2(660f, 100f), anchor: Ui.TopLeft);

        var list = Ui.Group(screen, "LevelPackScrollParent");
        list.AddComponent<LevelPackCounter>();
        menu.LevelPackScrollParent = list.Transform;
        var spacing = Math.Min(200f, packs > 1 ? (1120f - ListTop - PackSize.Y / 2f) / (packs - 1) : 200f);
        for (var p = 1; p <= packs; p++) BuildPackButton(list, p, ListTop + PackSize.Y / 2f + (p - 1) * spacing);

        if (!developer) return;
        Ui.Button(screen, "Btn_UnlockAllLevelstest", "Developer: clear levels 1-" + UIController.UnlockAllLevelCount, Palette.ButtonGrey,
            new Vector2(360f, 1210f), new Vector2(520f, 80f), menu.Btn_UnlockAllLevelstest, 28f, Ui.TopLeft);
    }

    /// <summary>The screen of one pack's levels: its range and stars on top, four columns of five rows of buttons.</summary>
    public static void BuildLevelButtons(SceneObject screen, UIController menu)
    {
        // Opaque, because the pack list stays up underneath.
        Ui.Shade(screen, "Background", Palette.Sky);
        menu.txt_LevelRangeCount = MenuWidgets.Header(screen, "LEVEL 1-20", "Btn_LavelPack_Home", menu.Btn_LavelPack_Home);
        // Under the bar, which the range needs whole at the largest text size.
        var stars = Ui.Group(screen, "PackStars", new Vector2(360f, 192f), new Vector2(260f, 60f), Ui.TopLeft);
        Ui.Image(stars, "Icon", UiArt.Star, Color.White, new Vector2(-90f, 0f), new Vector2(48f, 48f));
        menu.LevelpackCollectedStars = Ui.Text(stars, "Txt_PackStars", "0/60", 34f, Palette.Text, new Vector2(30f, 0f), new Vector2(180f, 56f), TextAlignment.MiddleLeft, bold: true);

        var grid = Ui.Group(screen, "LevelButtons");
        menu.levelButtonParent = grid.Transform;
        for (var i = 0; i < Columns * Rows; i++)
        {
            var at = new Vector2(360f + (i % Columns - (Columns - 1) / 2f) * 160f, 350f + i / Columns * 178f);
            BuildLevelButton(grid, i + 1, at);
        }
    }

    private static void BuildPackButton(SceneObject list, int pack, float y)
    {
        var required = PackRule.StarsToOpenPack(pack);
        var first = (pack - 1) * PackRule.LevelsPerPack + 1;
        var o = Ui.Group(list, pack.ToString(CultureInfo.InvariantCulture), new Vector2(360f, y), PackSize, Ui.TopLeft);
        o.AddComponent<Image>().Sprite = MenuArt.CardFace(PackSize.X, PackSize.Y, PackColour(pack));
        var button = o.AddComponent<Button>();
        var packButton = o.AddComponent<LockedLevelPackButtons>();
        button.OnClick.AddListener(packButton.Btn_LoadLevelPack);
        packButton.RequiredStartoUnlock = required;

        // The pack list finds these labels by position: the range in the first child's first child,
        // the requirement in the third child's second child. The range has the top line to itself, the pack's
        // name and its stars share the second, so each fits at the largest text size.
        var range = Ui.Group(o, "Range", new Vector2(-20f, -34f), new Vector2(540f, 66f));
        Ui.Text(range, "Txt_Range", "Level " + first + "-" + (first + PackRule.LevelsPerPack - 1), 44f, Palette.TextLight, Vector2.Zero, new Vector2(540f, 66f), TextAlignment.MiddleLeft, bold: true);
        Ui.Text(range, "Txt_Pack", "Pack " + pack, 28f, Palette.TextLight, new Vector2(-130f, 74f), new Vector2(280f, 46f), TextAlignment.MiddleLeft);

        var stars = Ui.Group(o, "Stars", new Vector2(170f, 40f), new Vector2(240f, 60f));
        Ui.Image(stars, "Icon", UiArt.Star, Color.White, new Vector2(-90f, 0f), new Vector2(50f, 50f));
        packButton.txt_LevelPackCollectedStars = Ui.Text(stars, "Txt_PackStars", "0/60", 34f, Palette.TextLight, new Vector2(30f, 0f), new Vector2(170f, 56f), TextAlignment.MiddleLeft, bold: true);

        var veil = Ui.Image(o, "Levelpacklock", MenuArt.LockVeil(PackSize.X, PackSize.Y - 6f, 26f), Color.White, new Vector2(0f, -3f), PackSize - new Vector2(0f, 6f));
        veil.PreserveAspect = false;
        Ui.Image(veil.SceneObject, "Lock", MenuIcons.Lock, Color.White, new Vector2(-255f, 0f), new Vector2(66f, 66f));
        Ui.Text(veil.SceneObject, "Txt_Required", required + " Stars To Unlock", 30f, Palette.Gold, new Vector2(45f, 32f), new Vector2(510f, 56f), TextAlignment.MiddleLeft, bold: true);
        Ui.Text(veil.SceneObject, "Txt_Range", "Level " + first + "-" + (first + PackRule.LevelsPerPack - 1), 34f, Palette.TextLight, new Vector2(45f, -32f), new Vector2(510f, 56f), TextAlignment.MiddleLeft, bold: true);
        packButton.Levelpacklock = veil.SceneObject;
    }

    private static void BuildLevelButton(SceneObject grid, int number, Vector2 at)
    {
        var name = number.ToString(CultureInfo.InvariantCulture);
        var o = Ui.Group(grid, name, at, LevelSize, Ui.TopLeft);
        o.AddComponent<Image>().Sprite = MenuArt.CardFace(LevelSize.X, LevelSize.Y, Palette.ButtonBlue);
        var button = o.AddComponent<Button>();
        var level = o.AddComponent<LockedLevelButtons>();
        button.OnClick.AddListener(level.Btn_LoadLevel);
        level.LevelButton = button;
        level.StarEarned = UiArt.Star;
        level.StarNotEarned = UiArt.StarOff;

        // The pack screen writes the level's number into the first child's label.
        Ui.Text(o, "Number", name, 54f, Palette.TextLight, new Vector2(0f, -18f), new Vector2(130f, 70f), bold: true);
        var stars = Ui.Group(o, "Stars", new Vector2(0f, 40f), new Vector2(130f, 40f));
        for (var s = 0; s < 3; s++)
            level.Stars[s] = Ui.Image(stars, "Star" + (s + 1), UiArt.Star, Color.Black, new Vector2((s - 1) * 38f, s == 1 ? -4f : 0f), new Vector2(36f, 36f));

        level.ObjCleared = Ui.Image(o, "ObjCleared", MenuIcons.Cleared, Color.White, new Vector2(LevelSize.X / 2f - 14f, -LevelSize.Y / 2f + 14f), new Vector2(40f, 40f)).SceneObject;

        var veil = Ui.Image(o, "ObjLock", MenuArt.LockVeil(LevelSize.X, LevelSize.Y - 6f, 26f), Color.White, new Vector2(0f, -3f), LevelSize - new Vector2(0f, 6f));
        veil.PreserveAspect = false;
        Ui.Image(veil.SceneObject, "Lock", MenuIcons.Lock, Color.White, Vector2.Zero, new Vector2(62f, 62f));
        // The veil answers a press itself, so a locked level says what opens it.
        var locked = veil.SceneObject.AddComponent<Button>();
        locked.OnClick.AddListener(level.Btn_LockedLevel);
        level.ObjLock = veil.SceneObject;
    }

    private static Color PackColour(int pack) => (pack % 3) switch
    {
        1 => Palette.Button,
        2 => Palette.ButtonBlue,
        _ => Palette.ButtonOrange,
    };
}
