using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Platform.UI;

/// <summary>Finds UI objects by name, for the harness and tests that press controls where a player would.</summary>
public static class UiQuery
{
    /// <summary>
    /// The active UI object of that name (one with a rect transform, a graphic or a control), preferring a
    /// control when several share the name; null when there is none.
    /// </summary>
    public static SceneObject? FindControl(string name)
    {
        SceneObject? found = null;
        foreach (var o in Runtime.Current.Objects)
        {
            if (o.Name != name || !o.ActiveInHierarchy) continue;
            if (o.GetComponent<Selectable>() is not null) return o;
            if (found is null && (o.GetComponent<RectTransform>() is not null || o.GetComponent<Graphic>() is not null)) found = o;
        }
        return found;
    }

    public static Rect ScreenRectOf(SceneObject target) => UiLayout.ScreenRect(target);

    /// <summary>The screen centre of the named UI object; throws when no such object is active.</summary>
    public static Vector2 CenterOf(string name) =>
        FindControl(name) is { } o ? UiLayout.ScreenRect(o).Center : throw new InvalidOperationException($"No active UI object is named '{name}'");
}
