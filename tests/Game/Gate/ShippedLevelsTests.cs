/*
 * Plays the levels in the shipped folder through the real game and checks what each must hold. The
 * theories take one case per level number from ShippedLevels. The reference is played by
 * LevelVerifier and its replay run again, while the tap and shape tests boot a GameHarness and
 * enter the level. Two plain tests pin the number of levels and the wording of a verdict.
 */
using System.Numerics;
using Brimwell.Game.Gate;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Services;
using Xunit;

namespace Brimwell.Tests.Game.Gate;

/// <summary>Every shipped level must stay winnable by its reference solution, and none may be won untouched.</summary>
public sealed class ShippedLevelsTests
{
    public static TheoryData<int> ShippedLevels()
    {
        var data = new TheoryData<int>();
        for (var n = 1; n <= LevelCatalog.CountShipped(ContentPaths.LevelsFolder); n++) data.Add(n);
        return data;
    }

    /// <summary>
    /// The theories draw their cases from this same count, so a lost level would only shrink them;
    /// the fixed number makes it a failure.
    /// </summary>
    [Fact]
    public void Whole_packs_ship() => Assert.Equal(60, LevelCatalog.CountShipped(ContentPaths.LevelsFolder));

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void The_reference_solution_wins_with_at_least_two_stars_and_its_replay_ends_the_same(int level)
    {
        var verdict = LevelVerifier.Verify(level);
        Assert.True(verdict.Won, verdict.ToString());
        Assert.True(verdict.Stars >= 2, verdict.ToString());

        var replay = Assert.IsType<Brimwell.Game.Replays.ReplayFile>(verdict.Replay);
        // The replay holds its end state as text: 16 lower-case hex digits, padded with zeros.
        Assert.Equal($"{verdict.StateHash:x16}", replay.Outcome.State);
        Assert.Equal(replay.Outcome, Brimwell.Game.Replays.ReplayPlayer.Play(replay, "reference"));
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_single_tap_on_free_space_does_not_win(int level)
    {
        using var h = Brimwell.Tests.Game.GameHarness.Boot(levelsFolder: null);
        h.EnterLevel(level);
        var tap = FreeSpot();
        h.PressWorld(tap);
        h.Release();
        // Shows that the tap was counted, so that the missing win below is not owed to a press
        // that did nothing.
        Assert.Equal(1, GameManager.Instance!.clickCont);
        // Either screen ends the wait, so a level lost as expected does not run to the limit.
        h.StepUntil(() => GameManager.Instance.LevelFailed!.ActiveSelf || GameManager.Instance.LevCompleteScreen!.ActiveSelf, 60 * 90);
        Assert.False(GameManager.Instance.LevCompleteScreen!.ActiveSelf, $"level {level} was won without a line");
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_shape_a_level_draws_has_a_size(int level)
    {
        using var h = Brimwell.Tests.Game.GameHarness.Boot(levelsFolder: null);
        h.EnterLevel(level);
        foreach (var renderer in h.Runtime.AllComponents<Brimwell.Platform.Rendering.SpriteRenderer>())
            foreach (var shape in renderer.Sprite?.Shapes ?? Array.Empty<Brimwell.Platform.Rendering.SpriteShape>())
                if (shape is Brimwell.Platform.Rendering.RoundedBoxShape box)
                    Assert.True(box.Size.X > 0f && box.Size.Y > 0f, $"{renderer.SceneObject.Name}: a box of {box.Size}");
    }

    [Fact]
    public void The_verify_levels_line_reads_as_the_tools_report()
    {
        var won = new LevelVerdict(7, true, 3, 81, 70, 6.44f, null);
        Assert.Equal("level 7: won, 3 stars, ink left 81%, 70 drops at 6.4 s", won.ToString());
        Assert.Equal("level 3: failed, no result after 90 s (12 drops)", new LevelVerdict(3, false, 0, 50, 12, float.NaN, "no result after 90 s (12 drops)").ToString());
    }

    /// <summary>A point the under-pointer test finds free, so that the press starts (and the lift releases) a line.</summary>
    private static Vector2 FreeSpot()
    {
        // Scans in steps of 0.2 from the lower left, row by row upwards, and takes the first free
        // point.
        for (var y = -4.6f; y < 3.5f; y += 0.2f)
            for (var x = -2.6f; x <= 2.6f; x += 0.2f)
                if (Brimwell.Platform.Physics.PhysicsQueries.OverlapPoint(new Vector2(x, y), Brimwell.Platform.Physics.PhysicsSettings.DefaultQueryMask) is null)
                    return new Vector2(x, y);
        // Throwing keeps a level without a free point from being tested with a tap on an object.
        throw new InvalidOperationException("no free space in the level");
    }
}
