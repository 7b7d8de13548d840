using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Editor;

/// <summary>
/// The level drawn as it looks when played, without its physics: the taps, the glass on its shelf with the fish,
/// the obstacles in their materials, with the editor's own marks on top (the level's ideas, where motions reach).
/// </summary>
public static class LevelPicture
{
    /// <summary>A faint outline where a moving obstacle's motion takes it furthest each way.</summary>
    private static readonly Color MotionGhost = Palette.MetalDark.WithAlpha(0.55f);

    public static void Draw(SceneObject parent, LevelFile level)
    {
        for (var i = 0; i < level.Taps.Count; i++) Tap(parent, level.Taps[i]);
        Glass(parent, level.Glass);
        for (var i = 0; i < level.Obstacles.Count; i++) Obstacle(parent, level, i);
        for (var i = 0; i < level.Taps.Count; i++)
            if (level.Taps[i].Idea) Idea(parent, level, EditorItem.Tap(i));
    }

    private static void Tap(SceneObject parent, TapData tap)
    {
        var looks = tap.State switch
        {
            TapState.Lava => GameArt.LavaTap,
            TapState.Gas => GameArt.GasTap,
            _ => GameArt.WaterTap,
        };
        SheetDrawing.Picture(parent, "Tap", looks, new Vector2(tap.X, tap.Y), tap.Rotation, 4);
    }

    private static void Glass(SceneObject parent, GlassData glass)
    {
        var at = new Vector2(glass.X, glass.Y);
        SheetDrawing.Picture(parent, "Shelf", GameArt.Box("shelf", GlassShape.ShelfSize, Palette.Wood, Palette.WoodEdge), at - new Vector2(0f, GlassShape.ShelfSize.Y / 2f), 0f, 1);
        SheetDrawing.Picture(parent, "GlassBack", GlassArt.Back, at, 0f, 0);
        SheetDrawing.Picture(parent, "FillLine", GlassArt.FillLine, at + new Vector2(0f, GlassShape.FillLineHeight), 0f, 3);
        SheetDrawing.Picture(parent, "Fish", GameArt.Fishes[0], at + new Vector2(0f, GlassShape.FishSpaceHeight - 0.7f), 0f, 3);
        SheetDrawing.Picture(parent, "GlassFront", GlassArt.Front, at, 0f, 6);
    }

    private static void Obstacle(SceneObject parent, LevelFile level, int index)
    {
        var o = level.Obstacles[index];
        var material = ObstacleArt.For(o.Hot, o.Body == ObstacleBody.Loose, o.Motions.Count > 0);
        var at = new Vector2(o.X, o.Y);
        var circle = o.Shape == ObstacleShape.Circle;
        var size = new Vector2(o.Width, o.Height);
        if (o.Hot) SheetDrawing.Picture(parent, "HeatGlow", circle ? ObstacleArt.HotGlowCircle(o.Radius) : ObstacleArt.HotGlowBox(size), at, o.Rotation, 0);
        SheetDrawing.Picture(parent, "Obstacle", circle ? ObstacleArt.Circle(o.Radius, material) : ObstacleArt.Box(size, material), at, o.Rotation, 1);
        foreach (var motion in o.Motions)
            foreach (var reach in new[] { -1f, 1f })
                SheetDrawing.Line(parent, "MotionReach", Reached(EditorShapes.Outline(level, EditorItem.Obstacle(index)), at, motion, reach), 0.02f, MotionGhost, 2, closed: true);
        if (o.Idea) Idea(parent, level, EditorItem.Obstacle(index));
    }

    /// <summary>The outline where a motion's wave stands at its peak or its trough.</summary>
    private static Vector2[] Reached(Vector2[] outline, Vector2 centre, MotionData motion, float reach)
    {
        var a = motion.Amplitude * reach;
        return motion.Kind switch
        {
            MotionKind.Rotate => outline.Select(p => centre + EditorShapes.Rotate(p - centre, a.Z)).ToArray(),
            MotionKind.Scale => outline.Select(p => centre + (p - centre) * (Vector2.One + new Vector2(a.X, a.Y))).ToArray(),
            _ => outline.Select(p => p + new Vector2(a.X, a.Y)).ToArray(),
        };
    }

    /// <summary>
    /// A gold star at the lower left of what the level's puzzle rests on: the corner no handle takes, and one a
    /// tap under the toolbar still shows.
    /// </summary>
    private static void Idea(SceneObject parent, LevelFile level, EditorItem item)
    {
        var (min, _) = EditorShapes.Bounds(EditorShapes.Outline(level, item));
        SheetDrawing.Picture(parent, "IdeaMark", GameArt.Star, min, 0f, 9, 0.36f);
    }
}
