using Brimwell.Game.Progress;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Level;

/// <summary>Shows the fish skin the player chose: one child per skin, in skin order.</summary>
public sealed class FishController : Behaviour
{
    protected override void Start()
    {
        var chosen = SavedProgress.GetInt(ProgressKeys.LastUsedFishId, 0);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.SetActive(i == chosen);
    }
}
