using System.Numerics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Art;

/// <summary>The game's pictures, drawn as vector recipes; made once and shared.</summary>
public static class GameArt
{
    /// <summary>The drop's collider; the picture is drawn a little larger so that water reads as one body.</summary>
    public const float DropRadius = 0.06f;

    // Each liquid differs from the others by its shape as well as its colour, drawn merged or drop by drop:
    // water is smooth and catches the light, lava is a dark crust cracked with glow and sparks, gas is hollow
    // puffs (a rim around a faint inside), steam thin rings.

    /// <summary>A drop of water, tinted by the water's colour.</summary>
    public static readonly Sprite Drop = new("drop", new SpriteShape[]
    {
        new CircleShape(Vector2.Zero, DropRadius * 1.3f, Color.White),
    });

    private static readonly Color Crust = Color.FromHex("#4a170c");
    private static readonly Color Glow = Color.FromHex("#ffa228");
    private static readonly Color Spark = Color.FromHex("#fff0b0");
    private static readonly Color GasRim = Color.FromHex("#6d7986f0");

    /// <summary>A drop of lava: dark crust round a glowing core with a spark, in its own colours.</summary>
    public static readonly Sprite LavaDrop = new("drop-lava", new SpriteShape[]
    {
        new CircleShape(Vector2.Zero, DropRadius * 1.3f, Crust),
        new CircleShape(new Vector2(-0.008f, -0.008f), DropRadius * 0.72f, Glow),
        new CircleShape(new Vector2(0.018f, 0.018f), DropRadius * 0.28f, Spark),
    });

    /// <summary>A puff of gas: a grey ring round a faint inside, in its own colours.</summary>
    public static readonly Sprite GasDrop = new("drop-gas", new SpriteShape[]
    {
        new CircleShape(Vector2.Zero, DropRadius * 1.3f, Color.FromHex("#b8c4cf40")),
        new CircleShape(Vector2.Zero, DropRadius * 1.3f, GasRim, Thickness: DropRadius * 0.4f),
    });

    /// <summary>A wisp of steam: a thin white ring, in its own colours.</summary>
    public static readonly Sprite SteamDrop = new("drop-steam", new SpriteShape[]
    {
        new CircleShape(Vector2.Zero, DropRadius * 1.3f, Color.FromHex("#f4f8fbc8"), Thickness: DropRadius * 0.22f),
    });

    /// <summary>Water: clear blue, lighter at its surface, catching the light on top.</summary>
    public static readonly LiquidLook WaterLiquid = new("water", Color.FromHex("#2f8fe0d0"), Color.FromHex("#8fd0ffff"), spread: 2.2f, threshold: 0.35f, softness: 0.05f, edgeWidth: 0.6f, highlight: 0.6f);

    /// <summary>Lava: plates of dark crust with the orange glow in the cracks between them, a spark here and there, a dark red surface.</summary>
    public static readonly LiquidLook LavaLiquid = new("lava", Glow, Color.FromHex("#9c2414ff"), spread: 2.2f, threshold: 0.35f, softness: 0.05f, edgeWidth: 0.7f, highlight: 0.15f,
        texture: LiquidTexture.Crust, textureColor: Crust, sparkColor: Spark, cellSize: 15f);

    /// <summary>Gas: hollow grey puffs, a firm rim round a faint inside.</summary>
    public static readonly LiquidLook GasLiquid = new("gas", Color.FromHex("#b8c4cf38"), GasRim, spread: 2.8f, threshold: 0.2f, softness: 0.04f, edgeWidth: 0.32f, highlight: 0f);

    /// <summary>Steam: faint white wisps, edged a little brighter.</summary>
    public static readonly LiquidLook SteamLiquid = new("steam", Color.FromHex("#f4f8fb30"), Color.FromHex("#ffffffa0"), spread: 2.6f, threshold: 0.25f, softness: 0.08f, edgeWidth: 0.15f, highlight: 0f);

    public static readonly Sprite Star = MakeStar("star", 0.5f, Palette.Gold, Palette.GoldDark);

    public static readonly Sprite Coin = new("coin", new SpriteShape[]
    {
        new CircleShape(Vector2.Zero, 0.5f, Palette.GoldDark),
        new CircleShape(Vector2.Zero, 0.42f, Palette.Gold),
        new RoundedBoxShape(new Vector2(0, 0), new Vector2(0.12f, 0.46f), 0.05f, Palette.GoldDark),
    });

    private static readonly Vector2 TapBadge = new(0f, 0.64f);

    /// <summary>A tap whose wheel and mouth are blue, with a drop on its badge: it pours water.</summary>
    public static readonly Sprite WaterTap = MakeTap("tap-water", Palette.Water, new SpriteShape[]
    {
        new CircleShape(TapBadge + new Vector2(0f, -0.02f), 0.05f, Palette.Title),
        new PolygonShape(new[] { TapBadge + new Vector2(0f, 0.085f), TapBadge + new Vector2(-0.043f, 0.0f), TapBadge + new Vector2(0.043f, 0.0f) }, Palette.Title),
    });

    /// <summary>A tap whose wheel and mouth are orange, with a flame on its badge: it pours lava.</summary>
    public static readonly Sprite LavaTap = MakeTap("tap-lava", Palette.Lava, new SpriteShape[]
    {
        new CircleShape(TapBadge + new Vector2(0f, -0.03f), 0.048f, Color.FromHex("#b3261e")),
        new PolygonShape(new[] { TapBadge + new Vector2(-0.048f, -0.03f), TapBadge + new Vector2(-0.04f, 0.06f), TapBadge + new Vector2(-0.01f, -0.01f) }, Color.FromHex("#b3261e")),
        new PolygonShape(new[] { TapBadge + new Vector2(-0.03f, -0.02f), TapBadge + new Vector2(0f, 0.095f), TapBadge + new Vector2(0.03f, -0.02f) }, Color.FromHex("#b3261e")),
        new PolygonShape(new[] { TapBadge + new Vector2(0.01f, -0.01f), TapBadge + new Vector2(0.04f, 0.06f), TapBadge + new Vector2(0.048f, -0.03f) }, Color.FromHex("#b3261e")),
        new CircleShape(TapBadge + new Vector2(0f, -0.035f), 0.024f, Palette.Gold),
    });

    /// <summary>A tap whose wheel and mouth are grey, with hollow puffs on its badge: it pours gas.</summary>
    public static readonly Sprite GasTap = MakeTap("tap-gas", Color.FromHex("#9aa6b2"), new SpriteShape[]
    {
        new CircleShape(TapBadge + new Vector2(-0.04f, -0.012f), 0.034f, Palette.MetalDark, Thickness: 0.014f),
        new CircleShape(TapBadge + new Vector2(0.002f, 0.022f), 0.042f, Palette.MetalDark, Thickness: 0.014f),
        new CircleShape(TapBadge + new Vector2(0.044f, -0.014f), 0.032f, Palette.MetalDark, Thickness: 0.014f),
    });

    /// <summary>The tap's body in metal, its mouth and wheel in the colour of what it pours, and a white badge on the wheel with the pour's icon.</summary>
    private static Sprite MakeTap(string name, Color pours, SpriteShape[] icon) => new(name, new SpriteShape[]
    {
        new RoundedBoxShape(new Vector2(0f, 0.42f), new Vector2(0.9f, 0.26f), 0.1f, Palette.MetalDark),
        new RoundedBoxShape(new Vector2(0f, 0.42f), new Vector2(0.82f, 0.18f), 0.08f, Palette.Metal),
        new RoundedBoxShape(new Vector2(0f, 0.18f), new Vector2(0.3f, 0.42f), 0.08f, Palette.MetalDark),
        new RoundedBoxShape(new Vector2(0f, 0.18f), new Vector2(0.22f, 0.36f), 0.06f, Palette.Metal),
        new RoundedBoxShape(new Vector2(0f, 0.02f), new Vector2(0.16f, 0.05f), 0.02f, pours),
        new RoundedBoxShape(new Vector2(0f, 0.76f), new Vector2(0.4f, 0.08f), 0.04f, pours),
        new CircleShape(TapBadge, 0.15f, pours),
        new CircleShape(TapBadge, 0.118f, Color.White),
    }.Concat(icon).ToArray());

    /// <summary>A pencil in the given colour, its tip at the origin, leaning right.</summary>
    public static Sprite Pencil(string name, Color body)
    {
        var dir = Vector2.Normalize(new Vector2(0.45f, 1f));
        var side = new Vector2(dir.Y, -dir.X) * 0.09f;
        Vector2 At(float along) => dir * along;
        return new Sprite(name, new SpriteShape[]
        {
            new PolygonShape(new[] { At(0f), At(0.22f) + side, At(0.22f) - side }, Color.FromHex("#f1d3a5")),
            new PolygonShape(new[] { At(0f), At(0.08f) + side * 0.36f, At(0.08f) - side * 0.36f }, Palette.Ink),
            new PolygonShape(new[] { At(0.22f) - side, At(0.22f) + side, At(1.05f) + side, At(1.05f) - side }, body),
            new PolygonShape(new[] { At(0.22f), At(0.22f) + side, At(1.05f) + side, At(1.05f) }, Color.Lerp(body, Color.White, 0.25f)),
            new PolygonShape(new[] { At(1.05f) - side, At(1.05f) + side, At(1.17f) + side, At(1.17f) - side }, Palette.Metal),
            new PolygonShape(new[] { At(1.17f) - side, At(1.17f) + side, At(1.3f) + side, At(1.3f) - side }, Color.FromHex("#f08aa0")),
        });
    }

    public static readonly Color[] PencilColours =
    {
        Color.FromHex("#f2c230"), Color.FromHex("#e5533d"), Color.FromHex("#3c8de0"), Color.FromHex("#43b05c"),
        Color.FromHex("#9b59d0"), Color.FromHex("#f08c2b"), Color.FromHex("#2bb3b0"), Color.FromHex("#39424e"),
    };

    public static readonly Sprite[] Pencils = PencilColours.Select((c, i) => Pencil($"pencil{i}", c)).ToArray();

    /// <summary>The lines each pencil draws: its colour a shade darker, so a line reads on the sky and over water.</summary>
    public static readonly Color[] PencilLineColours = PencilColours.Select(c => Color.Lerp(c, Palette.Ink, 0.3f)).ToArray();

    /// <summary>A fish facing right, centred on the origin, about 0.6 long; <paramref name="blinking"/> draws its eye shut.</summary>
    public static Sprite Fish(string name, Color body, Color fin, bool blinking = false)
    {
        var shapes = new List<SpriteShape>
        {
            new PolygonShape(new[] { new Vector2(-0.2f, 0f), new Vector2(-0.4f, -0.17f), new Vector2(-0.4f, 0.17f) }, fin),
            new PolygonShape(Ellipse(Vector2.Zero, 0.26f, 0.15f, 16), body),
            new PolygonShape(new[] { new Vector2(-0.05f, 0.12f), new Vector2(0.08f, 0.22f), new Vector2(0.1f, 0.12f) }, fin),
            new PolygonShape(Ellipse(new Vector2(0.02f, -0.04f), 0.12f, 0.06f, 10), Color.Lerp(body, Color.White, 0.35f)),
        };
        if (blinking) shapes.Add(new StrokeShape(new[] { new Vector2(0.1f, 0.035f), new Vector2(0.18f, 0.045f) }, 0.02f, Palette.Ink));
        else
        {
            shapes.Add(new CircleShape(new Vector2(0.14f, 0.04f), 0.045f, Color.White));
            shapes.Add(new CircleShape(new Vector2(0.152f, 0.04f), 0.025f, Palette.Ink));
        }
        return new Sprite(name, shapes);
    }

    public static readonly (Color Body, Color Fin)[] FishColours =
    {
        (Color.FromHex("#ff8c2e"), Color.FromHex("#e0601a")), (Color.FromHex("#f5d04a"), Color.FromHex("#d9a21a")),
        (Color.FromHex("#4cc3e8"), Color.FromHex("#2a8fc2")), (Color.FromHex("#e65a8a"), Color.FromHex("#b83a66")),
        (Color.FromHex("#7ad06b"), Color.FromHex("#4a9e3e")), (Color.FromHex("#a57be0"), Color.FromHex("#7650b8")),
        (Color.FromHex("#f26b5b"), Color.FromHex("#c2413a")), (Color.FromHex("#5b6bd6"), Color.FromHex("#3a48a8")),
    };

    public static readonly Sprite[] Fishes = FishColours.Select((c, i) => Fish($"fish{i}", c.Body, c.Fin)).ToArray();

    public static readonly Sprite[] FishesBlinking = FishColours.Select((c, i) => Fish($"fish{i}-blink", c.Body, c.Fin, blinking: true)).ToArray();

    /// <summary>A small bubble: a thin ring with a glint.</summary>
    public static readonly Sprite Bubble = new("bubble", new SpriteShape[]
    {
        new CircleShape(Vector2.Zero, 0.035f, Color.White.WithAlpha(0.8f), Thickness: 0.01f),
        new CircleShape(new Vector2(-0.012f, 0.012f), 0.009f, Color.White.WithAlpha(0.9f)),
    });

    public static Sprite Box(string name, Vector2 size, Color fill, Color edge, float corner = 0.06f)
    {
        var inset = MathF.Min(0.05f, MathF.Min(size.X, size.Y) * 0.25f);
        return new Sprite(name, new SpriteShape[]
        {
            new RoundedBoxShape(Vector2.Zero, size, corner, edge),
            new RoundedBoxShape(Vector2.Zero, size - new Vector2(inset * 2f), MathF.Max(0f, corner - inset), fill),
        });
    }

    public static Sprite Circle(string name, float radius, Color fill, Color edge) => new(name, new SpriteShape[]
    {
        new CircleShape(Vector2.Zero, radius, edge),
        new CircleShape(Vector2.Zero, MathF.Max(radius - 0.05f, radius * 0.8f), fill),
    });

    public static Sprite MakeStar(string name, float radius, Color fill, Color edge)
    {
        var outer = new Vector2[5];
        var inner = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.PI / 2f + i * 2f * MathF.PI / 5f;
            var b = a + MathF.PI / 5f;
            outer[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            inner[i] = new Vector2(MathF.Cos(b), MathF.Sin(b)) * radius * 0.45f;
        }
        var shapes = new List<SpriteShape>();
        foreach (var scale in new[] { 1f, 0.8f })
        {
            var colour = scale == 1f ? edge : fill;
            shapes.Add(new PolygonShape(inner.Select(p => p * scale).ToArray(), colour));
            for (var i = 0; i < 5; i++)
                shapes.Add(new PolygonShape(new[] { outer[i] * scale, inner[(i + 4) % 5] * scale, inner[i] * scale }.Reverse().ToArray(), colour));
        }
        return new Sprite(name, shapes);
    }

    /// <summary>A star's outline alone, a closed line of the given colour; its inside is left empty.</summary>
    public static Sprite StarOutline(string name, float radius, Color colour)
    {
        var width = radius * 0.16f;
        // Drawn a little inside the full star's points, so the outline spans the same box as a filled star.
        var r = radius - width / 2f;
        var points = new List<Vector2>();
        for (var i = 0; i <= 10; i++)
        {
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            var d = i % 2 == 0 ? r : r * 0.45f;
            points.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * d);
        }
        points.Add(points[1]);
        var shapes = new List<SpriteShape>
        {
            // Invisible corners at the full star's extent keep the outline the size of the star it stands for.
            new CircleShape(new Vector2(0f, radius), 0.001f, Color.Clear),
            new StrokeShape(points, width, colour),
        };
        return new Sprite(name, shapes);
    }

    public static Vector2[] Ellipse(Vector2 centre, float rx, float ry, int segments)
    {
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = i * 2f * MathF.PI / segments;
            points[i] = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return points;
    }
}
