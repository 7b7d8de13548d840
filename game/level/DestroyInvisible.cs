using Brimwell.Platform.Core;

namespace Brimwell.Game.Level;

/// <summary>Removes its object once no camera sees it any more.</summary>
public sealed class DestroyInvisible : Behaviour
{
    protected override void OnBecameInvisible() => SceneObject.Destroy(SceneObject);
}
