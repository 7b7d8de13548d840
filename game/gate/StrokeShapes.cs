using System.Numerics;

namespace Brimwell.Game.Gate;

/// <summary>Ways of bending planned strokes: cut to the ink a level gives, shake as an unsteady hand would.</summary>
public static class StrokeShapes
{
    /// <summary>The share of a level's ink a generated stroke may use, so it never runs the bar dry mid-stroke.</summary>
    public const float InkMargin = 0.97f;

    /// <summary>Cuts the strokes, in order, so that together they travel no farther than <paramref name="ink"/>.</summary>
    public static IReadOnlyList<PlannedStroke> ClipToInk(IReadOnlyList<PlannedStroke> strokes, float ink)
    {
        var left = ink * InkMargin;
        var clipped = new List<PlannedStroke>();
        foreach (var stroke in strokes)
        {
            if (left <= 0f) break;
            var points = new List<Vector2> { stroke.Points[0] };
            for (var i = 1; i < stroke.Points.Count && left > 0f; i++)
            {
                var from = stroke.Points[i - 1];
                var to = stroke.Points[i];
                var length = Vector2.Distance(from, to);
                if (length <= left)
                {
                    points.Add(to);
                    left -= length;
                }
                else
                {
                    points.Add(Vector2.Lerp(from, to, left / length));
                    left = 0f;
                }
            }
            if (points.Count >= 2) clipped.Add(stroke with { Points = points });
        }
        return clipped;
    }

    /// <summary>
    /// The stroke as a shaky hand draws it: its path cut into pieces of about <paramref name="spacing"/>, and
    /// every point, the ends included, moved by up to <paramref name="radius"/> in a random direction.
    /// </summary>
    public static PlannedStroke Jittered(PlannedStroke stroke, Random random, float radius, float spacing = 0.25f)
    {
        var points = new List<Vector2>();
        for (var i = 1; i < stroke.Points.Count; i++)
        {
            var from = stroke.Points[i - 1];
            var to = stroke.Points[i];
            var pieces = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / spacing));
            for (var k = i == 1 ? 0 : 1; k <= pieces; k++) points.Add(Vector2.Lerp(from, to, (float)k / pieces));
        }
        return stroke with { Points = points.Select(p => p + InDisc(random, radius)).ToArray() };
    }

    /// <summary>A point spread evenly over a disc about the origin.</summary>
    public static Vector2 InDisc(Random random, float radius)
    {
        var angle = random.NextSingle() * MathF.Tau;
        var distance = radius * MathF.Sqrt(random.NextSingle());
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
    }
}
