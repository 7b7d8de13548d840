using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;

namespace Brimwell.Desktop;

/// <summary>
/// Draws the world as the main camera sees it: every drawn renderer, lower sorting orders first and, within
/// one order, in the order their objects were made.
/// </summary>
internal sealed class WorldPainter
{
    private static readonly Comparison<Entry> DrawOrder = static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Sequence.CompareTo(b.Sequence);

    private readonly List<Entry> queue = new();
    private readonly SpritePainter sprites;
    private readonly LinePainter lines;

    public WorldPainter(ShapeBatch batch)
    {
        sprites = new SpritePainter(batch);
        lines = new LinePainter(batch);
    }

    public void Paint(Runtime runtime, Camera camera)
    {
        Collect(runtime);
        var worldToScreen = WorldToScreen(camera);
        var pixelsPerUnit = camera.PixelsPerUnit;
        foreach (var entry in queue)
        {
            switch (entry.Renderer)
            {
                case SpriteRenderer { Sprite: { } sprite } s:
                    var tint = s.SharedMaterial is { } material ? s.Color.Multiply(material.Color) : s.Color;
                    sprites.Paint(sprite, Placement(s.Transform.LocalToWorld) * worldToScreen, tint);
                    break;
                case LineRenderer l:
                    lines.Paint(l, worldToScreen, pixelsPerUnit);
                    break;
            }
        }
        queue.Clear();
    }

    private void Collect(Runtime runtime)
    {
        queue.Clear();
        var objects = runtime.Objects;
        var sequence = 0;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy) continue;
            var components = o.Components;
            for (var j = 0; j < components.Count; j++)
                if (components[j] is Renderer { IsDrawn: true } r) queue.Add(new Entry(r, r.SortingOrder, sequence++));
        }
        queue.Sort(DrawOrder);
    }

    /// <summary>World units to game-area pixels, the same mapping as <see cref="Camera.WorldToScreen"/>.</summary>
    private static Matrix3x2 WorldToScreen(Camera camera)
    {
        var origin = camera.WorldToScreen(Vector3.Zero);
        var ppu = camera.PixelsPerUnit;
        return new Matrix3x2(ppu, 0f, 0f, -ppu, origin.X, origin.Y);
    }

    /// <summary>The flat part of an object's local-to-world matrix.</summary>
    private static Matrix3x2 Placement(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    private readonly record struct Entry(Renderer Renderer, int SortingOrder, int Sequence);
}
