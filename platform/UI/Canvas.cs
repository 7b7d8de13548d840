using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Platform.UI;

/// <summary>
/// The root of a UI: its rectangle is the whole game area, and the graphics below it are drawn in
/// hierarchy order, parents before children. Canvases with a higher sorting order are drawn over lower
/// ones; between equal orders the later-made canvas is on top. A canvas below another canvas is a root of
/// its own.
/// </summary>
public sealed class Canvas : Component
{
    public bool Enabled { get; set; } = true;

    public int SortingOrder { get; set; }

    public Rect ScreenRect
    {
        get
        {
            var size = Runtime.Of(this).Screen;
            return new Rect(0, 0, size.Width, size.Height);
        }
    }

    /// <summary>On an active object and switched on.</summary>
    public bool IsDrawn => Enabled && IsAlive && SceneObject.ActiveInHierarchy;

    /// <summary>When the canvas was made, relative to the others: the tie-breaker of the draw order.</summary>
    internal long Sequence { get; set; }

    /// <summary>Fills the buffer with the drawn canvases, bottom first (the buffer is cleared first).</summary>
    public static void CollectInDrawOrder(List<Canvas> into) => Runtime.Current.EventSystem.Canvases.CollectInDrawOrder(into);

    /// <summary>Fills the buffer with the drawn graphics of this canvas, bottom first (the buffer is cleared first).</summary>
    public void CollectGraphics(List<Graphic> into)
    {
        into.Clear();
        if (IsDrawn) Collect(SceneObject, into);
    }

    private static void Collect(SceneObject node, List<Graphic> into)
    {
        if (!node.ActiveInHierarchy) return;
        foreach (var c in node.Components)
            if (c is Graphic { Enabled: true } g) into.Add(g);
        foreach (var child in node.Transform.Children)
            if (child.SceneObject.GetComponent<Canvas>() is null) Collect(child.SceneObject, into);
    }

    internal override void OnAttached() => SceneObject.Runtime?.EventSystem.Canvases.Add(this);

    internal override void OnDetached() => SceneObject.Runtime?.EventSystem.Canvases.Remove(this);
}
