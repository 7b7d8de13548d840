using System.Numerics;
using Brimwell.Platform.Core;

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
}
