using Brimwell.Platform.Core;

namespace Brimwell.Tests.Platform.Rendering;

/// <summary>Destroys its object when it leaves every camera's view, as a water drop does.</summary>
public sealed class SelfDestroyingWhenInvisible : Behaviour
{
    protected internal override void OnBecameInvisible() => SceneObject.Destroy(SceneObject);
}
