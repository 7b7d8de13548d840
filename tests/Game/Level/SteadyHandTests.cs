/*
 * Draws strokes close beside the ledge with the steady hand on and off, and checks that the line
 * stays out of it, evens out a tremor and is refused where smoothing would cut the corner. The
 * paths are lists of places, one per frame, worked out from the ledge's edges. The finished line
 * is read back from the segments' colliders and each piece is clipped against the ledge. The
 * switch is static and set after each boot, because a start applies the saved setting to it.
 */
using System.Numerics;
using Brimwell.Game.Level;
using Brimwell.Game.Progress;
using Xunit;

namespace Brimwell.Tests.Game.Level;

/// <summary>
/// The steadier drawing, on fixture level 1, whose ledge spans x -2.2 to -1.0 and y 0.35 to 0.65: the finger is
/// moved frame by frame, a few hundredths off the ledge, and the line must never go through it.
/// </summary>
public sealed class SteadyHandTests
{
    /// <summary>
    /// These four must agree with the fixture level, since both the finger's paths and the crossing
    /// test are worked out from them.
    /// </summary>
    private const float LedgeLeft = -2.2f;
    private const float LedgeRight = -1.0f;
    private const float LedgeBottom = 0.35f;
    private const float LedgeTop = 0.65f;

    private static GameManager Game => GameManager.Instance!;

    /// <summary>Along the ledge's top, 0.05 above it, with a tremor of 0.035 up and down every other frame.</summary>
    private static Vector2[] AlongTheTop()
    {
        var path = new List<Vector2>();
        // Gives 41 places from x -2.1 to -1.1, with y going between 0.735 and 0.665, so even the
        // low ones stay 0.015 above the ledge.
        for (var i = 0; i <= 40; i++) path.Add(new Vector2(-2.1f + i * 0.025f, LedgeTop + 0.05f + (i % 2 == 0 ? 0.035f : -0.035f)));
        return path.ToArray();
    }

    /// <summary>Over the ledge's right end and down past it, 0.03 clear of both faces, 0.1 a frame.</summary>
    private static Vector2[] AroundTheCorner()
    {
        var path = new List<Vector2>();
        // Runs to about x -1.0 at y 0.68; the second loop then goes down x -0.97 from 0.68 to
        // about -0.12. An average of places from both legs falls inside the corner.
        for (var x = -1.6f; x < LedgeRight + 0.03f; x += 0.1f) path.Add(new Vector2(x, LedgeTop + 0.03f));
        for (var y = LedgeTop + 0.03f; y > -0.2f; y -= 0.1f) path.Add(new Vector2(LedgeRight + 0.03f, y));
        return path.ToArray();
    }

    /// <summary>Presses on the first place and moves the finger to one place a frame, then lifts.</summary>
    private static void Trace(GameHarness h, Vector2[] path)
    {
        h.PressWorld(path[0]);
        foreach (var p in path.Skip(1))
        {
            // Sets the pointer directly instead of dragging, so the path alone decides where the
            // finger is in each frame.
            h.Input.PointerPosition = h.WorldToScreen(p);
            h.Frames(1);
        }
        h.Release();
    }

    /// <summary>Whether the segment from a to b passes through the ledge's box (Liang-Barsky clipping).</summary>
    private static bool CrossesLedge(Vector2 a, Vector2 b)
    {
        // The stretch from t0 to t1 is the part of the segment not yet ruled out; each side of the
        // box can shorten it.
        float t0 = 0f, t1 = 1f;
        var d = b - a;
        // The pairs are the left, right, bottom and top sides. From (-1.6, 1) to (-1.6, 0) the top
        // gives t0 = 0.35 and the bottom t1 = 0.65, so a stretch is left and the segment crosses.
        foreach (var (p, q) in new[] { (-d.X, a.X - LedgeLeft), (d.X, LedgeRight - a.X), (-d.Y, a.Y - LedgeBottom), (d.Y, LedgeTop - a.Y) })
        {
            if (p == 0f)
            {
                // The segment runs parallel to this side, so it is either wholly outside it or not
                // limited by it.
                if (q < 0f) return false;
                continue;
            }
            var t = q / p;
            if (p < 0f) t0 = MathF.Max(t0, t);
            else t1 = MathF.Min(t1, t);
            // Equal values go on, so a segment that just touches the box counts as crossing.
            if (t0 > t1) return false;
        }
        return true;
    }

    /// <summary>
    /// Gives two ends per segment, one after the other, so callers must step through the result in
    /// pairs.
    /// </summary>
    private static Vector2[] Drawn() =>
        Game.listLine.SelectMany(l => l.Transform.Children).Select(c => c.SceneObject.GetComponent<Brimwell.Platform.Physics.BoxCollider>()!)
            .SelectMany(box =>
            {
                var t = box.Transform;
                // Half the box's length along its own angle: at 90 degrees and a length of 0.2
                // this is (0, 0.1). The thickness is left out.
                var half = new Vector2(MathF.Cos(t.RotationZ * MathF.PI / 180f), MathF.Sin(t.RotationZ * MathF.PI / 180f)) * box.Size.X / 2f;
                var centre = new Vector2(t.Position.X, t.Position.Y);
                return new[] { centre - half, centre + half };
            }).ToArray();

    [Theory]
    [InlineData(false, "along the top")]
    [InlineData(true, "along the top")]
    [InlineData(false, "around the corner")]
    [InlineData(true, "around the corner")]
    public void No_segment_of_a_line_goes_through_the_ledge_steady_or_not(bool steady, string road)
    {
        using var h = GameHarness.Boot();
        SteadyHand.IsOn = steady;
        h.EnterLevel(1);

        Trace(h, road == "along the top" ? AlongTheTop() : AroundTheCorner());

        var ends = Drawn();
        // An empty line would pass the loop below without a single check.
        Assert.NotEmpty(ends);
        for (var i = 0; i < ends.Length; i += 2)
            Assert.False(CrossesLedge(ends[i], ends[i + 1]), $"the segment {ends[i]} to {ends[i + 1]} goes through the ledge");
    }

    [Fact]
    public void A_steady_hand_evens_out_a_tremor_along_a_wall_and_draws_the_whole_stroke()
    {
        // Boots a game of its own for each hand, so the two strokes cannot affect each other, and
        // returns the height between the lowest and highest point.
        float Spread(bool steady)
        {
            using var h = GameHarness.Boot();
            SteadyHand.IsOn = steady;
            h.EnterLevel(1);
            Trace(h, AlongTheTop());
            Assert.False(Game.DummyLine!.SceneObject.ActiveSelf);
            // The first two points are left out of the spread, but the ledge check below still
            // covers them.
            var ys = Game.listPoint.Skip(2).Select(p => p.Y).ToArray();
            Assert.All(Game.listPoint, p => Assert.True(p.Y > LedgeTop, $"point {p} lies on or in the ledge"));
            // The finger stops at x -1.1, so the line may trail it by up to 0.2.
            Assert.True(Game.listPoint[^1].X > -1.3f, "the stroke did not reach the ledge's far end");
            return ys.Max() - ys.Min();
        }

        var shaky = Spread(false);
        var steady = Spread(true);

        // The finger itself moves over 0.07, so a shaky line that follows it fully asks for less
        // than about 0.023 from the steady one.
        Assert.True(steady < shaky / 3f, $"the steady line wavers over {steady:0.000}, the shaky one over {shaky:0.000}");
    }

    [Fact]
    public void A_stroke_smoothed_into_the_corner_is_refused_there_as_a_finger_there_would_be()
    {
        using var h = GameHarness.Boot();
        SteadyHand.IsOn = true;
        h.EnterLevel(1);
        var refused = false;
        var path = AroundTheCorner();
        h.PressWorld(path[0]);
        foreach (var p in path.Skip(1))
        {
            h.Input.PointerPosition = h.WorldToScreen(p);
            h.Frames(1);
            // Collected over the frames, because the mark can go out again before the stroke ends.
            refused |= Game.DummyLine!.SceneObject.ActiveSelf;
        }
        h.Release();

        Assert.True(refused, "the average cut into the corner and was let through");
    }

    [Fact]
    public void The_setting_is_kept_and_applied_at_the_next_start()
    {
        // Both boots share this folder, and the fresh name keeps it apart from other runs.
        var folder = Path.Combine(Path.GetTempPath(), "brimwell-steady-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block ends the first game before the second starts on the same folder, so the
            // second can know the setting only from what was saved.
            using (GameHarness.Boot(dataFolder: folder))
            {
                Assert.False(SteadyHand.IsOn);
                AccessibilitySettings.SteadyDrawing = true;
                Assert.True(SteadyHand.IsOn);
            }
            using (GameHarness.Boot(dataFolder: folder))
            {
                Assert.True(AccessibilitySettings.SteadyDrawing);
                Assert.True(SteadyHand.IsOn);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
