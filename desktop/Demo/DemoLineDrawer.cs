using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Desktop.Demo;

/// <summary>
/// Draws a line while the pointer is held: a point every little step, shown by a line renderer. Let go, the
/// line becomes a solid body of box segments that falls and carries what lands on it.
/// </summary>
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
        Release();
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
        if (input.PointerReleased) Release();
    }

    private void Release()
    {
        if (current is not null) MakeSolid(current);
        current = null;
    }

    /// <summary>The line's points move into its object's own space, so the line follows its body.</summary>
    private static void MakeSolid(LineRenderer line)
    {
        var owner = line.SceneObject;
        if (line.PositionCount < 2)
        {
            SceneObject.Destroy(owner);
            return;
        }
        var origin = line.GetPosition(0);
        owner.Transform.Position = origin;
        owner.AddComponent<RigidBody>().UseAutoMass = true;
        for (var i = 0; i < line.PositionCount; i++) line.SetPosition(i, line.GetPosition(i) - origin);
        line.UseWorldSpace = false;
        for (var i = 1; i < line.PositionCount; i++)
        {
            var from = line.GetPosition(i - 1);
            var to = line.GetPosition(i);
            var along = to - from;
            var segment = new SceneObject("Segment");
            segment.Transform.SetParent(owner.Transform, keepWorldPose: false);
            segment.Transform.LocalPosition = (from + to) / 2f;
            segment.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(along.Y, along.X) * 180f / MathF.PI);
            segment.AddComponent<BoxCollider>().Size = new Vector2(along.Length() + LineWidth * 0.5f, LineWidth);
        }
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
