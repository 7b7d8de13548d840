using System.Numerics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Art;

/// <summary>
/// What an obstacle is made of, drawn so the solid parts of a level read at a glance: grey stone for what
/// never moves, wood for what falls and rolls, riveted metal for machinery, and glowing red-hot plates,
/// hatched across so that heat reads by its pattern too and not by its red alone. Each has an outline, light
/// on its upper side and shade on its lower one.
/// </summary>
public static class ObstacleArt
{
    private const float Outline = 0.035f;

    public static ObstacleMaterial For(bool hot, bool loose, bool moving) =>
        hot ? ObstacleMaterial.Hot : loose ? ObstacleMaterial.Wood : moving ? ObstacleMaterial.Metal : ObstacleMaterial.Stone;

    public static Sprite Box(Vector2 size, ObstacleMaterial material)
    {
        var (fill, edge, light, shade) = Colours(material);
        var corner = MathF.Min(0.06f, MathF.Min(size.X, size.Y) * 0.3f);
        // A thin obstacle gets a thinner outline, so some of its face still shows.
        var outline = MathF.Min(Outline, MathF.Min(size.X, size.Y) / 4f);
        var inner = Vector2.Max(size - new Vector2(outline * 2f), Vector2.Zero);
        var shapes = new List<SpriteShape> { new RoundedBoxShape(Vector2.Zero, size, corner, edge) };
        if (inner.X > 0f && inner.Y > 0f) shapes.Add(new RoundedBoxShape(Vector2.Zero, inner, MathF.Max(0f, corner - outline), fill));
        if (inner.X > 0.06f && inner.Y > 0.06f)
        {
            // Light along the top and shade along the bottom, a third of the face each at most.
            var band = MathF.Min(inner.Y * 0.3f, 0.07f);
            shapes.Add(new RoundedBoxShape(new Vector2(0f, inner.Y / 2f - band / 2f), new Vector2(inner.X, band), MathF.Min(band / 2f, corner), light));
            shapes.Add(new RoundedBoxShape(new Vector2(0f, -inner.Y / 2f + band / 2f), new Vector2(inner.X, band), MathF.Min(band / 2f, corner), shade));
        }
        switch (material)
        {
            case ObstacleMaterial.Wood: AddGrain(shapes, inner, edge); break;
            case ObstacleMaterial.Metal: AddRivets(shapes, inner, edge); break;
            case ObstacleMaterial.Stone: AddChips(shapes, inner, shade); break;
            case ObstacleMaterial.Hot: AddHatch(shapes, inner, edge); break;
        }
        return new Sprite("obstacle-" + material.ToString().ToLowerInvariant(), shapes);
    }

    public static Sprite Circle(float radius, ObstacleMaterial material)
    {
        var (fill, edge, light, shade) = Colours(material);
        var inner = MathF.Max(radius - Outline, radius * 0.8f);
        var shapes = new List<SpriteShape>
        {
            new CircleShape(Vector2.Zero, radius, edge),
            new CircleShape(Vector2.Zero, inner, shade),
            new CircleShape(new Vector2(0f, inner * 0.08f), inner * 0.9f, fill),
            new CircleShape(new Vector2(-inner * 0.3f, inner * 0.35f), inner * 0.32f, light),
        };
        if (material == ObstacleMaterial.Wood && radius > 0.12f)
            shapes.Add(new CircleShape(Vector2.Zero, inner * 0.55f, edge.WithAlpha(0.6f), Thickness: 0.018f));
        if (material == ObstacleMaterial.Metal) shapes.Add(new CircleShape(Vector2.Zero, inner * 0.18f, edge));
        if (material == ObstacleMaterial.Hot) AddRoundHatch(shapes, inner * 0.92f, edge);
        return new Sprite("obstacle-round-" + material.ToString().ToLowerInvariant(), shapes);
    }

    /// <summary>The soft halo around a hot object; its brightness is what shimmers.</summary>
    public static Sprite HotGlowBox(Vector2 size) => new("hot-glow", new SpriteShape[]
    {
        new RoundedBoxShape(Vector2.Zero, size + new Vector2(0.2f), 0.14f, Palette.HotGlow.WithAlpha(0.18f)),
        new RoundedBoxShape(Vector2.Zero, size + new Vector2(0.1f), 0.1f, Palette.HotGlow.WithAlpha(0.3f)),
    });

    public static Sprite HotGlowCircle(float radius) => new("hot-glow-round", new SpriteShape[]
    {
        new CircleShape(Vector2.Zero, radius + 0.1f, Palette.HotGlow.WithAlpha(0.18f)),
        new CircleShape(Vector2.Zero, radius + 0.05f, Palette.HotGlow.WithAlpha(0.3f)),
    });

    private static (Color Fill, Color Edge, Color Light, Color Shade) Colours(ObstacleMaterial material) => material switch
    {
        ObstacleMaterial.Wood => (Palette.Wood, Palette.WoodEdge, Color.FromHex("#d39a62"), Color.FromHex("#976238")),
        ObstacleMaterial.Metal => (Palette.Metal, Palette.MetalDark, Color.FromHex("#c3ccd5"), Color.FromHex("#75818d")),
        ObstacleMaterial.Hot => (Palette.Hot, Color.FromHex("#8e1f12"), Palette.HotGlow, Color.FromHex("#b8301f")),
        _ => (Palette.Stone, Palette.StoneEdge, Color.FromHex("#8b96a4"), Color.FromHex("#606b78")),
    };

    /// <summary>Thin darker lines along the longer side, as planks have.</summary>
    private static void AddGrain(List<SpriteShape> shapes, Vector2 inner, Color edge)
    {
        var along = inner.X >= inner.Y;
        var length = along ? inner.X : inner.Y;
        var across = along ? inner.Y : inner.X;
        if (length < 0.3f || across < 0.12f) return;
        for (var k = -1; k <= 1; k += 2)
        {
            var offset = k * across * 0.18f;
            var from = -length * 0.38f + (k > 0 ? 0.08f : 0f);
            var to = length * 0.38f - (k < 0 ? 0.1f : 0f);
            var a = along ? new Vector2(from, offset) : new Vector2(offset, from);
            var b = along ? new Vector2(to, offset) : new Vector2(offset, to);
            shapes.Add(new StrokeShape(new[] { a, b }, 0.018f, edge.WithAlpha(0.55f)));
        }
    }

    /// <summary>A rivet near each end of the longer side.</summary>
    private static void AddRivets(List<SpriteShape> shapes, Vector2 inner, Color edge)
    {
        var along = inner.X >= inner.Y;
        var length = along ? inner.X : inner.Y;
        if (length < 0.25f || MathF.Min(inner.X, inner.Y) < 0.06f) return;
        var reach = length / 2f - 0.07f;
        foreach (var s in new[] { -1f, 1f })
        {
            var at = along ? new Vector2(s * reach, 0f) : new Vector2(0f, s * reach);
            shapes.Add(new CircleShape(at, 0.022f, edge));
        }
    }

    /// <summary>A few small flecks on larger stones, so they read as stone and not as plain grey.</summary>
    private static void AddChips(List<SpriteShape> shapes, Vector2 inner, Color shade)
    {
        if (inner.X < 0.4f || inner.Y < 0.12f) return;
        var count = Math.Min(6, (int)(inner.X * inner.Y / 0.08f) + 1);
        for (var i = 0; i < count; i++)
        {
            // Fixed places from a simple sequence: every stone of one size looks the same, run after run.
            var u = Fraction(i * 0.618034f + 0.21f) - 0.5f;
            var v = Fraction(i * 0.414214f + 0.37f) - 0.5f;
            shapes.Add(new CircleShape(new Vector2(u * inner.X * 0.8f, v * inner.Y * 0.5f), 0.018f, shade.WithAlpha(0.7f)));
        }
    }

    private const float HatchSpacing = 0.11f;
    private const float HatchWidth = 0.028f;

    /// <summary>Dark stripes at 45 degrees across the face, each cut to the face's rectangle.</summary>
    private static void AddHatch(List<SpriteShape> shapes, Vector2 inner, Color edge)
    {
        var half = inner / 2f - new Vector2(HatchWidth / 2f);
        if (half.X <= 0f || half.Y <= 0f) return;
        // Lines y = x + c, for c across the face's span, each clipped to |x| <= half.X and |y| <= half.Y.
        var reach = half.X + half.Y;
        for (var c = -reach + HatchSpacing / 2f; c < reach; c += HatchSpacing)
        {
            var x0 = MathF.Max(-half.X, -half.Y - c);
            var x1 = MathF.Min(half.X, half.Y - c);
            if (x1 - x0 < HatchWidth) continue;
            shapes.Add(new StrokeShape(new[] { new Vector2(x0, x0 + c), new Vector2(x1, x1 + c) }, HatchWidth, edge.WithAlpha(0.75f)));
        }
    }

    /// <summary>The same stripes across a round face, each cut to the circle.</summary>
    private static void AddRoundHatch(List<SpriteShape> shapes, float radius, Color edge)
    {
        var r = radius - HatchWidth / 2f;
        var along = Vector2.Normalize(new Vector2(1f, 1f));
        var across = new Vector2(-along.Y, along.X);
        for (var d = -r + HatchSpacing / 2f; d < r; d += HatchSpacing)
        {
            var halfChord = MathF.Sqrt(MathF.Max(0f, r * r - d * d));
            if (halfChord * 2f < HatchWidth) continue;
            shapes.Add(new StrokeShape(new[] { across * d - along * halfChord, across * d + along * halfChord }, HatchWidth, edge.WithAlpha(0.75f)));
        }
    }

    private static float Fraction(float x) => x - MathF.Floor(x);
}
