using System.Numerics;

namespace Brimwell.Platform.Rendering;

/// <summary>Draws a vector sprite at its object's pose, tinted by a colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, the sprite is one drop of a liquid: drawn merged with the other drops of the same look.</summary>
    public LiquidLook? Liquid { get; set; }

    public override (Vector2 Min, Vector2 Max) WorldBounds()
    {
        if (Sprite is null) { var p = Transform.Position; return (new(p.X, p.Y), new(p.X, p.Y)); }
        // Runs for every drop in every frame, so the four corners are walked without an array.
        var m = Transform.LocalToWorld;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Include(m, Sprite.MinCorner.X, Sprite.MinCorner.Y, ref min, ref max);
        Include(m, Sprite.MaxCorner.X, Sprite.MinCorner.Y, ref min, ref max);
        Include(m, Sprite.MinCorner.X, Sprite.MaxCorner.Y, ref min, ref max);
        Include(m, Sprite.MaxCorner.X, Sprite.MaxCorner.Y, ref min, ref max);
        return (min, max);
    }

    private static void Include(in Matrix4x4 m, float x, float y, ref Vector2 min, ref Vector2 max)
    {
        var w = Vector3.Transform(new Vector3(x, y, 0), m);
        var p = new Vector2(w.X, w.Y);
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }
}
