/*
 * Writes a folder of identical levels, boots the game on it and inspects the sprites and small
 * animated parts of the scene that results. The constructor writes the files before it boots the
 * harness, and Dispose ends the game before it deletes the folder. Looks that depend on time are
 * checked by stepping the game and comparing places or pictures over the frames. One test calls
 * the obstacle art directly, with sizes the level file doesn't use.
 */
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Level;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Physics;
using Brimwell.Platform.Rendering;
using Xunit;

namespace Brimwell.Tests.Game.Level;

/// <summary>What a level looks like: materials, the pack's backdrop, and the small life before the first stroke.</summary>
public sealed class LevelLooksTests : IDisposable
{
    /// <summary>
    /// The obstacles are plain, loose, moving and hot, in that order. The material test compares
    /// names in the same order and takes index 3 as the hot one, so a new obstacle belongs at the
    /// end, with its sprite name added there.
    /// </summary>
    private const string Json = """
        {
          "title": "Looks",
          "ink": 20,
          "taps": [ { "x": 0, "y": 3 }, { "x": -2, "y": 3, "state": "lava" } ],
          "glass": { "x": 0, "y": -3 },
          "obstacles": [
            { "shape": "box", "x": -1.5, "y": 0, "width": 1.0, "height": 0.3 },
            { "shape": "circle", "x": 1.5, "y": 1, "radius": 0.2, "body": "loose" },
            { "shape": "box", "x": 1.5, "y": -1, "width": 0.8, "height": 0.2, "motions": [ { "kind": "move", "amplitude": [0.5, 0, 0], "frequency": [1, 0, 0] } ] },
            { "shape": "box", "x": -1.5, "y": -1.5, "width": 0.8, "height": 0.2, "hot": true }
          ],
          "solution": [ [ [ -1, 1 ], [ 1, 0.5 ] ] ]
        }
        """;

    /// <summary>
    /// The random part of the name gives each test instance a folder of its own, so one test's
    /// clean-up can't delete another's levels.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brimwell-looks-" + Guid.NewGuid().ToString("N"));
    private readonly GameHarness harness;

    public LevelLooksTests()
    {
        Directory.CreateDirectory(folder);
        // Levels count from 1 without a gap, so the third pack needs the forty before it.
        for (var n = 1; n <= 41; n++) File.WriteAllText(Path.Combine(folder, n + ".json"), Json);
        harness = GameHarness.Boot(levelsFolder: folder);
    }

    public void Dispose()
    {
        harness.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Each_obstacle_is_drawn_in_the_material_its_behaviour_gives_it_and_only_the_hot_one_glows()
    {
        harness.EnterLevel(1);

        var obstacles = Runtime.Current.AllComponents<Collider>().Select(c => c.SceneObject).Where(o => o.Name.Contains("Obstacle", StringComparison.Ordinal)).ToArray();
        Assert.Equal(new[] { "obstacle-stone", "obstacle-round-wood", "obstacle-metal", "obstacle-hot" }, obstacles.Select(o => o.GetComponent<SpriteRenderer>()!.Sprite!.Name));

        var glows = Runtime.Current.AllComponents<HeatShimmer>().ToArray();
        var glow = Assert.Single(glows);
        Assert.Same(obstacles[3].Transform, glow.Transform.Parent);
        // A collider on the glow would reach into the level's physics and could get in the way of
        // drops or strokes; it is there to be seen.
        Assert.Null(glow.GetComponent<Collider>());
    }

    [Theory]
    [InlineData(0.06f, 1.5f)]
    [InlineData(0.02f, 0.02f)]
    [InlineData(2.4f, 0.05f)]
    public void A_thin_obstacle_is_drawn_with_no_shape_of_negative_size(float width, float height)
    {
        // A shape inset by a fixed margin turns negative on a thin obstacle: a width of 0.02 less
        // 0.02 on both sides is -0.02. Every material is tried, since each may have its own
        // insets.
        foreach (ObstacleMaterial material in Enum.GetValues<ObstacleMaterial>())
        {
            var sprite = ObstacleArt.Box(new Vector2(width, height), material);
            Assert.All(sprite.Shapes.OfType<RoundedBoxShape>(), b => Assert.True(b.Size.X > 0f && b.Size.Y > 0f, $"{material}: {b.Size}"));
        }
    }

    [Fact]
    public void Every_pack_has_a_backdrop_of_its_own()
    {
        // Packs hold twenty levels, so 1, 21 and 41 are the first levels of three packs. ToArray
        // makes the loads happen once, in this order.
        var names = new[] { 1, 21, 41 }.Select(n =>
        {
            harness.EnterLevel(n);
            // Single also fails if the last level's backdrop is still there after the next one is
            // entered.
            return Runtime.Current.AllComponents<SpriteRenderer>().Single(r => r.SceneObject.Name == "Backdrop").Sprite!.Name;
        }).ToArray();

        Assert.Equal(3, names.Distinct().Count());
    }

    [Fact]
    public void Taps_drip_while_they_wait_and_stop_for_good_once_they_pour()
    {
        harness.EnterLevel(1);
        var drips = Runtime.Current.AllComponents<TapDrip>().ToArray();
        Assert.Equal(2, drips.Length);
        Assert.All(drips, d => Assert.Null(d.GetComponent<Collider>()));
        var start = drips[0].Transform.Position;
        // The drip swells in place first, so the wait covers the swelling and then 0.4 seconds of
        // falling.
        harness.Seconds(TapDrip.Swell + 0.4f);
        Assert.True(drips[0].Transform.Position.Y < start.Y - 0.05f, "the drip did not fall");

        harness.PressWorld(new Vector2(-2.2f, -3.5f));
        harness.Release();
        harness.Seconds(1f);

        // Both the drip and its picture have to be off; either one still on makes the condition
        // true and fails the test.
        Assert.All(drips, d => Assert.False(d.Enabled || d.GetComponent<SpriteRenderer>()!.Enabled));
    }

    [Fact]
    public void The_fish_blinks_now_and_then_and_drifts_while_it_waits()
    {
        harness.EnterLevel(1);
        var idle = Runtime.Current.AllComponents<FishIdle>().Single();
        // The fish has several children and one of them is active. Its renderer is the one whose
        // picture changes in a blink.
        var skin = Enumerable.Range(0, idle.Transform.ChildCount).Select(i => idle.Transform.GetChild(i).SceneObject).Single(s => s.ActiveSelf).GetComponent<SpriteRenderer>()!;

        var seen = new HashSet<string>();
        var places = new HashSet<float>();
        for (var frame = 0; frame < 60 * 4; frame++)
        {
            // One frame at a time for four seconds, because a blink is short and a longer step
            // could pass over it.
            harness.Frames(1);
            seen.Add(skin.Sprite!.Name);
            places.Add(idle.Transform.LocalPosition.X);
        }

        Assert.Equal(2, seen.Count);
        Assert.Contains(seen, n => n.EndsWith("-blink", StringComparison.Ordinal));
        // Compares the furthest places to either side, so it doesn't matter where in its drift the
        // fish was when the watch began.
        Assert.True(places.Max() - places.Min() > FishIdle.Drift, "the fish did not drift");
    }
}
