using System.Globalization;
using Brimwell.Game.Level;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Menus;

/// <summary>Keeps the pack buttons under it named 1, 2, ... with their level ranges and star requirements.</summary>
public sealed class LevelPackCounter : Behaviour
{
    protected override void Update()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var pack = Transform.GetChild(i);
            pack.SceneObject.Name = (i + 1).ToString(CultureInfo.InvariantCulture);
            var required = PackRule.StarsToOpenPack(i + 1);
            SetLabel(pack, 0, 0, "Level " + (PackRule.LevelsPerPack * i + 1) + "-" + (PackRule.LevelsPerPack * i + PackRule.LevelsPerPack));
            SetLabel(pack, 2, 1, required + " Stars To Unlock");
            if (pack.SceneObject.GetComponent<LockedLevelPackButtons>() is { } button) button.RequiredStartoUnlock = required;
        }
    }

    /// <summary>The label of a pack button is found by position: a child of one of its children.</summary>
    private static void SetLabel(Transform pack, int child, int grandchild, string content)
    {
        if (pack.ChildCount <= child) return;
        var holder = pack.GetChild(child);
        if (holder.ChildCount <= grandchild) return;
        if (holder.GetChild(grandchild).SceneObject.GetComponent<Text>() is { } label) label.Content = content;
    }
}
