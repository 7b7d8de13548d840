using System.Numerics;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Desktop;

/// <summary>
/// Draws the world as the main camera sees it: every drawn renderer, lower sorting orders first and, within
/// one order, in the order their objects were made. Drops of a liquid are gathered and drawn together as one
/// body when the order moves past theirs.
/// </summary>
internal sealed class WorldPainter : IDisposable
{
    private readonly List<Renderer> queue = new();
    private readonly SpritePainter sprites;
    private readonly LinePainter lines;
    private readonly ParticlePainter particles;
    private readonly LiquidPainter liquids = new();

    public WorldPainter(ShapeBatch batch)
    {
        sprites = new SpritePainter(batch);
        lines = new LinePainter(batch);
        particles = new ParticlePainter(batch, sprites);
    }

    /// <summary>Draws the world into <paramref name="surface"/>, which is being drawn on.</summary>
    public void Paint(Camera camera, GameAreaSurface surface)
    {
        Renderer.CollectDrawn(queue);
        var worldToScreen = WorldToScreen(camera);
        var pixelsPerUnit = camera.PixelsPerUnit;
        foreach (var renderer in queue)
        {
            if (liquids.HasPending && renderer.SortingOrder != liquids.PendingOrder) liquids.Flush(surface);
            switch (renderer)
            {
                case SpriteRenderer { Sprite: { } drop, Liquid: { } look } s when liquids.IsUsable:
                    var m = s.Transform.LocalToWorld;
                    var center = Vector2.Transform(new Vector2(m.M41, m.M42), worldToScreen);
                    var radius = (drop.MaxCorner.X - drop.MinCorner.X) * 0.5f * SpritePainter.Stretch(Placement(m)) * pixelsPerUnit;
                    liquids.Add(look, center, radius, s.SortingOrder);
                    break;
                case SpriteRenderer { Sprite: { } sprite } s:
                    var tint = s.SharedMaterial is { } material ? s.Color.Multiply(material.Color) : s.Color;
                    sprites.Paint(sprite, Placement(s.Transform.LocalToWorld) * worldToScreen, tint);
                    break;
                case LineRenderer l:
                    lines.Paint(l, worldToScreen, pixelsPerUnit);
                    break;
                case ParticleEffect p when p.GetComponent<RectTransform>() is null:
                    particles.Paint(p, worldToScreen, pixelsPerUnit);
                    break;
            }
        }
        liquids.Flush(surface);
        queue.Clear();
    }

    public void Dispose() => liquids.Dispose();

    /// <summary>World units to game-area pixels, the same mapping as <see cref="Camera.WorldToScreen"/>.</summary>
    private static Matrix3x2 WorldToScreen(Camera camera)
    {
        var origin = camera.WorldToScreen(Vector3.Zero);
        var ppu = camera.PixelsPerUnit;
        return new Matrix3x2(ppu, 0f, 0f, -ppu, origin.X, origin.Y);
    }

    /// <summary>The flat part of an object's local-to-world matrix.</summary>
    private static Matrix3x2 Placement(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
