using System.Numerics;

namespace Brimwell.Platform.Rendering;

/// <summary>
/// One piece of a vector sprite, in the sprite's own units (1 unit = 1 world unit at scale 1).
/// The host rasterises it; the renderer's colour tints it.
/// </summary>
public abstract record SpriteShape(Color Color);

/// <summary>A filled circle; with Thickness above 0, only a ring of that width.</summary>
public sealed record CircleShape(Vector2 Center, float Radius, Color Color, float Thickness = 0f) : SpriteShape(Color);

/// <summary>A box with rounded corners, centred on Center; with Thickness above 0, only its outline.</summary>
public sealed record RoundedBoxShape(Vector2 Center, Vector2 Size, float CornerRadius, Color Color, float Thickness = 0f) : SpriteShape(Color);

/// <summary>A filled convex polygon, its points in order.</summary>
public sealed record PolygonShape(IReadOnlyList<Vector2> Points, Color Color) : SpriteShape(Color);

/// <summary>An open poly-line of the given width.</summary>
public sealed record StrokeShape(IReadOnlyList<Vector2> Points, float Width, Color Color) : SpriteShape(Color);
