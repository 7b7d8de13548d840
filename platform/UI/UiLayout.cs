using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Platform.UI;

/// <summary>
/// Resolves UI objects to the screen through their parents up to the canvas. An object under a canvas
/// without a rect transform fills its parent, and the local scale of every object on the way applies about
/// its pivot, so a panel that a clip or tween scales shows scaled with everything inside it.
/// </summary>
internal static class UiLayout
{
    private static readonly Vector2 centre = new(0.5f, 0.5f);

    public static Rect ScreenRect(SceneObject target) => Resolve(target.Transform).ScreenRect;

    public static UiSpace Resolve(Transform transform)
    {
        var screen = ScreenSpace(transform.SceneObject);
        if (transform.SceneObject.GetComponent<Canvas>() is not null) return screen;
        var parent = transform.Parent is null ? screen : Resolve(transform.Parent);

        var rectTransform = transform.SceneObject.GetComponent<RectTransform>();
        var rect = rectTransform?.LayoutIn(parent.Rect) ?? parent.Rect;
        var pivot = rectTransform?.Pivot ?? centre;
        var pivotPoint = rect.Min + pivot * rect.Size;
        var scale = new Vector2(transform.LocalScale.X, transform.LocalScale.Y);
        return new UiSpace(rect, parent.Scale * scale, parent.Offset + parent.Scale * pivotPoint * (Vector2.One - scale));
    }

    private static UiSpace ScreenSpace(SceneObject target)
    {
        var size = (target.Runtime ?? Runtime.Current).Screen;
        return new UiSpace(new Rect(0, 0, size.Width, size.Height), Vector2.One, Vector2.Zero);
    }
}
