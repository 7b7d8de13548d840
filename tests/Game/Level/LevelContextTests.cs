/*
 * Plays the same fixture level under contexts that are not the packs' and compares what the game
 * has stored before and after. Enter registers a scene built for the given context, goes through
 * the menu and loads it, so the level number is still 1 and any leak would land in the packs' own
 * records. A test takes its snapshot after Enter and before the winning stroke, then looks for
 * differences. The contexts report back through callbacks, which the tests catch in local
 * variables.
 */
using System.Numerics;
using Brimwell.Game.Building;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Platform.Core;
using Brimwell.Platform.Storage;
using Brimwell.Tests.Game.Services;
using Xunit;

namespace Brimwell.Tests.Game.Level;

/// <summary>
/// A level played for someone other than the packs (a level the player made, a test play from the editor) leaves
/// the packs' progress, stars, coins, leaderboard, analytics and replays as they were.
/// </summary>
public sealed class LevelContextTests
{
    private const string Scene = "Played";

    private static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// The file is read afresh for each use and its hints replaced by a single known one, so the
    /// hint test can count on exactly one hint object.
    /// </summary>
    private static LevelFile FixtureLevel => LevelFileReader.Read(Path.Combine(GameHarness.FixtureLevels, "1.json")) with
    {
        Hints = [[new Vector2(-2f, 0f), new Vector2(-1f, -0.5f)]],
    };

    /// <summary>Into the level the way a level button goes, but built for <paramref name="context"/>.</summary>
    private static void Enter(GameHarness h, ILevelContext context)
    {
        var level = FixtureLevel;
        // The scene has to be registered before it is loaded by name. The level is read outside
        // the lambda, so building the scene doesn't read the file again.
        h.Runtime.Scenes.Add(new SceneDefinition(Scene, () => LevelSceneBuilder.Build(level, 1, context)));
        h.OpenMenu();
        UIController.Instance!.ChangeScreen(GameScreens.PLAYSCREEN, true);
        h.Runtime.Scenes.Load(Scene);
        // Both conditions are needed: the scene can be active while the screen change is still
        // running, and touches sent then might not reach the level.
        h.StepUntil(() => h.Runtime.Scenes.ActiveScene.Name == Scene && !UIController.Instance.IsChangingScreens, 200);
    }

    private static void WinWithOneStroke(GameHarness h)
    {
        h.Draw(new Vector2(-2.2f, -1f), new Vector2(-0.8f, -1f));
        h.StepUntil(() => Game.LevCompleteScreen!.ActiveSelf, 60 * 25);
    }

    /// <summary>
    /// A copy, not the live store, or later writes would show up in the earlier snapshot and the
    /// two would always be equal.
    /// </summary>
    private static Dictionary<string, int> Saved(GameHarness h) => new(h.Runtime.Services.Get<KeyValueStore>().Values);

    [Fact]
    public void A_test_play_keeps_nothing_and_hands_back_its_strokes_and_win()
    {
        using var h = GameHarness.Boot();
        TestPlayAttempt? back = null;
        var context = new TestPlayContext(attempt => back = attempt);
        Enter(h, context);
        var before = Saved(h);
        var events = h.Analytics.Events.Count;
        var coins = UIController.TotalCoins;
        var ads = UIController.AdCounter;

        WinWithOneStroke(h);
        // Gives anything that is saved or sent a little after the win time to happen before the
        // comparison.
        h.Seconds(2f);
        h.Click("Btn_NextLevel");

        Assert.Equal(before, Saved(h));
        Assert.Equal(events, h.Analytics.Events.Count);
        Assert.Equal(coins, UIController.TotalCoins);
        Assert.Equal(ads, UIController.AdCounter);
        Assert.Empty(ScriptedServices.GameServices(h.Runtime).Submissions);
        // A replay folder that was never made and one that is empty both count as no replay kept.
        Assert.False(Directory.Exists(Path.Combine(h.DataFolder, "replays")) && Directory.EnumerateFiles(Path.Combine(h.DataFolder, "replays")).Any());
        var attempt = Assert.IsType<TestPlayAttempt>(back);
        Assert.True(attempt.Won);
        Assert.InRange(attempt.Stars, 1, 3);
        var stroke = Assert.Single(attempt.Strokes);
        Assert.Equal(-2.2f, stroke[0].X, 0.06f);
        // The end has more room than the start, 0.11 against 0.06, as the last recorded point may
        // fall a little short of where the finger lifted.
        Assert.Equal(-0.8f, stroke[^1].X, 0.11f);
        Assert.All(stroke, p => Assert.Equal(-1f, p.Y, 0.01f));
        Assert.True(attempt.LiftedAt[0] > attempt.PressedAt[0]);
        // The first wait runs from the same zero as the press times, so for the first stroke the
        // two are equal.
        Assert.Equal(attempt.PressedAt[0], attempt.Waits[0]);
    }

    [Fact]
    public void A_players_own_level_keeps_its_stars_under_its_own_keys_only()
    {
        using var h = GameHarness.Boot();
        var left = false;
        Enter(h, new PlayerLevelContext("my first", "", () => left = true));
        var before = Saved(h);
        var events = h.Analytics.Events.Count;

        WinWithOneStroke(h);
        h.Seconds(2f);

        var after = Saved(h);
        var stars = Game.LevCompleteScreen!.ActiveSelf ? h.Runtime.FindFirstOfType<GlassFill>()!.Star : 0;
        Assert.Equal(stars, after[ProgressKeys.PlayerLevelStars("my first")]);
        Assert.Equal(1, after[ProgressKeys.PlayerLevelCleared("my first")]);
        // With the level's own two keys taken out, the rest must match the snapshot exactly, so a
        // changed value or an unexpected new key fails the test.
        after.Remove(ProgressKeys.PlayerLevelStars("my first"));
        after.Remove(ProgressKeys.PlayerLevelCleared("my first"));
        Assert.Equal(before, after);
        Assert.Equal(events, h.Analytics.Events.Count);
        Assert.Empty(ScriptedServices.GameServices(h.Runtime).Submissions);

        h.Input.PressBack();
        h.Frames(1);
        Assert.True(left);
    }

    [Fact]
    public void Outside_the_packs_the_screens_offer_no_coins_shop_skins_or_skipping()
    {
        using var h = GameHarness.Boot();
        Enter(h, new TestPlayContext(_ => { }));

        Assert.Equal("TEST PLAY", h.FindControl("Txt_Level")!.GetComponent<Brimwell.Platform.UI.Text>()!.Content);
        var level = h.Runtime.Objects.Single(o => o.Name == "LevelCanvas").Transform;
        // The menu was opened on the way in, so the search is kept to what hangs under the level's
        // canvas.
        bool InLevel(SceneObject o) => o.Transform.IsChildOf(level);
        foreach (var name in new[] { "Btn_Packs", "Btn_Shop", "Btn_Skins", "Txt_TotalCoins", "Price", "Btn_SkipLevel", "Btn_FreeGifts", "ChestRewardsScreen", "WatchHint" })
            Assert.DoesNotContain(h.Runtime.Objects, o => o.Name == name && InLevel(o));
        // Proves that the canvas was found with its buttons in it. Without this, the absences
        // above would also hold for an empty canvas.
        Assert.Contains(h.Runtime.Objects, o => o.Name == "Btn_Onward" && InLevel(o));
        var coins = UIController.TotalCoins;
        h.Click("Btn_Hint");
        Assert.Equal(coins, UIController.TotalCoins);
        Assert.True(Assert.Single(Game.Hint).ActiveSelf);
    }
}
