/*
 * Plays one long run from the main screen through a won level, the next level and the skins screen
 * back into play, checking scenes, screens and stored values on the way. The steps build on each
 * other: the stars won and the coins spent are what later asserts expect. The level is won by
 * drawing the solution stored in its own file.
 */
using Brimwell.Game.Art;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Platform.Rendering;
using Xunit;
using static Brimwell.Game.Menus.GameScreens;

namespace Brimwell.Tests.Game.Menus;

/// <summary>A player's road through the menu and two levels, on a pack made of the shipped first level.</summary>
public sealed class PlaythroughTests : IDisposable
{
    /// <summary>
    /// Built on first use and shared by later instances in the process: twenty copies of the first
    /// level's file, named 1.json to 20.json, make one full pack.
    /// </summary>
    private static readonly Lazy<string> pack = new(() =>
    {
        var folder = Path.Combine(Path.GetTempPath(), "brimwell-first-level-pack-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        var first = Path.Combine(AppContext.BaseDirectory, "content", "levels", "1.json");
        for (var n = 1; n <= 20; n++) File.Copy(first, Path.Combine(folder, n + ".json"), overwrite: true);
        return folder;
    });

    private readonly MenuGame game;

    public PlaythroughTests()
    {
        var harness = GameHarness.Boot(levelsFolder: pack.Value);
        // The coins are stored while the menu is still closed; the test opens it afterwards.
        SavedProgress.SetInt(ProgressKeys.TotalCoins, 1100);
        game = MenuGame.Attach(harness);
    }

    public void Dispose() => game.Dispose();

    private void WinTheLevel()
    {
        var file = LevelFileReader.Read(Path.Combine(pack.Value, game.ActiveScene + ".json"));
        foreach (var stroke in file.Solution) game.Harness.Draw(stroke.ToArray());
        var level = GameManager.Instance!;
        // Waits for the card to be up and its bottom buttons to reach full size, because the test
        // goes on to click one of them.
        game.Harness.StepUntil(() => level.LevCompleteScreen is { ActiveSelf: true } && level.lc_bottombuttons!.LocalScale.X >= 1f, 60 * 30);
    }

    [Fact]
    public void Open_a_pack_win_a_level_go_on_go_home_and_spend_the_coins_on_a_pencil()
    {
        game.OpenMenu();
        game.OpenPack(1);
        game.Click(LEVELBUTTONSCREEN, "1");
        Assert.Equal("1", game.ActiveScene);

        WinTheLevel();
        var stars = SavedProgress.GetInt("Star1", 0);
        Assert.InRange(stars, 1, 3);
        Assert.Equal(1, SavedProgress.GetInt(ProgressKeys.LastPlayedLevel, 0));

        game.Click("Btn_NextLevel");
        Assert.Equal("2", game.ActiveScene);
        Assert.Equal(PLAYSCREEN, UIController.CurrentScreen);

        game.Click("Btn_Home");
        Assert.Equal(new[] { MAINSCREEN }, game.Up());
        Assert.Equal(stars + "/60", game.Menu.txt_TotalStarCounter!.Content);
        Assert.Equal("1100", game.Menu.Txt_TotalCoins[0]!.Content);

        game.Click(MAINSCREEN, "Btn_Skins");
        game.Click(CATEGORYSCREEN, "Pencil1");
        // 1100 before and 100 after, so the pencil cost 1000.
        Assert.Equal("100", game.Menu.Txt_TotalCoins[0]!.Content);
        game.Click(CATEGORYSCREEN, "Btn_CloseCategoryScreen");

        game.Click(MAINSCREEN, "Btn_Continue");
        // Level 1 is the last played one on record, so Continue leads to level 2 even though level
        // 2 was entered before.
        Assert.Equal("2", game.ActiveScene);
        Assert.Same(GameArt.Pencils[1], GameManager.Instance!.Pencil!.SceneObject.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal("100", GameManager.Instance.txt_totalCoins!.Content);
    }
}
