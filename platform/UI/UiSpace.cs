using System.Numerics;

namespace Brimwell.Platform.UI;

/// <summary>
/// Where a UI object lies: its rectangle in its parent's layout space, and the map from its own layout
/// space (the one its children are placed in) to the screen, which holds every scale on the way up.
/// </summary>
internal readonly record struct UiSpace(Rect Rect, Vector2 Scale, Vector2 Offset)
{
    public Vector2 ToScreen(Vector2 point) => Offset + Scale * point;

    public Rect ScreenRect => Rect.FromCorners(ToScreen(Rect.Min), ToScreen(Rect.Max));
}
