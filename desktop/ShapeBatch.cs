using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace Brimwell.Desktop;

/// <summary>
/// Filled shapes as triangles in game-area pixels, with a one-real-pixel fringe that fades to transparent at
/// every edge, so edges look smooth without multisampling. Curves get as many segments as their size on
/// screen needs.
/// </summary>
internal sealed class ShapeBatch
{
    // Largest gap, in real pixels, between a true curve and its segments.
    private const float CurveTolerance = 0.2f;
    private const int MinimumCurveSegments = 8;
    private const int MaximumCurveSegments = 160;

    private Vector2[] inner = new Vector2[256];
    private Vector2[] outer = new Vector2[256];
    private Vector2[] bandInner = new Vector2[256];
    private Vector2[] bandOuter = new Vector2[256];
    private Vector2[] circle = new Vector2[256];
    private RaylibColor current;
    private bool colorSet;
    private Vector2[] scratch = new Vector2[256];
    private Vector2[] scratchInner = new Vector2[256];

    /// <summary>Real pixels per game-area pixel; set by the host before every frame.</summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>One real pixel in game-area pixels: the width of the soft edge.</summary>
    private float Fringe => 1f / PixelScale;

    /// <summary>Segments that keep an arc of this radius (game-area pixels) and sweep round on screen.</summary>
    public int CurveSegments(float radius, float sweepRadians = MathF.Tau)
    {
        var r = radius * PixelScale;
        var step = r > CurveTolerance ? 2f * MathF.Acos(1f - CurveTolerance / r) : MathF.PI / 4f;
        var fewest = Math.Max(2, (int)MathF.Ceiling(MinimumCurveSegments * sweepRadians / MathF.Tau));
        return Math.Clamp((int)MathF.Ceiling(sweepRadians / step), fewest, MaximumCurveSegments);
    }

    /// <summary>A scratch buffer for building an outline of up to <paramref name="count"/> points.</summary>
    public Span<Vector2> Outline(int count) => Grow(ref scratch, count).AsSpan(0, count);

    /// <summary>A second scratch buffer, for the inner edge of a ring.</summary>
    public Span<Vector2> InnerOutline(int count) => Grow(ref scratchInner, count).AsSpan(0, count);

    public void Circle(Vector2 center, float radius, RaylibColor color)
    {
        if (radius <= 0f || color.A == 0) return;
        var n = CurveSegments(radius);
        var points = Grow(ref circle, n).AsSpan(0, n);
        var unit = UnitCircle.Points(n);
        for (var i = 0; i < n; i++) points[i] = center + unit[i] * radius;
        Convex(points, color);
    }

    /// <summary>A filled convex outline, points in order (either winding).</summary>
    public void Convex(ReadOnlySpan<Vector2> points, RaylibColor color)
    {
        var n = points.Length;
        if (n < 3 || color.A == 0) return;
        Offset(points, Grow(ref inner, n), Grow(ref outer, n), Fringe * 0.5f);
        var clear = Transparent(color);
        BeginQuads(2 * n + 4 + 4 * n);
        // Any four corners of a convex outline, in order, make a convex quad: the fan goes two triangles at a time.
        SetColor(color);
        for (var i = 1; i < n - 1; i += 2)
        {
            Vertex(inner[0]);
            Vertex(inner[i]);
            Vertex(inner[i + 1]);
            Vertex(inner[Math.Min(i + 2, n - 1)]);
        }
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            Fade(inner[i], inner[j], color, outer[j], outer[i], clear);
        }
        EndQuads();
    }

    /// <summary>The band between two closed outlines of the same point count and winding (a ring or a frame).</summary>
    public void Band(ReadOnlySpan<Vector2> outerPoints, ReadOnlySpan<Vector2> innerPoints, RaylibColor color)
    {
        var n = outerPoints.Length;
        if (n < 3 || innerPoints.Length != n || color.A == 0) return;
        var half = Fringe * 0.5f;
        var solidOuter = Grow(ref inner, n);
        var fadeOuter = Grow(ref outer, n);
        var solidInner = Grow(ref bandInner, n);
        var fadeInner = Grow(ref bandOuter, n);
        Offset(outerPoints, solidOuter, fadeOuter, half);
        // The inner edge fades towards the hole, which is "inside" that outline.
        Offset(innerPoints, fadeInner, solidInner, half);
        var clear = Transparent(color);
        BeginQuads(12 * n);
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            SetColor(color);
            Vertex(solidOuter[i]);
            Vertex(solidOuter[j]);
            Vertex(solidInner[j]);
            Vertex(solidInner[i]);
            Fade(solidOuter[i], solidOuter[j], color, fadeOuter[j], fadeOuter[i], clear);
            Fade(solidInner[i], solidInner[j], color, fadeInner[j], fadeInner[i], clear);
        }
        EndQuads();
    }

    /// <summary>
    /// One straight piece of a thick line from <paramref name="a"/> to <paramref name="b"/>, half-widths and
    /// colours blended along it; its ends are square (joins and caps are circles drawn by the caller).
    /// </summary>
    public void Segment(Vector2 a, float halfWidthA, RaylibColor colorA, Vector2 b, float halfWidthB, RaylibColor colorB)
    {
        var along = b - a;
        var length = along.Length();
        if (length < 1e-4f) return;
        var normal = new Vector2(-along.Y, along.X) / length;
        var half = Fringe * 0.5f;
        var clearA = Transparent(colorA);
        var clearB = Transparent(colorB);
        var solidA = normal * MathF.Max(halfWidthA - half, 0f);
        var solidB = normal * MathF.Max(halfWidthB - half, 0f);
        var edgeA = normal * (halfWidthA + half);
        var edgeB = normal * (halfWidthB + half);
        BeginQuads(12);
        SetColor(colorA);
        Vertex(a + solidA);
        SetColor(colorB);
        Vertex(b + solidB);
        Vertex(b - solidB);
        SetColor(colorA);
        Vertex(a - solidA);
        Fade(a + solidA, b + solidB, colorA, colorB, b + edgeB, a + edgeA, clearA, clearB);
        Fade(a - solidA, b - solidB, colorA, colorB, b - edgeB, a - edgeA, clearA, clearB);
        EndQuads();
    }

    /// <summary>
    /// A thick open poly-line with round joins and caps; width and colour blend from start to end by the
    /// distance along the line.
    /// </summary>
    public void Polyline(ReadOnlySpan<Vector2> points, float startHalfWidth, float endHalfWidth, RaylibColor start, RaylibColor end)
    {
        var n = points.Length;
        if (n == 0 || (start.A == 0 && end.A == 0)) return;
        var total = 0f;
        for (var i = 1; i < n; i++) total += Vector2.Distance(points[i - 1], points[i]);
        var travelled = 0f;
        var previousHalf = startHalfWidth;
        var previousColor = start;
        for (var i = 0; i < n; i++)
        {
            if (i > 0) travelled += Vector2.Distance(points[i - 1], points[i]);
            var t = total > 0f ? travelled / total : 0f;
            var half = startHalfWidth + (endHalfWidth - startHalfWidth) * t;
            var color = Lerp(start, end, t);
            if (i > 0) Segment(points[i - 1], previousHalf, previousColor, points[i], half, color);
            Circle(points[i], half, color);
            previousHalf = half;
            previousColor = color;
        }
    }

    /// <summary>
    /// Moves every point of a closed outline along its outward normal by <paramref name="distance"/> into
    /// <paramref name="grown"/> and inward into <paramref name="shrunk"/> (mitred, capped at sharp corners).
    /// </summary>
    private static void Offset(ReadOnlySpan<Vector2> points, Vector2[] shrunk, Vector2[] grown, float distance)
    {
        var n = points.Length;
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var p = points[i];
            var q = points[i + 1 == n ? 0 : i + 1];
            area += p.X * q.Y - q.X * p.Y;
        }
        var outward = area >= 0f ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            // Repeated points (sharp corners of a box drawn with corner segments) take the corner's mitre.
            var p = points[i];
            var previous = DistinctNeighbour(points, i, -1);
            var next = DistinctNeighbour(points, i, 1);
            var n1 = EdgeNormal(previous, p, outward);
            var n2 = EdgeNormal(p, next, outward);
            var mid = (n1 + n2) * 0.5f;
            var lengthSquared = mid.LengthSquared();
            var miter = lengthSquared > 1e-6f ? mid / MathF.Max(lengthSquared, 0.0625f) : n1;
            shrunk[i] = p - miter * distance;
            grown[i] = p + miter * distance;
        }
    }

    private static Vector2 DistinctNeighbour(ReadOnlySpan<Vector2> points, int index, int direction)
    {
        var n = points.Length;
        var p = points[index];
        for (var step = 1; step < n; step++)
        {
            var q = points[((index + direction * step) % n + n) % n];
            if (Vector2.DistanceSquared(p, q) > 1e-8f) return q;
        }
        return p;
    }

    private static Vector2 EdgeNormal(Vector2 from, Vector2 to, float outward)
    {
        var d = to - from;
        var length = d.Length();
        return length < 1e-6f ? Vector2.Zero : new Vector2(d.Y, -d.X) * (outward / length);
    }

    private static RaylibColor Lerp(RaylibColor a, RaylibColor b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t + 0.5f), (byte)(a.G + (b.G - a.G) * t + 0.5f),
        (byte)(a.B + (b.B - a.B) * t + 0.5f), (byte)(a.A + (b.A - a.A) * t + 0.5f));

    private static RaylibColor Transparent(RaylibColor c) => new(c.R, c.G, c.B, (byte)0);

    /// <summary>Starts quads (raylib draws each as two triangles), with room for this many vertices in the batch.</summary>
    private void BeginQuads(int vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        // raylib keeps the last texture for quads that follow (a font's, after text): shapes use the plain white one.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        // Whatever raylib drew since may have changed its current colour.
        colorSet = false;
    }

    private static void EndQuads()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A strip of soft edge: solid along the first two points, fully transparent along the last two.</summary>
    private void Fade(Vector2 solidFrom, Vector2 solidTo, RaylibColor solid, Vector2 clearTo, Vector2 clearFrom, RaylibColor clear) =>
        Fade(solidFrom, solidTo, solid, solid, clearTo, clearFrom, clear, clear);

    private void Fade(Vector2 solidFrom, Vector2 solidTo, RaylibColor solidFromColor, RaylibColor solidToColor,
        Vector2 clearTo, Vector2 clearFrom, RaylibColor clearFromColor, RaylibColor clearToColor)
    {
        SetColor(solidFromColor);
        Vertex(solidFrom);
        SetColor(solidToColor);
        Vertex(solidTo);
        SetColor(clearToColor);
        Vertex(clearTo);
        SetColor(clearFromColor);
        Vertex(clearFrom);
    }

    /// <summary>Sets raylib's current vertex colour, skipping the call when it is the colour already set.</summary>
    private void SetColor(RaylibColor c)
    {
        if (colorSet && c.R == current.R && c.G == current.G && c.B == current.B && c.A == current.A) return;
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        current = c;
        colorSet = true;
    }

    private static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);

    private static Vector2[] Grow(ref Vector2[] buffer, int count)
    {
        if (buffer.Length < count) buffer = new Vector2[Math.Max(count, buffer.Length * 2)];
        return buffer;
    }
}
