/*
 * Turns a vector sprite into filled triangles by handing outlines to a ShapeBatch. Paint walks the
 * shapes in list order, so later ones cover earlier ones, and sends each to the method for its
 * kind, which builds an outline, moves its points through the placement and has the batch draw it.
 * The outlines live in the batch's two scratch buffers, so each must be drawn before the next
 * shape overwrites it.
 */
using System.Numerics;
using Brimwell.Platform.Rendering;
using RaylibColor = Raylib_cs.Color;

namespace Brimwell.Desktop;

/// <summary>Rasterises a vector sprite: each shape through a placement matrix, tinted.</summary>
internal sealed class SpritePainter
{
    private readonly ShapeBatch batch;

    public SpritePainter(ShapeBatch batch) => this.batch = batch;

    /// <summary>Draws <paramref name="sprite"/> with sprite units mapped to game-area pixels by <paramref name="placement"/>.</summary>
    public void Paint(Sprite sprite, Matrix3x2 placement, Color tint)
    {
        var shapes = sprite.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var color = shape.Color.Multiply(tint).ToRaylib();
            // Tested after tinting, so a shape the tint has faded out costs no outline.
            if (color.A == 0) continue;
            switch (shape)
            {
                case CircleShape c: PaintCircle(c, placement, color); break;
                case RoundedBoxShape b: PaintRoundedBox(b, placement, color); break;
                case PolygonShape p: PaintPolygon(p, placement, color); break;
                case StrokeShape s: PaintStroke(s, placement, color); break;
            }
        }
    }

    private void PaintCircle(CircleShape c, Matrix3x2 placement, RaylibColor color)
    {
        // The outer radius sets the count for both edges, because Band draws nothing when the two
        // outlines differ in length.
        var n = batch.CurveSegments(c.Radius * Stretch(placement));
        var outer = batch.Outline(n);
        Ellipse(outer, c.Center, c.Radius, placement);
        var innerRadius = c.Radius - c.Thickness;
        // Radius 10 with thickness 3 leaves a hole of radius 7; thickness 0, or 10 and above,
        // leaves none and fills the disc.
        if (c.Thickness <= 0f || innerRadius <= 0f)
        {
            batch.Convex(outer, color);
            return;
        }
        var inner = batch.InnerOutline(n);
        Ellipse(inner, c.Center, innerRadius, placement);
        batch.Band(outer, inner, color);
    }

    private void PaintRoundedBox(RoundedBoxShape b, Matrix3x2 placement, RaylibColor color)
    {
        var half = b.Size / 2f;
        // A box with no width or height has nothing to fill; a recipe can compute one from a thin obstacle.
        if (!(half.X > 0f && half.Y > 0f)) return;
        // Math.Clamp throws when its upper bound is below zero, so the size check above must come
        // first.
        var radius = Math.Clamp(b.CornerRadius, 0f, MathF.Min(half.X, half.Y));
        // Both edges of a frame need the same number of points, so the corner count follows the outer radius.
        var perCorner = radius > 0f ? batch.CurveSegments(radius * Stretch(placement), MathF.PI / 2f) : 0;
        // A square-cornered box gets 4 points; a rounded corner has at least 2 segments, hence 3
        // points, and its box at least 12.
        var count = 4 * (perCorner + 1);
        var outer = batch.Outline(count);
        RoundedBox(outer, b.Center, half, radius, perCorner, placement);
        var thickness = b.Thickness;
        if (thickness <= 0f || thickness >= MathF.Min(half.X, half.Y))
        {
            batch.Convex(outer, color);
            return;
        }
        var inner = batch.InnerOutline(count);
        // Shrinking size and radius by the same thickness keeps the arcs concentric: half size 10
        // by 6, radius 3 and thickness 2 give 8 by 4 and radius 1, both centred 7 by 3 out. Once
        // thickness reaches the radius, the inner corner's points coincide, which the batch's
        // Offset allows for.
        RoundedBox(inner, b.Center, half - new Vector2(thickness), MathF.Max(radius - thickness, 0f), perCorner, placement);
        batch.Band(outer, inner, color);
    }

    private void PaintPolygon(PolygonShape p, Matrix3x2 placement, RaylibColor color)
    {
        var points = batch.Outline(p.Points.Count);
        for (var i = 0; i < points.Length; i++) points[i] = Vector2.Transform(p.Points[i], placement);
        // The batch fans out from the first point, so the outline must be convex; fewer than three
        // points draw nothing.
        batch.Convex(points, color);
    }

    private void PaintStroke(StrokeShape s, Matrix3x2 placement, RaylibColor color)
    {
        var points = batch.Outline(s.Points.Count);
        for (var i = 0; i < points.Length; i++) points[i] = Vector2.Transform(s.Points[i], placement);
        // A stroke has one width even under uneven scaling: a placement of 2 by 8 stretches by 4,
        // so width 3 gives a half-width of 6.
        var half = s.Width * 0.5f * Stretch(placement);
        batch.Polyline(points, half, half, color, color);
    }

    private static void Ellipse(Span<Vector2> points, Vector2 center, float radius, Matrix3x2 placement)
    {
        var unit = UnitCircle.Points(points.Length);
        // The placement is applied after the radius, so uneven scaling or skew turns the circle
        // into an ellipse.
        for (var i = 0; i < points.Length; i++) points[i] = Vector2.Transform(center + unit[i] * radius, placement);
    }

    /// <summary>Corners anticlockwise from the top right, each an arc of <paramref name="perCorner"/> segments.</summary>
    private static void RoundedBox(Span<Vector2> points, Vector2 center, Vector2 half, float radius, int perCorner, Matrix3x2 placement)
    {
        var k = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            // Corners 0 to 3 lie at (+,+), (-,+), (-,-) and (+,-), matching arcs that start at 0,
            // 90, 180 and 270 degrees.
            var sx = corner is 0 or 3 ? 1f : -1f;
            var sy = corner is 0 or 1 ? 1f : -1f;
            var arcCenter = center + new Vector2(sx * (half.X - radius), sy * (half.Y - radius));
            var startAngle = corner * MathF.PI / 2f;
            for (var i = 0; i <= perCorner; i++)
            {
                // With no segments, i / perCorner would be 0 / 0 and put NaN into the point.
                var a = startAngle + (perCorner == 0 ? 0f : MathF.PI / 2f * i / perCorner);
                var offset = perCorner == 0 ? new Vector2(sx * radius, sy * radius) : new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
                points[k++] = Vector2.Transform(arcCenter + offset, placement);
            }
        }
    }

    /// <summary>How much the placement enlarges lengths, on average over both axes.</summary>
    public static float Stretch(Matrix3x2 placement) => MathF.Sqrt(MathF.Abs(placement.GetDeterminant()));
}
