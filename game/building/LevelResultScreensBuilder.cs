/*
 * Builds the screens that end a level, hidden, and hands their parts to GameManager through its
 * fields. Build makes the complete and failed screens in every context and the chest for pack
 * levels only. Card supplies the shade, panel and ribbon that the first two share; each builder
 * then fills its card and stores what the game needs to reach later. Positions count from the
 * parent's centre with y growing downward, and later siblings lie over earlier ones, so the order
 * of calls is also the drawing order. Outside the packs several of the fields are not assigned
 * here.
 */
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Level;
using Brimwell.Game.Menus;
using Brimwell.Game.Popups;
using Brimwell.Platform.Animation;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Building;

/// <summary>The level-complete, level-failed and chest screens, placed hidden.</summary>
internal static class LevelResultScreensBuilder
{
    private static readonly Vector2 CardSize = new(600f, 760f);

    /// <summary>The cards of a pack level offer the packs' roads and gifts; the others lead back to where the level was played from.</summary>
    public static void Build(SceneObject canvas, GameManager game, ButtonManager buttons, ILevelContext context)
    {
        BuildComplete(canvas, game, buttons, context);
        BuildFailed(canvas, game, buttons, context);
        // Comes last so that the chest lies over the complete card. In other contexts the chest's
        // fields are not assigned here, so code that uses them has to keep to pack levels.
        if (context.IsPackLevel) BuildChest(canvas, game);
    }

    /// <summary>
    /// Returns the card, not the screen around it: callers put their content on the card and take
    /// its parent as the object to show or hide. The ribbon goes out separately for the complete
    /// screen; the failed screen discards it.
    /// </summary>
    private static SceneObject Card(SceneObject canvas, string name, string header, Color headerColour, ILevelContext context, out SceneObject headerObject)
    {
        var screen = Ui.Group(canvas, name);
        Ui.Shade(screen, "Shade", Palette.PanelShade);
        // Solid, so the level never shows through the card.
        var card = Ui.Panel(screen, "Card", new Vector2(0f, 20f), CardSize, Color.White).SceneObject;
        // Half the card's height upward puts the ribbon's middle on the card's top edge, so 48 of
        // its 96 units stand above the card. The title is the ribbon's child and moves with it.
        var ribbon = Ui.Image(card, "ImgHeader", UiArt.RoundedBox(580f, 96f, 30f, headerColour), Color.White, new Vector2(0f, -CardSize.Y / 2f), new Vector2(580f, 96f));
        ribbon.PreserveAspect = false;
        Ui.Text(ribbon.SceneObject, "Title", header, 40f, Palette.TextLight, Vector2.Zero, new Vector2(560f, 84f), bold: true);
        headerObject = ribbon.SceneObject;
        // Under the card, on the shade: the desktop's key for watching the attempt again, on two lines if need be.
        if (context.KeepsReplays)
            Ui.Text(screen, "WatchHint", "Press W to watch this attempt again", 28f, Palette.TextLight, new Vector2(0f, 20f + CardSize.Y / 2f + 62f), new Vector2(640f, 100f));
        // Hidden before the callers add their content, so what they add goes under an inactive
        // screen.
        screen.SetActive(false);
        return card;
    }

    private static void BuildComplete(SceneObject canvas, GameManager game, ButtonManager buttons, ILevelContext context)
    {
        var card = Card(canvas, "LevCompleteScreen", "Level Complete!", Palette.Button, context, out var header);
        // The parent is the whole screen; storing the card instead would leave the shade behind
        // when the screen is shown or hidden.
        game.LevCompleteScreen = card.Transform.Parent!.SceneObject;
        game.ImgHeader = header.Transform;

        for (var i = 0; i < 3; i++)
        {
            // The middle star is larger and 30 units higher: the centres are (-160, -200), (0,
            // -230) and (160, -200), with sizes 120, 150 and 120.
            var at = new Vector2((i - 1) * 160f, i == 1 ? -230f : -200f);
            var size = new Vector2(i == 1 ? 150f : 120f);
            // The slot and the star share place and size, with the star on top, so the slot is
            // what shows for as long as the star is inactive.
            Ui.Image(card, "StarSlot" + i, UiArt.StarOff, Color.White, at, size);
            var star = Ui.Image(card, "LevelCompleteStar" + i, UiArt.Star, Color.White, at, size).SceneObject;
            star.SetActive(false);
            // Star and sparkle are stored under the same index, left to right, so both arrays must
            // already exist with room for three.
            game.LevelCompleteStar[i] = star;
            var sparkle = Ui.Group(card, "StarSparkle" + i, at, size).AddComponent<ParticleEffect>();
            BurstLooks.StarSparkle(sparkle);
            game.PS_LevelCompleteStar[i] = sparkle;
        }

        game.txt_levelCompleteMessage = Ui.Text(card, "Txt_Message", "", 30f, Palette.Hot, new Vector2(0f, -78f), new Vector2(560f, 110f), bold: true);
        game.MissingStarsColour = Palette.Hot;
        game.EndingColour = Palette.ButtonBlue;
        if (context.IsPackLevel) game.Txt_TotalStars_LevelComplete = PackStars(card, new Vector2(0f, 22f));

        game.BtnNextLevelComplete = Ui.Button(card, "Btn_NextLevel", GameManager.NextLevelButtonLabel, Palette.Button, new Vector2(0f, 122f), new Vector2(420f, 100f), buttons.NextLevel, 40f).SceneObject;
        game.lc_replybutton = Ui.Button(card, "Btn_Replay", "Replay", Palette.ButtonOrange, new Vector2(0f, 230f), new Vector2(300f, 84f), buttons.Reload).Transform;
        // The rest is for the packs: elsewhere the card ends with the next and replay buttons, and
        // lc_bottombuttons and btn_FreeGifts are not assigned.
        if (!context.IsPackLevel) return;

        var bottom = Ui.Group(card, "BottomButtons", new Vector2(0f, 328f), new Vector2(520f, 90f));
        game.lc_bottombuttons = bottom.Transform;
        // The free-gift button comes and goes with the videos; the row stays centred either way.
        bottom.AddComponent<PopupButtonRow>().spacing = 160f;
        // The row's children are all given position zero and would lie on one another without
        // PopupButtonRow to spread them.
        Ui.IconButton(bottom, "Btn_Home", UiIcons.Home, "", Palette.ButtonBlue, Vector2.Zero, 80f, buttons.Home);
        Ui.IconButton(bottom, "Btn_Packs", UiIcons.Packs, "", Palette.ButtonBlue, Vector2.Zero, 80f, buttons.Btn_Level);
        // The button's own label stays empty because a picture goes beside the word: the icon
        // spans x -78 to -42 and the text box -36 to 88, within a half width of 95.
        var gifts = Ui.Button(bottom, "Btn_FreeGifts", "", Palette.ButtonOrange, Vector2.Zero, new Vector2(190f, 80f), buttons.Btn_LC_FreeGifts);
        Ui.Image(gifts.SceneObject, "Video", UiIcons.Video, Color.White, new Vector2(-60f, 0f), new Vector2(36f, 36f));
        Ui.Text(gifts.SceneObject, "Label", "Gift", 30f, Palette.TextLight, new Vector2(26f, 0f), new Vector2(124f, 74f), bold: true);
        game.btn_FreeGifts = gifts.SceneObject;
    }

    /// <summary>The stars collected in the packs, of all there are, with room for "180/180" at the largest text size.</summary>
    private static Text PackStars(SceneObject card, Vector2 at)
    {
        var totals = Ui.Group(card, "Totals", at, new Vector2(360f, 60f));
        Ui.Image(totals, "StarIcon", UiArt.Star, Color.White, new Vector2(-100f, 0f), new Vector2(48f, 48f));
        // The box starts at x -70, just clear of the icon's edge at -76. The caller stores the
        // returned text in the field for its own screen, and "0/0" stands until that text is set.
        return Ui.Text(totals, "Txt_TotalStars", "0/0", 32f, Palette.Text, new Vector2(50f, 0f), new Vector2(240f, 56f), TextAlignment.MiddleLeft, bold: true);
    }

    private static void BuildFailed(SceneObject canvas, GameManager game, ButtonManager buttons, ILevelContext context)
    {
        var card = Card(canvas, "LevelFailed", "Level Failed", Palette.Hot, context, out _);
        game.LevelFailed = card.Transform.Parent!.SceneObject;

        // Three lines at the largest text size.
        game.txt_LevelFailedMessage = Ui.Text(card, "Txt_LevelFailedMessage", "", 30f, Palette.Text, new Vector2(0f, -200f), new Vector2(560f, 170f), bold: true);
        // This row spans y -96 to -36, between the message box, which ends at -115, and the Try
        // Again button, which starts at 10.
        if (context.IsPackLevel) game.txt_TotalStars_LevelFailed = PackStars(card, new Vector2(0f, -66f));

        Ui.Button(card, "Btn_TryAgain", "Try Again", Palette.Button, new Vector2(0f, 60f), new Vector2(420f, 100f), buttons.Reload, 40f);
        if (!context.IsPackLevel)
        {
            // Takes the skip button's place, with its wording from the context and the Home action
            // behind it. The return leaves Btn_SkipLevel unassigned.
            Ui.Button(card, "Btn_Onward", context.OnwardLabel, Palette.ButtonBlue, new Vector2(0f, 180f), new Vector2(420f, 90f), buttons.Home, 34f);
            return;
        }
        var skip = Ui.Button(card, "Btn_SkipLevel", "", Palette.ButtonOrange, new Vector2(0f, 180f), new Vector2(420f, 90f), buttons.Btn_SkipLevel);
        Ui.Image(skip.SceneObject, "Video", UiIcons.Video, Color.White, new Vector2(-160f, 0f), new Vector2(44f, 44f));
        Ui.Text(skip.SceneObject, "Label", "Skip Level", 34f, Palette.TextLight, new Vector2(30f, 0f), new Vector2(320f, 84f), bold: true);
        // The game gets the whole button, so the icon and label go with it when it is hidden.
        game.Btn_SkipLevel = skip.SceneObject;

        var bottom = Ui.Group(card, "BottomButtons", new Vector2(0f, 310f), new Vector2(300f, 90f));
        // These two have fixed places, with no PopupButtonRow: 60 units to each side and 84 wide,
        // they leave a gap of 36. If one were hidden, the other would stay off centre.
        Ui.IconButton(bottom, "Btn_Home", UiIcons.Home, "", Palette.ButtonBlue, new Vector2(-60f, 0f), 84f, buttons.Home);
        Ui.IconButton(bottom, "Btn_Packs", UiIcons.Packs, "", Palette.ButtonBlue, new Vector2(60f, 0f), 84f, buttons.Btn_Level);
    }

    private static void BuildChest(SceneObject canvas, GameManager game)
    {
        // The chest's card is 940 high around y -30, so it runs from -500 to 440, past the
        // complete card and its ribbon, which run from -408 to 400.
        var screen = Ui.Group(canvas, "ChestRewardsScreen");
        Ui.Shade(screen, "Shade", Palette.PanelShade.WithAlpha(0.85f));
        // The chest opens over the level-complete card: a card of its own covers that one whole.
        Ui.Panel(screen, "Card", new Vector2(0f, -30f), new Vector2(CardSize.X + 40f, CardSize.Y + 180f), Palette.Night);
        Ui.Text(screen, "Title", "Free Gift!", 56f, Palette.Gold, new Vector2(0f, -420f), new Vector2(600f, 80f), bold: true);

        var coins = Ui.Group(screen, "Coins", new Vector2(0f, -320f), new Vector2(300f, 70f));
        Ui.Image(coins, "CoinIcon", UiArt.Coin, Color.White, new Vector2(-70f, 0f), new Vector2(56f, 56f));
        game.txt_totalcoinsChestscreen = Ui.Text(coins, "Txt_TotalCoins", "0", 44f, Palette.TextLight, new Vector2(52f, 0f), new Vector2(180f, 70f), TextAlignment.MiddleLeft, bold: true);

        var chest = Ui.Image(screen, "Chest", UiArt.Chest, Color.White, new Vector2(0f, -40f), new Vector2(360f, 300f));
        game.anim_chest = chest.SceneObject.AddComponent<Animator>();
        // The state's key comes from ChestLid, so whoever plays it on this Animator should use the
        // same member.
        game.anim_chest.AddState(ChestLid.OpenState);
        chest.SceneObject.AddComponent<ChestLid>();
        var burst = Ui.Group(screen, "CoinBurst", new Vector2(0f, -60f), new Vector2(200f, 200f)).AddComponent<ParticleEffect>();
        BurstLooks.CoinBurst(burst);
        game.ps_coinOnchest = burst;

        var open = Ui.Button(screen, "Btn_OpenChest", "Open", Palette.Button, new Vector2(0f, 250f), new Vector2(320f, 100f), game.Btn_OpenChest, 42f);
        var close = Ui.Button(screen, "Btn_CloseChest", "Collect", Palette.ButtonBlue, new Vector2(0f, 250f), new Vector2(320f, 100f), game.Btn_CloseChestScreen, 42f);
        // Both buttons stand in the same place, and Collect starts at scale zero so that only Open
        // can be seen. It is still active, so showing it means restoring its scale; SetActive
        // alone would change nothing.
        close.Transform.LocalScale = Vector3.Zero;
        game.button_OpenChest = open.SceneObject;
        game.button_CloseChest = close.SceneObject;
        game.ChestRewardsScreen = screen;
        screen.SetActive(false);
    }
}
