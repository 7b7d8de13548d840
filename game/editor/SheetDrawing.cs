using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Editor;

/// <summary>The pictures and lines the editor puts on its sheet, each an object under a parent, in world units.</summary>
public static class SheetDrawing
{
    public static SpriteRenderer Picture(SceneObject parent, string name, Sprite sprite, Vector2 at, float rotation, int order, float scale = 1f)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A line through the points; a closed one comes back to its first point.</summary>
    public static LineRenderer Line(SceneObject parent, string name, IReadOnlyList<Vector2> points, float width, Color colour, int order, bool closed = false)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        var line = o.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.StartWidth = line.EndWidth = width;
        line.StartColor = line.EndColor = colour;
        line.SortingOrder = order;
        var count = points.Count + (closed && points.Count > 2 ? 1 : 0);
        line.PositionCount = count;
        for (var i = 0; i < count; i++) line.SetPosition(i, new Vector3(points[i % points.Count], 0f));
        return line;
    }

    /// <summary>Removes everything drawn under the parent; it is gone by the end of the frame.</summary>
    public static void Clear(SceneObject parent)
    {
        foreach (var child in parent.Transform.Children.ToArray()) SceneObject.Destroy(child.SceneObject);
    }

    public static SceneObject Layer(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }
}
