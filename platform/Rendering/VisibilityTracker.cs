using Brimwell.Platform.Core;

namespace Brimwell.Platform.Rendering;

/// <summary>Tells behaviours when their object's renderers leave every camera's view (placeholder).</summary>
public sealed class VisibilityTracker
{
    private readonly Runtime runtime;

    internal VisibilityTracker(Runtime runtime) => this.runtime = runtime;

    internal void Check() { _ = runtime; }

    internal void Forget(SceneObject o) { }
}
