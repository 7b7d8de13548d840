using System.Numerics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Desktop.Demo;

/// <summary>The demo's pictures, made of vector shapes.</summary>
internal static class DemoSprites
{
    public static readonly Color Ink = Color.FromHex("#2b2d42");
    public static readonly Color Stone = Color.FromHex("#8d99ae");
    public static readonly Color StoneEdge = Color.FromHex("#5c677d");

    /// <summary>A block of <paramref name="size"/> world units with a darker rim.</summary>
    public static Sprite Block(Vector2 size) => new("Block", new SpriteShape[]
    {
        new RoundedBoxShape(Vector2.Zero, size, 0.08f, StoneEdge),
        new RoundedBoxShape(Vector2.Zero, size - new Vector2(0.08f), 0.05f, Stone),
    });

    /// <summary>A ball with a highlight, in the given colour.</summary>
    public static Sprite Ball(float radius, Color color) => new("Ball", new SpriteShape[]
    {
        new CircleShape(Vector2.Zero, radius, Color.Lerp(color, Color.Black, 0.25f)),
        new CircleShape(Vector2.Zero, radius * 0.86f, color),
        new CircleShape(new Vector2(-radius * 0.3f, radius * 0.3f), radius * 0.22f, Color.White.WithAlpha(0.45f)),
    });

    /// <summary>A crate: a box with a frame and a cross brace.</summary>
    public static Sprite Crate(float side, Color color) => new("Crate", new SpriteShape[]
    {
        new RoundedBoxShape(Vector2.Zero, new Vector2(side), side * 0.12f, color),
        new RoundedBoxShape(Vector2.Zero, new Vector2(side * 0.9f), side * 0.08f, Color.Lerp(color, Color.Black, 0.3f), side * 0.1f),
        new StrokeShape(new[] { new Vector2(-side * 0.3f, -side * 0.3f), new Vector2(side * 0.3f, side * 0.3f) }, side * 0.1f, Color.Lerp(color, Color.Black, 0.3f)),
    });

    /// <summary>A ring of the given radius and width: a hollow marker.</summary>
    public static Sprite Ring(float radius, float width, Color color) => new("Ring", new SpriteShape[]
    {
        new CircleShape(Vector2.Zero, radius, color, width),
    });

    /// <summary>A triangle wedge pointing up.</summary>
    public static Sprite Wedge(float width, float height, Color color) => new("Wedge", new SpriteShape[]
    {
        new PolygonShape(new[] { new Vector2(-width / 2, -height / 2), new Vector2(width / 2, -height / 2), new Vector2(0, height / 2) }, color),
    });
}
