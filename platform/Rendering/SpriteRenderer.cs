using System.Numerics;

namespace Brimwell.Platform.Rendering;

/// <summary>Draws a vector sprite at its object's pose, tinted by a colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public override (Vector2 Min, Vector2 Max) WorldBounds()
    {
        if (Sprite is null) { var p = Transform.Position; return (new(p.X, p.Y), new(p.X, p.Y)); }
        var m = Transform.LocalToWorld;
        var corners = new[]
        {
            new Vector2(Sprite.MinCorner.X, Sprite.MinCorner.Y), new Vector2(Sprite.MaxCorner.X, Sprite.MinCorner.Y),
            new Vector2(Sprite.MinCorner.X, Sprite.MaxCorner.Y), new Vector2(Sprite.MaxCorner.X, Sprite.MaxCorner.Y),
        };
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var w = Vector3.Transform(new Vector3(c, 0), m);
            min = Vector2.Min(min, new Vector2(w.X, w.Y));
            max = Vector2.Max(max, new Vector2(w.X, w.Y));
        }
        return (min, max);
    }
}
