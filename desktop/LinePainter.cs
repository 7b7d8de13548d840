/*
 * Turns a line's positions into pixel points in two steps, local to world and world to screen,
 * then hands them to the shared ShapeBatch as one polyline with widths and colours for both ends.
 */
using System.Numerics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Desktop;

/// <summary>Draws line renderers as smooth thick lines, their positions taken to game-area pixels by the camera.</summary>
internal sealed class LinePainter
{
    private readonly ShapeBatch batch;

    public LinePainter(ShapeBatch batch) => this.batch = batch;

    public void Paint(LineRenderer line, Matrix3x2 worldToScreen, float pixelsPerUnit)
    {
        var count = line.PositionCount;
        if (count == 0) return;
        var positions = line.Positions;
        var points = batch.Outline(count);
        // World-space positions skip the object's transform; applying it would move them twice.
        var toWorld = line.UseWorldSpace ? Matrix4x4.Identity : line.Transform.LocalToWorld;
        for (var i = 0; i < count; i++)
        {
            var world = Vector3.Transform(positions[i], toWorld);
            points[i] = Vector2.Transform(new Vector2(world.X, world.Y), worldToScreen);
        }
        // White leaves the line's own colours unchanged when there is no material.
        var tint = line.SharedMaterial?.Color ?? Color.White;
        // Half widths in pixels: 0.2 units at 100 pixels per unit gives 10.
        batch.Polyline(points,
            line.StartWidth * 0.5f * pixelsPerUnit, line.EndWidth * 0.5f * pixelsPerUnit,
            line.StartColor.Multiply(tint).ToRaylib(), line.EndColor.Multiply(tint).ToRaylib());
    }
}
