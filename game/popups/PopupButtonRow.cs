using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Popups;

/// <summary>Spreads the shown buttons of a row evenly about its centre, so a popup that shows only OK has it in the middle.</summary>
public class PopupButtonRow : Behaviour
{
    public float spacing = 250f;

    protected override void LateUpdate()
    {
        var children = Transform.Children;
        var shown = 0;
        for (var i = 0; i < children.Count; i++)
            if (children[i].SceneObject.ActiveSelf) shown++;
        var x = -(shown - 1) * spacing / 2f;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].SceneObject.ActiveSelf || children[i].SceneObject.GetComponent<RectTransform>() is not { } rect) continue;
            rect.AnchoredPosition = new System.Numerics.Vector2(x, rect.AnchoredPosition.Y);
            x += spacing;
        }
    }
}
