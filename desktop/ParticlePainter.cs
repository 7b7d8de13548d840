/*
 * Collects an effect's live particles into one reused list, tints each by the effect's material
 * colour and draws it at its transformed position. An effect with a sprite goes through the sprite
 * painter, any other through the shape batch as a disc.
 */
using System.Numerics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Desktop;

/// <summary>Draws the live particles of an effect: its particle sprite at each one, or a soft-edged disc.</summary>
internal sealed class ParticlePainter
{
    private readonly ShapeBatch batch;
    private readonly SpritePainter sprites;
    private readonly List<Particle> live = new();

    public ParticlePainter(ShapeBatch batch, SpritePainter sprites)
    {
        this.batch = batch;
        this.sprites = sprites;
    }

    public void Paint(ParticleEffect effect, Matrix3x2 worldToScreen, float pixelsPerUnit)
    {
        var tint = effect.SharedMaterial?.Color ?? Color.White;
        live.Clear();
        effect.CollectLiveParticles(live);
        foreach (var particle in live)
        {
            var color = particle.Color.Multiply(tint);
            if (color.A <= 0f || particle.Size <= 0f) continue;
            var center = Vector2.Transform(particle.Position, worldToScreen);
            if (effect.ParticleSprite is { } sprite) sprites.Paint(sprite, Placement(sprite, particle.Size, center, pixelsPerUnit), color);
            else batch.Circle(center, particle.Size * 0.5f * pixelsPerUnit, color.ToRaylib());
        }
    }

    /// <summary>The sprite scaled so its larger side spans the particle's size, centred on the particle.</summary>
    private static Matrix3x2 Placement(Sprite sprite, float size, Vector2 center, float pixelsPerUnit)
    {
        var extent = sprite.MaxCorner - sprite.MinCorner;
        var largest = MathF.Max(extent.X, extent.Y);
        // A sprite 2 by 1 units at size 0.5 and 100 pixels per unit gets 0.5 / 2 * 100 = 25, so it
        // covers 50 by 25 pixels. A sprite with no extent avoids the division by zero.
        var scale = largest > 0f ? size / largest * pixelsPerUnit : pixelsPerUnit;
        var middle = (sprite.MinCorner + sprite.MaxCorner) * 0.5f;
        // The y scale is negative because screen y grows downward; the offsets cancel the scaled
        // middle, which therefore lands exactly on the centre.
        return new Matrix3x2(scale, 0f, 0f, -scale, center.X - middle.X * scale, center.Y + middle.Y * scale);
    }
}
