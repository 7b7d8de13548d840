using System.Numerics;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Editor;

/// <summary>
/// The edits of the things on a level: each takes a level and gives the edited one, leaving the first as it was,
/// so a level before an edit is the undo step. Places stay inside the view; sizes stay within what the level
/// format accepts.
/// </summary>
public static class LevelEdits
{
    public const float MinSize = 0.05f;
    public const float MaxSize = 6f;
    public const float NewBoxWidth = 1f;
    public const float NewBoxHeight = 0.2f;
    public const float NewCircleRadius = 0.25f;

    /// <summary>How far a copy lands from what it copies, down and to the right, so both can be seen.</summary>
    public static readonly Vector2 CopyOffset = new(0.4f, -0.4f);

    public static (LevelFile Level, EditorItem Added) AddTap(LevelFile level, Vector2 at)
    {
        var p = EditorSheet.Clamp(at);
        return (level with { Taps = [.. level.Taps, new TapData { X = p.X, Y = p.Y }] }, EditorItem.Tap(level.Taps.Count));
    }

    public static (LevelFile Level, EditorItem Added) AddBox(LevelFile level, Vector2 at) =>
        AddObstacle(level, new ObstacleData { Shape = ObstacleShape.Box, X = 0f, Y = 0f, Width = NewBoxWidth, Height = NewBoxHeight }, at);

    public static (LevelFile Level, EditorItem Added) AddCircle(LevelFile level, Vector2 at) =>
        AddObstacle(level, new ObstacleData { Shape = ObstacleShape.Circle, X = 0f, Y = 0f, Radius = NewCircleRadius }, at);

    private static (LevelFile, EditorItem) AddObstacle(LevelFile level, ObstacleData obstacle, Vector2 at)
    {
        var p = EditorSheet.Clamp(at);
        return (level with { Obstacles = [.. level.Obstacles, obstacle with { X = p.X, Y = p.Y }] }, EditorItem.Obstacle(level.Obstacles.Count));
    }

    public static bool Exists(LevelFile level, EditorItem item) => item.Kind switch
    {
        EditorItemKind.Glass => true,
        EditorItemKind.Tap => item.Index >= 0 && item.Index < level.Taps.Count,
        _ => item.Index >= 0 && item.Index < level.Obstacles.Count,
    };

    public static Vector2 PositionOf(LevelFile level, EditorItem item) => item.Kind switch
    {
        EditorItemKind.Glass => new Vector2(level.Glass.X, level.Glass.Y),
        EditorItemKind.Tap => new Vector2(level.Taps[item.Index].X, level.Taps[item.Index].Y),
        _ => new Vector2(level.Obstacles[item.Index].X, level.Obstacles[item.Index].Y),
    };

    public static LevelFile MoveTo(LevelFile level, EditorItem item, Vector2 to)
    {
        var p = EditorSheet.Clamp(to);
        return item.Kind switch
        {
            EditorItemKind.Glass => level with { Glass = level.Glass with { X = p.X, Y = p.Y } },
            EditorItemKind.Tap => Tap(level, item.Index, t => t with { X = p.X, Y = p.Y }),
            _ => Obstacle(level, item.Index, o => o with { X = p.X, Y = p.Y }),
        };
    }

    /// <summary>Degrees, counter-clockwise: an obstacle's turn, or which way a tap's spout points (0 is straight down).</summary>
    public static float RotationOf(LevelFile level, EditorItem item) => item.Kind switch
    {
        EditorItemKind.Tap => level.Taps[item.Index].Rotation,
        EditorItemKind.Obstacle => level.Obstacles[item.Index].Rotation,
        _ => 0f,
    };

    public static bool CanRotate(EditorItem item) => item.Kind != EditorItemKind.Glass;

    /// <summary>
    /// Turns an obstacle, or a tap's spout; the push a tap gives its drops turns with the spout, so it still
    /// pushes the way the spout points. The glass always stands upright.
    /// </summary>
    public static LevelFile RotateTo(LevelFile level, EditorItem item, float degrees)
    {
        var turned = Normalised(degrees);
        return item.Kind switch
        {
            EditorItemKind.Tap => Tap(level, item.Index, t => t with
            {
                Rotation = turned,
                Force = Vector2.Transform(t.Force, Matrix3x2.CreateRotation((turned - t.Rotation) * MathF.PI / 180f)),
            }),
            EditorItemKind.Obstacle => Obstacle(level, item.Index, o => o with { Rotation = turned }),
            _ => level,
        };
    }

    /// <summary>An angle between -180 and 180 degrees.</summary>
    public static float Normalised(float degrees)
    {
        var a = degrees % 360f;
        if (a > 180f) a -= 360f;
        if (a <= -180f) a += 360f;
        return a;
    }

    public static bool CanResize(EditorItem item) => item.Kind == EditorItemKind.Obstacle;

    /// <summary>An obstacle's width and height; a circle's are its diameter.</summary>
    public static Vector2 SizeOf(LevelFile level, EditorItem item)
    {
        if (item.Kind != EditorItemKind.Obstacle) return Vector2.Zero;
        var o = level.Obstacles[item.Index];
        return o.Shape == ObstacleShape.Circle ? new Vector2(o.Radius * 2f) : new Vector2(o.Width, o.Height);
    }

    /// <summary>A box takes the width and height; a circle takes the larger of the two as its diameter.</summary>
    public static LevelFile Resize(LevelFile level, EditorItem item, Vector2 size)
    {
        if (item.Kind != EditorItemKind.Obstacle) return level;
        var s = Vector2.Clamp(size, new Vector2(MinSize), new Vector2(MaxSize));
        return Obstacle(level, item.Index, o => o.Shape == ObstacleShape.Circle
            ? o with { Radius = MathF.Max(s.X, s.Y) / 2f }
            : o with { Width = s.X, Height = s.Y });
    }

    public static bool CanDelete(EditorItem item) => item.Kind != EditorItemKind.Glass;

    /// <summary>Removes a tap or an obstacle; a level always has its glass.</summary>
    public static LevelFile Delete(LevelFile level, EditorItem item) => item.Kind switch
    {
        EditorItemKind.Tap => level with { Taps = Without(level.Taps, item.Index) },
        EditorItemKind.Obstacle => level with { Obstacles = Without(level.Obstacles, item.Index) },
        _ => level,
    };

    public static bool CanDuplicate(EditorItem item) => item.Kind != EditorItemKind.Glass;

    /// <summary>A copy beside the original, at the end of its list; there is only one glass.</summary>
    public static (LevelFile Level, EditorItem Copy) Duplicate(LevelFile level, EditorItem item)
    {
        switch (item.Kind)
        {
            case EditorItemKind.Tap:
            {
                var t = level.Taps[item.Index];
                var p = CopyPlace(new Vector2(t.X, t.Y));
                return (level with { Taps = [.. level.Taps, t with { X = p.X, Y = p.Y }] }, EditorItem.Tap(level.Taps.Count));
            }
            case EditorItemKind.Obstacle:
            {
                var o = level.Obstacles[item.Index];
                var p = CopyPlace(new Vector2(o.X, o.Y));
                return (level with { Obstacles = [.. level.Obstacles, o with { X = p.X, Y = p.Y }] }, EditorItem.Obstacle(level.Obstacles.Count));
            }
            default:
                return (level, item);
        }
    }

    private static Vector2 CopyPlace(Vector2 original)
    {
        var p = EditorSheet.Clamp(original + CopyOffset);
        return new Vector2(SnapGrid.Round(p.X, SnapGrid.FreeStep), SnapGrid.Round(p.Y, SnapGrid.FreeStep));
    }

    public static bool IsIdea(LevelFile level, EditorItem item) => item.Kind switch
    {
        EditorItemKind.Tap => level.Taps[item.Index].Idea,
        EditorItemKind.Obstacle => level.Obstacles[item.Index].Idea,
        _ => false,
    };

    /// <summary>Marks a tap or an obstacle as one the level's puzzle rests on, or unmarks it.</summary>
    public static LevelFile SetIdea(LevelFile level, EditorItem item, bool idea) => item.Kind switch
    {
        EditorItemKind.Tap => Tap(level, item.Index, t => t with { Idea = idea }),
        EditorItemKind.Obstacle => Obstacle(level, item.Index, o => o with { Idea = idea }),
        _ => level,
    };

    public static LevelFile Tap(LevelFile level, int index, Func<TapData, TapData> change) =>
        level with { Taps = level.Taps.Select((t, i) => i == index ? change(t) : t).ToArray() };

    public static LevelFile Obstacle(LevelFile level, int index, Func<ObstacleData, ObstacleData> change) =>
        level with { Obstacles = level.Obstacles.Select((o, i) => i == index ? change(o) : o).ToArray() };

    private static T[] Without<T>(IReadOnlyList<T> list, int index) => list.Where((_, i) => i != index).ToArray();
}
