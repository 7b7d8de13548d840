/*
 * Checks the separate level menu scene: which buttons it unlocks, how it pages them, and what the
 * D key does to the stored progress. All tests but the title one call Start, which boots a game on
 * the given keys, goes through level 1 to the level menu, and leaves the game in a field that the
 * button lookup and Dispose read. Buttons are examined through their children, whose order
 * matters: the label is child 0 and the stars hang under child 1.
 */
using Brimwell.Game;
using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;
using Xunit;

namespace Brimwell.Tests.Game.Menus;

public sealed class LevelMenuTests : IDisposable
{
    private MenuGame? game;

    public void Dispose() => game?.Dispose();

    private MenuGame Start(int levels, Dictionary<string, int>? keys = null, bool developer = false)
    {
        // The level menu is reached from a level's button, over the menu's empty play screen.
        game = MenuGame.Start(levels, keys: keys, developer: developer);
        game.Harness.EnterLevel(1);
        game.Harness.Runtime.FindFirstOfType<ButtonManager>()!.Play();
        game.Settle();
        Assert.Equal(SceneNames.LevelMenu, game.ActiveScene);
        return game;
    }

    /// <summary>
    /// Single throws when no button or more than one bears the number, and the game field must be
    /// set, so Start comes first.
    /// </summary>
    private LockedLevels Button(int level) =>
        game!.Harness.Runtime.AllComponents<LockedLevels>().Single(b => b.SceneObject.Name == level.ToString());

    private static int StarsShown(LockedLevels button) => button.Transform.GetChild(1).Children.Count(c => c.SceneObject.ActiveSelf);

    [Fact]
    public void The_level_menu_sits_after_the_levels_in_the_build()
    {
        var g = Start(20);
        // Index 21 leaves 0 to 20 for the twenty levels and one further scene.
        Assert.Equal(21, g.Harness.Runtime.Scenes.IndexOf(SceneNames.LevelMenu));
        Assert.Equal(20, g.Harness.Runtime.AllComponents<LockedLevels>().Count());
    }

    [Fact]
    public void A_button_opens_only_once_its_own_level_is_cleared()
    {
        // Level 1 is cleared with two stars. Here that opens button 1 itself and not button 2,
        // whereas the pack screen opens the level after the cleared one.
        var g = Start(20, new Dictionary<string, int> { ["1"] = 1, ["Star1"] = 2 });

        var first = Button(1);
        Assert.True(first.GetComponent<Button>()!.Interactable);
        Assert.Equal(1f, first.Transform.GetChild(0).SceneObject.GetComponent<Text>()!.Color.A);
        Assert.Equal(2, StarsShown(first));

        var second = Button(2);
        Assert.False(second.GetComponent<Button>()!.Interactable);
        Assert.Equal(LockedLevels.LockedLabelAlpha, second.Transform.GetChild(0).SceneObject.GetComponent<Text>()!.Color.A);
        Assert.Equal(0, StarsShown(second));
        Assert.Equal(LockedLevels.LabelFontSize, second.Transform.GetChild(0).SceneObject.GetComponent<Text>()!.FontSize);

        g.Harness.Click("1");
        g.Settle();
        Assert.Equal("1", g.ActiveScene);
    }

    [Fact]
    public void A_fresh_store_shows_level_one_locked_unlike_the_pack_screen()
    {
        Start(20);
        Assert.False(Button(1).GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void Many_levels_are_shown_a_page_at_a_time()
    {
        var g = Start(45);
        // 45 levels fill a first page of 30 and leave 15, so the next page runs from 31 to 45.
        Assert.Equal(30, g.Harness.Runtime.AllComponents<LockedLevels>().Count(b => b.SceneObject.ActiveInHierarchy));
        g.Harness.Click("Btn_NextPage");
        g.Settle();
        var shown = g.Harness.Runtime.AllComponents<LockedLevels>().Where(b => b.SceneObject.ActiveInHierarchy).Select(b => b.SceneObject.Name);
        Assert.Equal(Enumerable.Range(31, 15).Select(n => n.ToString()), shown);
    }

    [Fact]
    public void Without_developer_mode_the_D_key_keeps_every_key_and_says_why()
    {
        var g = Start(20, new Dictionary<string, int> { ["1"] = 1, ["Star1"] = 3 });
        g.Harness.Input.PressKey("D");
        g.Harness.Frames(1);

        Assert.Equal(1, SavedProgress.GetInt("1", 0));
        Assert.Equal(3, SavedProgress.GetInt("Star1", 0));
        Assert.Single(g.Harness.Log.Messages, m => m.Contains("developer mode", StringComparison.Ordinal));
    }

    [Fact]
    public void In_developer_mode_the_D_key_clears_the_store()
    {
        var g = Start(20, new Dictionary<string, int> { ["1"] = 1, ["Star1"] = 3 }, developer: true);
        g.Harness.Input.PressKey("D");
        g.Harness.Frames(1);

        Assert.False(SavedProgress.HasKey("1"));
        // The coin total must be absent as well, so clearing may not write a starting value back.
        Assert.False(SavedProgress.HasKey(ProgressKeys.TotalCoins));
    }

    [Fact]
    public void A_level_label_with_the_title_setter_reads_the_scene_name()
    {
        // Start would leave the level menu as the active scene, and this test needs level 7
        // active, so the game is booted directly and put in the field by hand for Dispose.
        var g = MenuGame.Start(20);
        game = g;
        g.Harness.EnterLevel(7);
        var label = new SceneObject("Title");
        var text = label.AddComponent<Text>();
        label.AddComponent<LevelTextSet>();
        g.Harness.Frames(1);
        Assert.Equal("LEVEL 7", text.Content);
    }
}
