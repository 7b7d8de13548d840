/*
 * Gives the UI tests short ways to build canvases, boxes and buttons and to move and press a
 * simulated pointer. Tests boot a TestRuntime first, build with the New methods, then pass a
 * point, often from CenterOf, to Press, Release or Click. Each pointer step runs one frame, so its
 * effect can be checked straight after the call.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Tests.Platform.UI;

/// <summary>Builds small UIs for tests and works the pointer over them.</summary>
public static class Ui
{
    public static Canvas NewCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An object placed by its top-left corner and size, in its parent's pixels.</summary>
    public static SceneObject NewBox(Component parent, string name, float x, float y, float width, float height)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        var rect = o.AddComponent<RectTransform>();
        // With anchors and pivot all at the parent's top-left corner, the position is simply x and
        // y, and SizeDelta is the full size.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return o;
    }

    public static Button NewButton(Component parent, string name, float x, float y, float width = 100f, float height = 50f)
    {
        var o = NewBox(parent, name, x, y, width, height);
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    /// <summary>
    /// Leaves the pointer down, so a further Press at another point acts as a drag until Release is
    /// called.
    /// </summary>
    public static void Press(TestRuntime rt, Vector2 at)
    {
        rt.Input.PointerPosition = at;
        rt.Input.PointerDown = true;
        rt.Frames(1);
    }

    public static void Release(TestRuntime rt, Vector2 at)
    {
        rt.Input.PointerPosition = at;
        rt.Input.PointerDown = false;
        rt.Frames(1);
    }

    /// <summary>
    /// Takes two frames, one with the pointer down and one with it up.
    /// </summary>
    public static void Click(TestRuntime rt, Vector2 at)
    {
        Press(rt, at);
        Release(rt, at);
    }

    /// <summary>
    /// In screen pixels, with parents' places and scales included, so it can be passed to the
    /// pointer methods as it is.
    /// </summary>
    public static Vector2 CenterOf(Component control) => UiQuery.ScreenRectOf(control.SceneObject).Center;
}
