/*
 * Checks the rules that open packs and levels, the star counts and labels shown for them, and
 * where Continue leads. Each test hands Start the stored progress it needs, which is written
 * before the menu opens, then walks the screens by clicks and reads buttons and counters. Packs
 * hold 20 levels worth up to three stars each, so a full pack counts 60. A later pack opens by the
 * total of stars, a later level by the clearing of the one before it.
 */
using Brimwell.Game;
using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Platform.Rendering;
using Xunit;
using static Brimwell.Game.Menus.GameScreens;

namespace Brimwell.Tests.Game.Menus;

public sealed class PackRulesTests : IDisposable
{
    private MenuGame? game;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// Keeps the game in the field so that Dispose ends it; the default of 60 levels makes three
    /// full packs.
    /// </summary>
    private MenuGame Start(Dictionary<string, int>? keys = null, int levels = 60) => game = MenuGame.Start(levels, keys: keys);

    /// <summary>Levels 1 to <paramref name="last"/> cleared with <paramref name="stars"/> each, the last one cleared last.</summary>
    private static Dictionary<string, int> Cleared(int last, Func<int, int> stars)
    {
        // Cleared(3, n => 1) yields last played level 3, cleared flags for levels 1 to 3 and one
        // star for each; a last of 0 would skip the loop and leave just the last played key.
        var keys = new Dictionary<string, int> { [ProgressKeys.LastPlayedLevel] = last };
        for (var n = 1; n <= last; n++)
        {
            keys[ProgressKeys.LevelCleared(n)] = 1;
            keys[ProgressKeys.Stars(n)] = stars(n);
        }
        return keys;
    }

    [Fact]
    public void A_fresh_store_opens_the_first_pack_and_its_first_level_only()
    {
        var g = Start();
        Assert.Equal(new[] { "1", "2", "3" }, g.Menu.LevelPackScrollParent!.Children.Select(c => c.SceneObject.Name));
        // 60 levels at three stars each give the 180.
        Assert.Equal("0/180", g.Menu.txt_TotalStarCounter!.Content);

        g.Click(MAINSCREEN, "Btn_Play");
        Assert.False(g.PackButton(1).Levelpacklock!.ActiveSelf);
        Assert.Equal("0/60", g.PackButton(1).txt_LevelPackCollectedStars!.Content);
        Assert.True(g.PackButton(2).Levelpacklock!.ActiveSelf);
        Assert.Equal("51 Stars To Unlock", MenuGame.LabelOf(g.PackButton(2).Transform.GetChild(2).GetChild(1).SceneObject));
        Assert.Equal("Level 21-40", MenuGame.LabelOf(g.PackButton(2).Transform.GetChild(0).SceneObject));

        g.Click(LEVELPACKSCREEN, "1");
        var first = g.LevelButton(1);
        Assert.True(first.LevelButton!.Interactable);
        Assert.False(first.ObjLock!.ActiveSelf);
        Assert.All(first.Stars, s => Assert.Equal(Color.Black, s!.Color));
        for (var n = 2; n <= 20; n++)
        {
            Assert.False(g.LevelButton(n).LevelButton!.Interactable);
            Assert.True(g.LevelButton(n).ObjLock!.ActiveSelf);
        }
    }

    [Fact]
    public void Continue_on_a_fresh_store_starts_level_one()
    {
        var g = Start();
        g.Click(MAINSCREEN, "Btn_Continue");
        Assert.Equal("1", g.ActiveScene);
        Assert.Equal(PLAYSCREEN, UIController.CurrentScreen);
    }

    [Fact]
    public void Too_few_stars_keep_the_next_pack_shut_and_continue_replays_the_packs_last_level()
    {
        // Ten levels at 3 stars and ten at 2 make 50, one short of the 51 that pack 2 asks for.
        var g = Start(Cleared(20, n => n <= 10 ? 3 : 2));
        Assert.Equal(50, UIController.TotalCollectedStars);

        g.Click(MAINSCREEN, "Btn_Play");
        Assert.True(g.PackButton(2).Levelpacklock!.ActiveSelf);
        g.Click(LEVELPACKSCREEN, "2");
        Assert.Equal(MESSAGEPOPUP, UIController.CurrentScreen);
        Assert.Equal("51 Stars Required to Unlock this Levels!", g.Menu.txt_messagepopupMessage!.Content);
        Assert.Contains("Collect 51star to play more", g.Harness.Log.Messages);

        g.Click(MESSAGEPOPUP, "Btn_CloseMessagePopup");
        Assert.Equal(LEVELPACKSCREEN, UIController.CurrentScreen);
        g.Click(LEVELPACKSCREEN, "Btn_LavelPack_Home");
        g.Click(MAINSCREEN, "Btn_Continue");
        // Level 20 was played last and level 21 lies in the shut pack, so Continue falls back to
        // 20.
        Assert.Equal("20", g.ActiveScene);
    }

    [Fact]
    public void Enough_stars_open_a_pack_whose_lock_still_shows_but_its_first_level_stays_shut()
    {
        // 19 levels at 3 stars make 57, enough for pack 2, but level 20 is not cleared, so level
        // 21 stays shut inside the opened pack.
        var keys = Cleared(19, n => 3);
        var g = Start(keys);
        Assert.Equal(57, UIController.TotalCollectedStars);

        g.Click(MAINSCREEN, "Btn_Play");
        Assert.True(g.PackButton(2).Levelpacklock!.ActiveSelf);
        g.Click(LEVELPACKSCREEN, "2");

        Assert.Equal(LEVELBUTTONSCREEN, UIController.CurrentScreen);
        Assert.Equal("LEVEL 21-40", g.Menu.txt_LevelRangeCount!.Content);
        Assert.False(g.LevelButton(21).LevelButton!.Interactable);
    }

    [Fact]
    public void A_level_shows_its_stars_in_white_and_the_rest_in_black()
    {
        // Level 2 has stars stored but no cleared flag; its stars are shown all the same, and 3 +
        // 2 give the pack's 5.
        var g = Start(new Dictionary<string, int> { ["1"] = 1, ["Star1"] = 3, ["Star2"] = 2 });
        g.OpenPack(1);
        Assert.Equal(new[] { Color.White, Color.White, Color.Black }, g.LevelButton(2).Stars.Select(s => s!.Color));
        Assert.Equal("5/60", g.Menu.LevelpackCollectedStars!.Content);
    }

    [Fact]
    public void A_level_cleared_with_no_stars_wears_a_badge_that_an_unplayed_one_lacks()
    {
        var g = Start(new Dictionary<string, int> { ["1"] = 1, ["Star1"] = 0 });
        g.OpenPack(1);
        Assert.True(g.LevelButton(1).ObjCleared!.ActiveSelf);
        Assert.False(g.LevelButton(2).ObjCleared!.ActiveSelf);
        // Both levels show the same star colours, so the badge is what tells them apart.
        Assert.Equal(g.LevelButton(1).Stars.Select(s => s!.Color), g.LevelButton(2).Stars.Select(s => s!.Color));
    }

    [Fact]
    public void Pressing_a_locked_level_says_which_level_opens_it_and_loads_nothing()
    {
        var g = Start(new Dictionary<string, int> { ["1"] = 1 });
        g.OpenPack(1);
        // With level 1 cleared, level 2 is the next to play; levels 3 and 5 are both locked, and
        // the text for 5 names level 4 as its opener.
        g.PressAt(g.LevelButton(3).ObjLock!);
        Assert.Equal(MESSAGEPOPUP, UIController.CurrentScreen);
        g.Click(MESSAGEPOPUP, "Btn_CloseMessagePopup");
        g.PressAt(g.LevelButton(5).ObjLock!);
        Assert.Equal("Level 5 opens once\nlevel 4 is cleared.\nNext to play: level 2", g.Menu.txt_messagepopupMessage!.Content);
        Assert.Equal(SceneNames.MainScene, g.ActiveScene);

        g.Click(MESSAGEPOPUP, "Btn_CloseMessagePopup");
        g.PressAt(g.LevelButton(2).SceneObject);
        Assert.Equal("2", g.ActiveScene);
    }

    [Fact]
    public void Continue_past_the_last_level_tells_the_player_and_stays_in_the_menu()
    {
        // 60 is the last level of this game, so there is no level after it to continue with.
        var g = Start(new Dictionary<string, int> { [ProgressKeys.LastPlayedLevel] = 60 });
        g.Click(MAINSCREEN, "Btn_Continue");
        Assert.Contains("No More Levels", g.Harness.Log.Messages);
        Assert.Equal(MESSAGEPOPUP, UIController.CurrentScreen);
        Assert.Equal(UIController.NoMoreLevelsMessage, g.Menu.txt_messagepopupMessage!.Content);
        Assert.Equal(SceneNames.MainScene, g.ActiveScene);
    }

    [Fact]
    public void The_third_pack_names_its_buttons_after_its_levels()
    {
        // Level 41 follows the last cleared level and opens; 42 waits for 41 and does not.
        var g = Start(Cleared(40, n => 3));
        g.OpenPack(3);
        Assert.Equal("LEVEL 41-60", g.Menu.txt_LevelRangeCount!.Content);
        Assert.Equal(Enumerable.Range(41, 20).Select(n => n.ToString()), g.Menu.levelButtonParent!.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(Enumerable.Range(41, 20).Select(n => n.ToString()), g.Menu.levelButtonParent!.Children.Select(c => MenuGame.LabelOf(c.GetChild(0).SceneObject)));
        Assert.True(g.LevelButton(41).LevelButton!.Interactable);
        Assert.False(g.LevelButton(42).LevelButton!.Interactable);
    }

    [Fact]
    public void Only_full_packs_of_the_shipped_levels_get_a_button()
    {
        var g = Start(levels: 45);
        Assert.Equal(2, g.Menu.LevelPackScrollParent!.ChildCount);
        // The five levels past the second pack are left out of the totals: 2 packs of 20 make 40
        // levels, and 40 levels at 3 stars make 120.
        Assert.Equal(40, UIController.TotalLevelsCount);
        Assert.Equal(120, UIController.TotalLevelsStars);
    }

    [Fact]
    public void A_level_button_goes_into_its_level_on_the_play_screen()
    {
        var g = Start(Cleared(3, n => 1));
        g.OpenPack(1);
        g.Click(LEVELBUTTONSCREEN, "4");
        Assert.Equal("4", g.ActiveScene);
        // The entire set of raised panels is compared, so a menu screen left up behind the level
        // fails the test.
        Assert.Equal(new[] { PLAYSCREEN }, g.Up());
    }
}
