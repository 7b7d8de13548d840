using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Editor;

/// <summary>Where each thing of a level lies on the sheet, in world units: its outline, what a press hits, and its handles.</summary>
public static class EditorShapes
{
    /// <summary>Around a tap's picture: its wheel above the spout, the spout's mouth at the tap's place.</summary>
    private static readonly Vector2 TapMin = new(-0.45f, -0.06f), TapMax = new(0.45f, 0.78f);

    private const int CircleCorners = 32;

    /// <summary>How far a turning handle stands off an obstacle's top, and below a tap's mouth.</summary>
    public const float TurnHandleReach = 0.35f;

    /// <summary>How near a press must come to a handle to take it.</summary>
    public const float HandleRadius = 0.14f;

    public static Vector2[] Outline(LevelFile level, EditorItem item)
    {
        switch (item.Kind)
        {
            case EditorItemKind.Tap:
            {
                var t = level.Taps[item.Index];
                return Turned(Rectangle(TapMin, TapMax), new Vector2(t.X, t.Y), t.Rotation);
            }
            case EditorItemKind.Glass:
            {
                var half = GlassShape.ShelfSize.X / 2f;
                return Turned(Rectangle(new Vector2(-half, -GlassShape.ShelfSize.Y), new Vector2(half, GlassShape.Height)), new Vector2(level.Glass.X, level.Glass.Y), 0f);
            }
            default:
            {
                var o = level.Obstacles[item.Index];
                var centre = new Vector2(o.X, o.Y);
                if (o.Shape == ObstacleShape.Circle)
                    return Enumerable.Range(0, CircleCorners).Select(i => centre + o.Radius * Direction(360f * i / CircleCorners)).ToArray();
                var half = new Vector2(o.Width, o.Height) / 2f;
                return Turned(Rectangle(-half, half), centre, o.Rotation);
            }
        }
    }

    public static bool Contains(LevelFile level, EditorItem item, Vector2 point)
    {
        if (item.Kind == EditorItemKind.Obstacle && level.Obstacles[item.Index] is { Shape: ObstacleShape.Circle } circle)
            return Vector2.Distance(point, new Vector2(circle.X, circle.Y)) <= MathF.Max(circle.Radius, HandleRadius);
        return Inside(Outline(level, item), point);
    }

    /// <summary>The thing a press at the point takes: taps first, then obstacles from the last placed, then the glass.</summary>
    public static EditorItem? ItemAt(LevelFile level, Vector2 point)
    {
        for (var i = level.Taps.Count - 1; i >= 0; i--)
            if (Contains(level, EditorItem.Tap(i), point)) return EditorItem.Tap(i);
        for (var i = level.Obstacles.Count - 1; i >= 0; i--)
            if (Contains(level, EditorItem.Obstacle(i), point)) return EditorItem.Obstacle(i);
        return Contains(level, EditorItem.Glass, point) ? EditorItem.Glass : null;
    }

    /// <summary>The handle that resizes an obstacle: a box's upper right corner, a circle's rim.</summary>
    public static Vector2? ResizeHandle(LevelFile level, EditorItem item)
    {
        if (item.Kind != EditorItemKind.Obstacle) return null;
        var o = level.Obstacles[item.Index];
        var centre = new Vector2(o.X, o.Y);
        if (o.Shape == ObstacleShape.Circle) return centre + o.Radius * Direction(45f + o.Rotation);
        return centre + Rotate(new Vector2(o.Width, o.Height) / 2f, o.Rotation);
    }

    /// <summary>
    /// The handle that turns a thing: above an obstacle, or where a tap's spout pours; <paramref name="handleScale"/>
    /// times as far off as on a sheet drawn at the normal size.
    /// </summary>
    public static Vector2? TurnHandle(LevelFile level, EditorItem item, float handleScale = 1f)
    {
        switch (item.Kind)
        {
            case EditorItemKind.Tap:
            {
                var t = level.Taps[item.Index];
                return new Vector2(t.X, t.Y) + Rotate(new Vector2(0f, -(TurnHandleReach + 0.1f) * handleScale), t.Rotation);
            }
            case EditorItemKind.Obstacle:
            {
                var o = level.Obstacles[item.Index];
                var reach = (o.Shape == ObstacleShape.Circle ? o.Radius : o.Height / 2f) + TurnHandleReach * handleScale;
                return new Vector2(o.X, o.Y) + Rotate(new Vector2(0f, reach), o.Rotation);
            }
            default:
                return null;
        }
    }

    /// <summary>The rotation a turning handle dragged to the point gives the thing.</summary>
    public static float TurnTowards(LevelFile level, EditorItem item, Vector2 point)
    {
        var centre = LevelEdits.PositionOf(level, item);
        var along = point - centre;
        var angle = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        // An obstacle's handle stands straight up at no rotation, a tap's straight down.
        return LevelEdits.Normalised(item.Kind == EditorItemKind.Tap ? angle + 90f : angle - 90f);
    }

    /// <summary>The size a resizing handle dragged to the point gives an obstacle, about its centre.</summary>
    public static Vector2 SizeTowards(LevelFile level, EditorItem item, Vector2 point)
    {
        var o = level.Obstacles[item.Index];
        var local = Rotate(point - new Vector2(o.X, o.Y), -o.Rotation);
        return o.Shape == ObstacleShape.Circle ? new Vector2(local.Length() * 2f) : new Vector2(MathF.Abs(local.X), MathF.Abs(local.Y)) * 2f;
    }

    public static (Vector2 Min, Vector2 Max) Bounds(IReadOnlyList<Vector2> points) =>
        (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    public static Vector2 Rotate(Vector2 v, float degrees) => Vector2.Transform(v, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f));

    public static Vector2 Direction(float degrees) => Rotate(Vector2.UnitX, degrees);

    private static Vector2[] Rectangle(Vector2 min, Vector2 max) => [min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y)];

    private static Vector2[] Turned(Vector2[] corners, Vector2 at, float degrees) => corners.Select(c => at + Rotate(c, degrees)).ToArray();

    /// <summary>Whether the point lies inside a convex outline, whichever way round its corners go.</summary>
    private static bool Inside(Vector2[] outline, Vector2 point)
    {
        var sign = 0;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var cross = (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
            var s = Math.Sign(cross);
            if (s == 0) continue;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }
}
