using System.Numerics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Art;

/// <summary>The menu's pictures: the title picture and the faces of its list items. Vector recipes, y up.</summary>
public static class MenuArt
{
    /// <summary>A tap pouring onto a drawn line that leads the water into an aquarium with a fish.</summary>
    public static readonly Sprite Splash = MakeSplash();

    /// <summary>The cover over a pack or level that is not open yet; dark enough that what lies under it does not show.</summary>
    public static Sprite LockVeil(float width, float height, float radius) =>
        UiArt.RoundedBox(width, height, radius, Color.FromHex("#2b3440"));

    /// <summary>A large pressable card: a darker lip under a flat top, without the small buttons' shine.</summary>
    public static Sprite CardFace(float width, float height, Color colour) => new("menu-card", new SpriteShape[]
    {
        new RoundedBoxShape(new Vector2(0f, -3f), new Vector2(width, height - 6f), 26f, Color.Lerp(colour, Color.Black, 0.25f)),
        new RoundedBoxShape(new Vector2(0f, 3f), new Vector2(width, height - 6f), 26f, colour),
    });

    private static Sprite MakeSplash()
    {
        var shapes = new List<SpriteShape>();
        var glassCentre = new Vector2(1.3f, -0.8f);
        var glassSize = new Vector2(2.1f, 2.0f);
        var bottom = glassCentre.Y - glassSize.Y / 2f;

        shapes.Add(new RoundedBoxShape(glassCentre, glassSize, 0.18f, Palette.Glass.WithAlpha(0.45f)));
        shapes.Add(new RoundedBoxShape(new Vector2(glassCentre.X, bottom + 0.62f), new Vector2(glassSize.X - 0.16f, 1.12f), 0.12f, Palette.Water.WithAlpha(0.85f)));
        shapes.Add(new RoundedBoxShape(new Vector2(glassCentre.X - 0.55f, bottom + 0.95f), new Vector2(0.5f, 0.08f), 0.04f, Color.White.WithAlpha(0.35f)));
        shapes.AddRange(Placed(GameArt.Fishes[0], new Vector2(glassCentre.X + 0.1f, bottom + 0.55f), 1.9f));
        shapes.Add(new RoundedBoxShape(new Vector2(glassCentre.X - glassSize.X / 2f, glassCentre.Y), new Vector2(0.1f, glassSize.Y), 0.05f, Palette.GlassEdge));
        shapes.Add(new RoundedBoxShape(new Vector2(glassCentre.X + glassSize.X / 2f, glassCentre.Y), new Vector2(0.1f, glassSize.Y), 0.05f, Palette.GlassEdge));
        shapes.Add(new RoundedBoxShape(new Vector2(glassCentre.X, bottom), new Vector2(glassSize.X + 0.1f, 0.12f), 0.06f, Palette.GlassEdge));
        shapes.Add(new RoundedBoxShape(new Vector2(glassCentre.X, bottom - 0.16f), new Vector2(glassSize.X + 0.7f, 0.2f), 0.08f, Palette.WoodEdge));

        var line = new[] { new Vector2(-2.9f, 0.95f), new Vector2(-1.6f, 0.62f), new Vector2(-0.3f, 0.42f), new Vector2(0.45f, 0.3f) };
        shapes.Add(new StrokeShape(line, 0.09f, Palette.Ink));
        foreach (var drop in new[]
                 {
                     new Vector2(-1.45f, 1.72f), new Vector2(-1.45f, 1.42f), new Vector2(-1.45f, 1.12f), new Vector2(-1.45f, 0.84f),
                     new Vector2(-1.0f, 0.64f), new Vector2(-0.5f, 0.56f), new Vector2(0.02f, 0.48f), new Vector2(0.45f, 0.42f),
                     new Vector2(0.72f, 0.12f), new Vector2(0.8f, -0.18f),
                 })
            shapes.Add(new CircleShape(drop, 0.1f, Palette.Water));
        shapes.AddRange(Placed(GameArt.WaterTap, new Vector2(-1.45f, 1.92f), 1.25f));
        shapes.AddRange(Placed(GameArt.Pencils[0], new Vector2(-2.9f, 0.95f), 1.1f));
        return new Sprite("menu-splash", shapes);
    }

    /// <summary>The shapes of a sprite moved and scaled, to compose pictures from the game's own art.</summary>
    private static IEnumerable<SpriteShape> Placed(Sprite sprite, Vector2 offset, float scale)
    {
        Vector2 P(Vector2 p) => offset + p * scale;
        foreach (var shape in sprite.Shapes)
        {
            yield return shape switch
            {
                CircleShape c => c with { Center = P(c.Center), Radius = c.Radius * scale, Thickness = c.Thickness * scale },
                RoundedBoxShape b => b with { Center = P(b.Center), Size = b.Size * scale, CornerRadius = b.CornerRadius * scale, Thickness = b.Thickness * scale },
                PolygonShape g => g with { Points = g.Points.Select(P).ToArray() },
                StrokeShape s => s with { Points = s.Points.Select(P).ToArray(), Width = s.Width * scale },
                _ => shape,
            };
        }
    }
}
