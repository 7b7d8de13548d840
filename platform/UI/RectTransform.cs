using System.Numerics;
using Brimwell.Platform.Core;

namespace Brimwell.Platform.UI;

/// <summary>
/// Places a UI object in its parent's rectangle. Anchors are fractions of the parent (0,0 its top-left
/// corner, 1,1 its bottom-right); the pivot is a fraction of this rectangle; the anchored position is the
/// pivot's offset in pixels from the anchors' reference point (y down); the size delta is what the size
/// adds to the anchors' span. Equal anchors give a fixed-size control, spread anchors stretch it. The
/// object's Transform contributes only its local scale, applied about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 centre = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = centre;

    public Vector2 AnchorMax { get; set; } = centre;

    public Vector2 Pivot { get; set; } = centre;

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Where the object is on screen, scales included.</summary>
    public Rect ScreenRect => UiLayout.ScreenRect(SceneObject);

    /// <summary>Screen pixels per layout pixel of this object, the product of the scales above and of its own.</summary>
    public Vector2 ScreenScale => UiLayout.Resolve(Transform).Scale;

    /// <summary>Anchors on the parent's corners and no size delta: the object fills its parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    internal Rect LayoutIn(Rect parent)
    {
        var anchorMin = parent.Min + AnchorMin * parent.Size;
        var anchorMax = parent.Min + AnchorMax * parent.Size;
        var size = Vector2.Max(Vector2.Zero, anchorMax - anchorMin + SizeDelta);
        var pivotPoint = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        var min = pivotPoint - Pivot * size;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
