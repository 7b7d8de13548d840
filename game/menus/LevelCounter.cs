using System.Globalization;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Menus;

/// <summary>Keeps the level buttons of the level menu named 1, 2, ... in order.</summary>
public sealed class LevelCounter : Behaviour
{
    protected override void Update()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.Name = (i + 1).ToString(CultureInfo.InvariantCulture);
    }
}
