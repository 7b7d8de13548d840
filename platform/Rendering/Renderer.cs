using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Platform.Rendering;

/// <summary>Something the host draws in the world. Lower sorting orders are drawn first.</summary>
public abstract class Renderer : Component
{
    public bool Enabled { get; set; } = true;

    public int SortingOrder { get; set; }

    public Material? SharedMaterial { get; set; }

    /// <summary>World-space bounds (min, max corners) of what is drawn, for visibility checks.</summary>
    public abstract (Vector2 Min, Vector2 Max) WorldBounds();

    /// <summary>Drawn this frame: on an active object and switched on.</summary>
    public bool IsDrawn => Enabled && IsAlive && SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Fills <paramref name="into"/> with the renderers drawn this frame, back to front: by sorting order,
    /// then in the order they were made. The buffer is cleared first, so the host can reuse one.
    /// </summary>
    public static void CollectDrawn(List<Renderer> into) => Runtime.Current.Visibility.CollectDrawn(into);

    /// <summary>When the renderer was made, relative to the others: the tie-breaker of the draw order.</summary>
    internal long Sequence { get; set; }

    internal override void OnAttached() => SceneObject.Runtime?.Visibility.Add(this);

    internal override void OnDetached() => SceneObject.Runtime?.Visibility.Remove(this);
}
