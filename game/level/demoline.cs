using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Physics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Level;

/// <summary>
/// A simpler line drawer than the level's: each touch that starts on free space makes a line from the
/// template that grows by points more than 0.1 apart, with one edge collider along all of them. It uses no
/// ink, never lets a line move, and refuses any point whose neighbourhood, or whose segment from the last
/// point, touches a collider on the <see cref="dontdrow"/> layers.
/// </summary>
// The drawer keeps the lower-case name it has always had in the scenes.
#pragma warning disable CS8981
public class demoline : Behaviour
#pragma warning restore CS8981
{
    public const float MinPointSpacing = 0.1f;
    public const float ProbeRadius = 0.1f;
    public const float TouchRayLength = 10f;

    // Every layer except the one ray tests ignore.
    private const int TouchRayMask = PhysicsLayers.AllLayers & ~(1 << PhysicsLayers.IgnoreRaycast);

    public SceneObject? lineTemplate;
    public SceneObject? currentLine;
    public LineRenderer? lineRenderer;
    public EdgeCollider? edgeCollider;
    public List<Vector2> fingerPositions = new();
    private bool allowDrawing;
    public int dontdrow;
    private Vector2 tempFingerPos;

    protected override void Update()
    {
        var input = Runtime.Of(this).Input;
        if (input.PointerPressed)
        {
            allowDrawing = TouchStartsOnFreeSpace(input.PointerPosition);
            if (allowDrawing) CreateLine();
            return;
        }
        if (!input.PointerHeld || !allowDrawing || Camera.Main is not { } camera) return;

        var world = camera.ScreenToWorld(new Vector3(input.PointerPosition, 0f));
        tempFingerPos = new Vector2(world.X, world.Y);
        var blocker = PhysicsQueries.CircleCast(tempFingerPos, ProbeRadius, Vector2.Zero, 1f, dontdrow);
        if (blocker is { } hit) Log.Info(hit.Collider.SceneObject.Name);
        var last = fingerPositions[^1];
        if (Vector2.Distance(last, tempFingerPos) <= MinPointSpacing) return;
        if (blocker is not null) return;
        if (fingerPositions.Count > 1 && PhysicsQueries.Linecast(last, tempFingerPos, dontdrow) is not null) return;
        UpdateLine(tempFingerPos);
    }

    /// <summary>
    /// A touch draws only when it starts away from the UI and from every collider that ray tests reach. Besides
    /// the selected control, any UI graphic under the finger counts, so an open popup's backdrop is not drawn through.
    /// </summary>
    private bool TouchStartsOnFreeSpace(Vector2 screenPoint)
    {
        var events = Runtime.Of(this).EventSystem;
        if (events.CurrentSelection is not null || events.PointerOverUI) return false;
        if (Camera.Main is not { } camera) return false;
        var ray = camera.ScreenPointToRay(screenPoint);
        var hit = PhysicsQueries.Raycast(new Vector2(ray.Origin.X, ray.Origin.Y), new Vector2(ray.Direction.X, ray.Direction.Y), TouchRayLength, TouchRayMask);
        return hit is null;
    }

    /// <summary>Starts a line at the finger; without a usable template the touch is refused instead.</summary>
    private void CreateLine()
    {
        if (lineTemplate is null || Camera.Main is not { } camera)
        {
            Log.Warning($"{this}: no line template or no main camera; nothing is drawn");
            allowDrawing = false;
            return;
        }
        var line = SceneObject.Clone(lineTemplate, Vector3.Zero);
        line.Transform.LocalEulerAngles = Vector3.Zero;
        // A template kept hidden in the scene must not give hidden lines.
        line.SetActive(true);
        var renderer = line.GetComponent<LineRenderer>();
        var edge = line.GetComponent<EdgeCollider>();
        if (renderer is null || edge is null)
        {
            Log.Warning($"{this}: the line template needs a line renderer and an edge collider on its own object");
            SceneObject.Destroy(line);
            allowDrawing = false;
            return;
        }
        currentLine = line;
        lineRenderer = renderer;
        edgeCollider = edge;

        var world = camera.ScreenToWorld(new Vector3(Runtime.Of(this).Input.PointerPosition, 0f));
        var start = new Vector2(world.X, world.Y);
        fingerPositions.Clear();
        fingerPositions.Add(start);
        fingerPositions.Add(start);
        lineRenderer.PositionCount = 2;
        lineRenderer.SetPosition(0, new Vector3(fingerPositions[0], 0f));
        lineRenderer.SetPosition(1, new Vector3(fingerPositions[1], 0f));
        edgeCollider.Points = fingerPositions.ToArray();
    }

    private void UpdateLine(Vector2 newFingerPos)
    {
        fingerPositions.Add(newFingerPos);
        lineRenderer!.PositionCount++;
        lineRenderer.SetPosition(lineRenderer.PositionCount - 1, new Vector3(newFingerPos, 0f));
        edgeCollider!.Points = fingerPositions.ToArray();
    }
}
