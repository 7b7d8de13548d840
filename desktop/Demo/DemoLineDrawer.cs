using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;

namespace Brimwell.Desktop.Demo;

/// <summary>Draws a line while the pointer is held: a point every little step, shown by a line renderer.</summary>
internal sealed class DemoLineDrawer : Behaviour
{
    private const float PointSpacing = 0.1f;
    private const float LineWidth = 0.14f;

    private LineRenderer? current;

    /// <summary>Draws a whole line at once, as if the player had drawn it through these points.</summary>
    public void DrawThrough(IEnumerable<Vector2> points)
    {
        foreach (var p in points)
        {
            var point = new Vector3(p, 0f);
            if (current is null) current = StartLine(point);
            else Extend(current, point);
        }
        current = null;
    }

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        var camera = Camera.Main;
        if (camera is null) return;
        var world = camera.ScreenToWorld(new Vector3(input.PointerPosition, 0f));
        var point = new Vector3(world.X, world.Y, 0f);
        // A press on the overlay's button is the button's, not the start of a line.
        if (input.PointerPressed && !Runtime.Current.EventSystem.PointerOverUI) current = StartLine(point);
        else if (input.PointerHeld && current is not null) Extend(current, point);
        if (input.PointerReleased) current = null;
    }

    private static LineRenderer StartLine(Vector3 start)
    {
        var line = new SceneObject("Drawn Line").AddComponent<LineRenderer>();
        line.StartWidth = LineWidth;
        line.EndWidth = LineWidth;
        line.StartColor = DemoSprites.Ink;
        line.EndColor = DemoSprites.Ink;
        line.SortingOrder = 10;
        line.PositionCount = 1;
        line.SetPosition(0, start);
        return line;
    }

    private static void Extend(LineRenderer line, Vector3 point)
    {
        var last = line.GetPosition(line.PositionCount - 1);
        if (Vector3.Distance(last, point) < PointSpacing) return;
        line.PositionCount++;
        line.SetPosition(line.PositionCount - 1, point);
    }
}
