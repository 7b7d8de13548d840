/*
 * Checks the two ways StrokeShapes alters planned strokes: ClipToInk, which shortens them to the
 * ink, and Jittered, which shakes them like a hand. Line builds the strokes from bare coordinates,
 * and DistanceToPath measures how far a shaken point strays.
 */
using System.Numerics;
using Brimwell.Game.Gate;
using Xunit;

namespace Brimwell.Tests.Game.Gate;

public sealed class StrokeShapesTests
{
    /// <summary>
    /// Takes x and y in turn, so 0, 0, 2, 0, 2, 10 gives three points.
    /// </summary>
    private static PlannedStroke Line(params float[] xy) =>
        new(Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray());

    /// <summary>
    /// The margin applies to the whole ink, not to what is left. In the last row the first stroke
    /// takes 3, the second gets 5 * InkMargin - 3 and the third is dropped.
    /// </summary>
    public static TheoryData<string, PlannedStroke[], float, float[]> Clips => new()
    {
        // name, strokes, ink, travel of each stroke kept
        { "within the ink, untouched", new[] { Line(0, 0, 1, 0) }, 10f, new[] { 1f } },
        { "cut inside a piece", new[] { Line(0, 0, 10, 0) }, 5f, new[] { 5f * StrokeShapes.InkMargin } },
        { "cut at a later piece", new[] { Line(0, 0, 2, 0, 2, 10) }, 5f, new[] { 5f * StrokeShapes.InkMargin } },
        { "strokes share the ink, the last one goes", new[] { Line(0, 0, 3, 0), Line(0, 1, 3, 1), Line(0, 2, 3, 2) }, 5f, new[] { 3f, 5f * StrokeShapes.InkMargin - 3f } },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Strokes_are_cut_to_the_ink_in_drawing_order(string name, PlannedStroke[] strokes, float ink, float[] kept)
    {
        var clipped = StrokeShapes.ClipToInk(strokes, ink);
        Assert.True(kept.Length == clipped.Count, name);
        for (var i = 0; i < kept.Length; i++)
        {
            Assert.Equal(kept[i], clipped[i].Length, 3);
            Assert.Equal(strokes[i].Points[0], clipped[i].Points[0]);
        }
    }

    [Fact]
    public void A_jittered_stroke_follows_its_path_within_the_radius_and_wait()
    {
        // The path is 2 + 2 = 4 long, which gives 16 pieces of 0.25 and so 17 points.
        var stroke = Line(-1, 0, 1, 0, 1, 2) with { WaitSeconds = 2f };
        var shaken = StrokeShapes.Jittered(stroke, new Random(3), 0.1f);
        Assert.Equal(2f, shaken.WaitSeconds);
        // Pieces of about 0.25 along both legs of the path, each point kept near it.
        Assert.Equal(17, shaken.Points.Count);
        Assert.All(shaken.Points, p => Assert.True(DistanceToPath(p, stroke) <= 0.1f + 1e-5f, $"{p} strays from the path"));
        Assert.True(Vector2.Distance(shaken.Points[0], stroke.Points[0]) <= 0.1f + 1e-5f);
        Assert.True(Vector2.Distance(shaken.Points[^1], stroke.Points[^1]) <= 0.1f + 1e-5f);
        // Without this, a jitter that moved nothing would pass the distance checks.
        Assert.NotEqual(stroke.Points[0], shaken.Points[0]);
    }

    private static float DistanceToPath(Vector2 p, PlannedStroke path)
    {
        var best = float.MaxValue;
        for (var i = 1; i < path.Points.Count; i++)
        {
            var a = path.Points[i - 1];
            var ab = path.Points[i] - a;
            // The clamp keeps the nearest point on the piece: for p = (2, 0) on the leg from (-1,
            // 0) to (1, 0), t is 1.5 and becomes 1. Successive points must differ, as their
            // squared distance is the divisor.
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
