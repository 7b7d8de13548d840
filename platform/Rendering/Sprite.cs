/*
 * Pairs a list of shapes with their enclosing box, which the constructor computes once through
 * Bounds. The list is kept by reference, so changing it afterwards would leave both corners out of
 * date.
 */
namespace Brimwell.Platform.Rendering;

/// <summary>A vector picture: shapes drawn in order, back to front. Sprites are shared, never changed once made.</summary>
public sealed class Sprite
{
    public Sprite(string name, IReadOnlyList<SpriteShape> shapes)
    {
        Name = name;
        Shapes = shapes;
        var (min, max) = Bounds(shapes);
        MinCorner = min;
        MaxCorner = max;
    }

    public string Name { get; }

    public IReadOnlyList<SpriteShape> Shapes { get; }

    /// <summary>Bounds of all shapes in sprite units, for visibility and UI fitting.</summary>
    public System.Numerics.Vector2 MinCorner { get; }

    public System.Numerics.Vector2 MaxCorner { get; }

    private static (System.Numerics.Vector2, System.Numerics.Vector2) Bounds(IReadOnlyList<SpriteShape> shapes)
    {
        // The corners start inverted so that the first point added replaces both.
        var min = new System.Numerics.Vector2(float.MaxValue);
        var max = new System.Numerics.Vector2(float.MinValue);
        // Grows the box by a square around p: centre (1, 0) with pad 0.5 covers (0.5, -0.5) to
        // (1.5, 0.5).
        void Add(System.Numerics.Vector2 p, float pad)
        {
            min = System.Numerics.Vector2.Min(min, p - new System.Numerics.Vector2(pad));
            max = System.Numerics.Vector2.Max(max, p + new System.Numerics.Vector2(pad));
        }
        foreach (var s in shapes)
        {
            // A shape type without a case here adds nothing to the bounds.
            switch (s)
            {
                case CircleShape c: Add(c.Center, c.Radius); break;
                case RoundedBoxShape b: Add(b.Center - b.Size / 2, 0); Add(b.Center + b.Size / 2, 0); break;
                case PolygonShape p: foreach (var q in p.Points) Add(q, 0); break;
                case StrokeShape l: foreach (var q in l.Points) Add(q, l.Width / 2); break;
            }
        }
        // With no shapes the corners are still inverted, so an empty box at the origin is returned
        // instead.
        if (shapes.Count == 0) return (System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        return (min, max);
    }
}
