/*
 * Builds a fixed list of named strokes from a level's geometry, for the gate to play as attempts.
 * For works out the glass's rim and aiming points, adds one family of tricks after another, and
 * last of all cuts every trick to the level's ink. UnderTap gives the starting points below the
 * taps, and Zigzag the scribbles' points. Nothing is random or kept between calls, so the same
 * level gives the same tricks in the same order.
 */
using System.Globalization;
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Gate;

/// <summary>
/// The cheap strokes a player tries before thinking: straight lines from under a tap or from a screen edge
/// onto and into the glass, funnels around the glass, slopes under a tap, bars dropped onto what lies below,
/// and zigzag scribbles. A level that one of them wins well is not a puzzle.
/// </summary>
public static class GenericTricks
{
    /// <summary>The screen edges a line is drawn from, a little inside the view.</summary>
    private const float EdgeX = LevelFileValidator.ViewHalfWidth - 0.07f;

    /// <summary>The strokes that meet the head-up display are refused by its buttons, so tricks stay below it.</summary>
    public const float TopOfPlay = 3.6f;
    public const float BottomOfPlay = -4.8f;

    /// <summary>
    /// The order matters to IdeaCheck, which plays the tricks in batches from the front and names
    /// the first that wins with over 1 star; it also counts them beforehand to set attempts aside.
    /// </summary>
    public static IReadOnlyList<Trick> For(LevelFile level)
    {
        var tricks = new List<Trick>();
        var glass = new Vector2(level.Glass.X, level.Glass.Y);
        // Glass.Y is the glass's foot, so heights inside the glass are added to it and those above
        // its mouth to the rim.
        var rim = glass.Y + GlassShape.Height;
        var half = GlassShape.OuterHalfWidth;
        var targets = new (string Name, Vector2 At)[]
        {
            ("the glass's left rim", new(glass.X - half, rim + 0.05f)),
            ("the glass's right rim", new(glass.X + half, rim + 0.05f)),
            ("above the glass's mouth", new(glass.X, rim + 0.2f)),
            ("the fill line", new(glass.X, glass.Y + GlassShape.FillLineHeight)),
            ("low in the glass, left", new(glass.X - 0.4f, glass.Y + 0.35f)),
            ("low in the glass, right", new(glass.X + 0.4f, glass.Y + 0.35f)),
        };

        var starts = new List<(string Name, Vector2 At)>();
        for (var t = 0; t < level.Taps.Count; t++) starts.Add(($"under tap {t + 1}", UnderTap(level.Taps[t], 0.3f)));
        // Nine heights, both ends included because halves are exact in a float, give 18 edge
        // starts. With two taps that makes 20 starts, and 120 lines to the six targets.
        for (var y = -4.5f; y <= 3.5f; y += 1f)
        {
            starts.Add(($"the left edge at y {F(y)}", new(-EdgeX, y)));
            starts.Add(($"the right edge at y {F(y)}", new(EdgeX, y)));
        }
        foreach (var (startName, start) in starts)
            foreach (var (targetName, target) in targets)
                tricks.Add(new Trick($"a straight line from {startName} to {targetName}", Stroke(start, target)));

        foreach (var w in new[] { 1.3f, 2f, 2.8f })
            foreach (var h in new[] { 0.8f, 1.6f, 2.6f })
                tricks.Add(new Trick($"a V funnel over the glass, {F(w)} wide each side and {F(h)} high",
                    Stroke(new(glass.X - w, rim + h), new(glass.X - half, rim + 0.05f)),
                    Stroke(new(glass.X + w, rim + h), new(glass.X + half, rim + 0.05f))));
        foreach (var h in new[] { 1f, 2f, 3f })
            tricks.Add(new Trick($"walls {F(h)} high up from the glass's rims",
                Stroke(new(glass.X - half, rim + 0.05f), new(glass.X - half, rim + h)),
                Stroke(new(glass.X + half, rim + 0.05f), new(glass.X + half, rim + h))));
        // Unlike the V, each side bends 0.6 above the rim and ends in an upright piece over the
        // glass's wall.
        foreach (var w in new[] { 1.5f, 2.5f })
            foreach (var h in new[] { 1.5f, 3f })
                tricks.Add(new Trick($"a U funnel over the glass, {F(w)} wide each side and {F(h)} high",
                    Stroke(new(glass.X - w, rim + h), new(glass.X - half, rim + 0.6f), new(glass.X - half, rim + 0.05f)),
                    Stroke(new(glass.X + w, rim + h), new(glass.X + half, rim + 0.6f), new(glass.X + half, rim + 0.05f))));

        for (var t = 0; t < level.Taps.Count; t++)
        {
            var start = UnderTap(level.Taps[t], 0.3f);
            foreach (var side in new[] { -1f, 1f })
                foreach (var angle in new[] { 10f, 25f, 40f, 55f })
                    foreach (var length in new[] { 1f, 2f, 3.5f })
                    {
                        var radians = angle * MathF.PI / 180f;
                        // The y part is negative because y grows upwards and the slope must fall:
                        // 25 degrees to the left at length 2 ends about 1.81 left of the start and
                        // 0.85 below it.
                        var end = start + new Vector2(side * MathF.Cos(radians), -MathF.Sin(radians)) * length;
                        tricks.Add(new Trick($"a slope of {F(angle)} degrees, {F(length)} long, from under tap {t + 1} to the {(side < 0 ? "left" : "right")}", Stroke(start, end)));
                    }
        }

        var barCentres = new List<(string Name, float X)> { ("the glass", glass.X) };
        for (var t = 0; t < level.Taps.Count; t++) barCentres.Add(($"tap {t + 1}", level.Taps[t].X));
        // Max throws on an empty list, so the level needs at least one tap.
        var highestTap = level.Taps.Max(t => t.Y);
        foreach (var y in new[] { -3f, -1.5f, 0f, 1.5f, 3f })
        {
            // A bar must start below the highest tap and clear of the rim. With that tap at 3 and
            // the rim at -1.5, only y 0 and 1.5 remain.
            if (y > highestTap - 0.3f || y < rim + 0.2f) continue;
            foreach (var (name, x) in barCentres)
                foreach (var length in new[] { 1.2f, 2.5f })
                    tricks.Add(new Trick($"a bar {F(length)} long at y {F(y)} over {name}, dropped", Stroke(new(x - length / 2f, y), new(x + length / 2f, y))));
        }

        for (var t = 0; t < level.Taps.Count; t++)
            foreach (var amplitude in new[] { 0.3f, 0.6f })
                tricks.Add(new Trick($"a zigzag {F(amplitude)} wide from under tap {t + 1} down to the glass",
                    new PlannedStroke(Zigzag(UnderTap(level.Taps[t], 0.3f), new(glass.X, rim + 0.2f), amplitude, 8))));
        foreach (var y in new[] { rim + 1f, rim + 2.5f })
            if (y < TopOfPlay)
                tricks.Add(new Trick($"a zigzag scribble across the screen at y {F(y)}",
                    new PlannedStroke(Zigzag(new(-EdgeX, y), new(EdgeX, y), 0.3f, 10))));

        // Cutting here, after all families, holds each trick to the ink a player has; one left
        // with no strokes is dropped. Names still describe the uncut shape.
        return tricks.Select(t => t with { Strokes = StrokeShapes.ClipToInk(t.Strokes, level.Ink) }).Where(t => t.Strokes.Count > 0).ToArray();
    }

    /// <summary>A point a little below a tap's spout, along the way it pours.</summary>
    public static Vector2 UnderTap(TapData tap, float distance)
    {
        var radians = tap.Rotation * MathF.PI / 180f;
        // Rotation 0 pours straight down, (0, -1), and 90 degrees pours towards positive x, (1,
        // 0).
        var down = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        return new Vector2(tap.X, tap.Y) + down * distance;
    }

    private static PlannedStroke Stroke(params Vector2[] points) => new(points);

    /// <summary>A zigzag of <paramref name="legs"/> legs from one point to another, swinging either side of the way.</summary>
    private static Vector2[] Zigzag(Vector2 from, Vector2 to, float amplitude, int legs)
    {
        var along = to - from;
        // At right angles to the way, so the two ends must differ: normalising a zero vector gives
        // NaN.
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * amplitude;
        var points = new Vector2[legs + 1];
        for (var i = 0; i <= legs; i++)
        {
            // The ends stay on the line so the scribble starts and finishes exactly where asked.
            // From (0, 2) to (0, -2) with amplitude 0.3 and 8 legs, the second point is (-0.3,
            // 1.5) and the third (0.3, 1).
            var swing = i == 0 || i == legs ? Vector2.Zero : (i % 2 == 0 ? across : -across);
            points[i] = from + along * ((float)i / legs) + swing;
        }
        return points;
    }

    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
