using System.Numerics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Art;

/// <summary>
/// The quiet scene behind each pack's levels: a soft gradient and a few pale shapes, light enough that every
/// obstacle, line and drop stands out against it. Each pack has its own time of day.
/// </summary>
public static class BackdropArt
{
    private const float HalfWidth = 3.2f;
    private const float HalfHeight = 5.2f;
    private const int Bands = 24;
    private const int Looks = 3;

    private static readonly Sprite[] Packs = { Morning(), Afternoon(), Dusk() };

    /// <summary>The backdrop of pack <paramref name="pack"/> (1-based); packs past the last reuse the looks in turn.</summary>
    public static Sprite ForPack(int pack) => Packs[(Math.Max(1, pack) - 1) % Looks];

    /// <summary>The colour at the foot of the backdrop, for whatever lies beyond it.</summary>
    public static Color GroundColour(int pack) => ((Math.Max(1, pack) - 1) % Looks) switch
    {
        0 => Color.FromHex("#e7f4fa"),
        1 => Color.FromHex("#fcf1e4"),
        _ => Color.FromHex("#eceef8"),
    };

    private static Sprite Morning()
    {
        var shapes = Gradient(Color.FromHex("#cfe8f5"), GroundColour(1));
        Cloud(shapes, new Vector2(-1.6f, 2.6f), 1f);
        Cloud(shapes, new Vector2(1.5f, 1.2f), 0.8f);
        Cloud(shapes, new Vector2(-0.6f, -0.4f), 0.6f);
        Hill(shapes, new Vector2(-1.8f, -5.6f), 2.6f, Color.FromHex("#d6ecdf"));
        Hill(shapes, new Vector2(1.9f, -5.9f), 2.9f, Color.FromHex("#cce6d6"));
        return new Sprite("backdrop-morning", shapes);
    }

    private static Sprite Afternoon()
    {
        var shapes = Gradient(Color.FromHex("#f8e0c8"), GroundColour(2));
        shapes.Add(new CircleShape(new Vector2(1.7f, 2.7f), 0.9f, Color.FromHex("#fff3d6").WithAlpha(0.7f)));
        shapes.Add(new CircleShape(new Vector2(1.7f, 2.7f), 0.62f, Color.FromHex("#fff8e8").WithAlpha(0.8f)));
        Cloud(shapes, new Vector2(-1.5f, 1.7f), 0.7f);
        Hill(shapes, new Vector2(-2.2f, -5.7f), 3f, Color.FromHex("#f3dcc0"));
        Hill(shapes, new Vector2(1.4f, -6f), 2.8f, Color.FromHex("#efd3b4"));
        return new Sprite("backdrop-afternoon", shapes);
    }

    private static Sprite Dusk()
    {
        var shapes = Gradient(Color.FromHex("#d8d2ee"), GroundColour(3));
        for (var i = 0; i < 14; i++)
        {
            // Fixed places from a simple sequence: the same sky every time.
            var x = (Fraction(i * 0.618034f + 0.1f) - 0.5f) * 2f * (HalfWidth - 0.2f);
            var y = 0.6f + Fraction(i * 0.381966f + 0.3f) * 3.2f;
            shapes.Add(new CircleShape(new Vector2(x, y), 0.018f + 0.012f * (i % 3), Color.White.WithAlpha(0.75f)));
        }
        shapes.Add(new CircleShape(new Vector2(-1.7f, 2.5f), 0.42f, Color.FromHex("#f7f4ff").WithAlpha(0.85f)));
        shapes.Add(new CircleShape(new Vector2(-1.55f, 2.6f), 0.36f, Color.FromHex("#dcd6f0")));
        Hill(shapes, new Vector2(-1.5f, -5.8f), 2.9f, Color.FromHex("#d9d5ec"));
        Hill(shapes, new Vector2(2.1f, -5.6f), 2.5f, Color.FromHex("#d1cce8"));
        return new Sprite("backdrop-dusk", shapes);
    }

    /// <summary>Horizontal bands from <paramref name="top"/> to <paramref name="bottom"/>, overlapping so no seam shows.</summary>
    private static List<SpriteShape> Gradient(Color top, Color bottom)
    {
        var shapes = new List<SpriteShape>();
        var band = 2f * HalfHeight / Bands;
        for (var i = 0; i < Bands; i++)
        {
            var y = HalfHeight - band * (i + 0.5f);
            shapes.Add(new RoundedBoxShape(new Vector2(0f, y), new Vector2(2f * HalfWidth, band * 1.5f), 0f, Color.Lerp(top, bottom, i / (Bands - 1f))));
        }
        return shapes;
    }

    private static void Cloud(List<SpriteShape> shapes, Vector2 at, float size)
    {
        var white = Color.White.WithAlpha(0.55f);
        shapes.Add(new RoundedBoxShape(at, new Vector2(1.3f, 0.34f) * size, 0.17f * size, white));
        shapes.Add(new CircleShape(at + new Vector2(-0.22f, 0.14f) * size, 0.26f * size, white));
        shapes.Add(new CircleShape(at + new Vector2(0.18f, 0.2f) * size, 0.32f * size, white));
    }

    private static void Hill(List<SpriteShape> shapes, Vector2 centre, float radius, Color colour) =>
        shapes.Add(new CircleShape(centre, radius, colour));

    private static float Fraction(float x) => x - MathF.Floor(x);
}
