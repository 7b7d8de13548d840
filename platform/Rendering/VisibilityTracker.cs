using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Platform.Rendering;

/// <summary>
/// Tells behaviours when their object stops being visible to every camera. An object is visible while one
/// of its drawn renderers overlaps the view of an enabled camera; it becomes invisible when it leaves every
/// view, when its renderers are switched off or when it is deactivated. An object that was never visible
/// is never told.
/// </summary>
public sealed class VisibilityTracker
{
    private static readonly Comparison<Renderer> drawOrder = (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Sequence.CompareTo(b.Sequence);

    private readonly Dictionary<SceneObject, Watched> byObject = new();
    private readonly List<Watched> watched = new();
    private readonly List<Camera> cameras = new();
    private readonly List<(Vector2 Min, Vector2 Max)> views = new();
    private readonly List<Watched> deactivated = new();
    private readonly List<Watched> leaving = new();
    private long nextSequence;

    // Renderers and cameras register themselves as they are attached, so nothing is read from the runtime.
    internal VisibilityTracker(Runtime runtime) { }

    /// <summary>Whether the object counted as visible at the last check.</summary>
    public bool IsVisible(SceneObject target) => byObject.TryGetValue(target, out var w) && w.Visible;

    internal void Add(Renderer renderer)
    {
        renderer.Sequence = nextSequence++;
        var owner = renderer.SceneObject;
        if (!byObject.TryGetValue(owner, out var w))
        {
            w = new Watched(owner) { Index = watched.Count };
            byObject.Add(owner, w);
            watched.Add(w);
        }
        w.Renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        var owner = renderer.SceneObject;
        if (!byObject.TryGetValue(owner, out var w)) return;
        w.Renderers.Remove(renderer);
        if (w.Renderers.Count > 0) return;
        byObject.Remove(owner);
        var last = watched[^1];
        watched[w.Index] = last;
        last.Index = w.Index;
        watched.RemoveAt(watched.Count - 1);
    }

    internal void AddCamera(Camera camera) => cameras.Add(camera);

    /// <summary>The first enabled camera on an active object with the tag, in the order cameras were made.</summary>
    internal Camera? FirstCameraTagged(string tag)
    {
        foreach (var camera in cameras)
            if (camera.Enabled && camera.IsAlive && camera.SceneObject.ActiveInHierarchy && camera.SceneObject.Tag == tag) return camera;
        return null;
    }

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    /// <summary>
    /// Called when an object goes inactive. Its behaviours are told at the next check rather than at once,
    /// so an object that is being destroyed (by a scene load, say) is not told at all.
    /// </summary>
    internal void Forget(SceneObject target)
    {
        if (!byObject.TryGetValue(target, out var w) || !w.Visible) return;
        w.Visible = false;
        deactivated.Add(w);
    }

    internal void Check()
    {
        views.Clear();
        foreach (var camera in cameras)
            if (camera.Enabled && camera.IsAlive && camera.SceneObject.ActiveInHierarchy) views.Add(camera.ViewRect);

        leaving.Clear();
        leaving.AddRange(deactivated);
        deactivated.Clear();
        foreach (var w in watched)
        {
            var seen = w.IsSeenBy(views);
            if (w.Visible && !seen) leaving.Add(w);
            w.Visible = seen;
        }

        // Told after the scan: a behaviour may clone or destroy objects, which changes the watched set.
        foreach (var w in leaving) Tell(w.Owner);
        leaving.Clear();
    }

    internal void CollectDrawn(List<Renderer> into)
    {
        into.Clear();
        foreach (var w in watched)
            foreach (var r in w.Renderers)
                if (r.IsDrawn) into.Add(r);
        into.Sort(drawOrder);
    }

    private static void Tell(SceneObject target)
    {
        if (target.IsDestroyed || target.IsMarkedForDestruction) return;
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Awoken: true, IsAlive: true } b) continue;
            try
            {
                b.OnBecameInvisible();
            }
            catch (Exception e)
            {
                Log.Error($"{b} failed when it became invisible: {e}");
            }
        }
    }

    private sealed class Watched(SceneObject owner)
    {
        public SceneObject Owner { get; } = owner;

        public List<Renderer> Renderers { get; } = new(1);

        public int Index { get; set; }

        public bool Visible { get; set; }

        public bool IsSeenBy(List<(Vector2 Min, Vector2 Max)> views)
        {
            if (views.Count == 0) return false;
            foreach (var r in Renderers)
            {
                if (!r.IsDrawn) continue;
                var (min, max) = r.WorldBounds();
                foreach (var (viewMin, viewMax) in views)
                    if (min.X <= viewMax.X && max.X >= viewMin.X && min.Y <= viewMax.Y && max.Y >= viewMin.Y) return true;
            }
            return false;
        }
    }
}
