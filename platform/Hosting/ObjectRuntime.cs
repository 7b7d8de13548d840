using Brimwell.Platform.Core;

namespace Brimwell.Platform.Hosting;

/// <summary>The runtime an object lives in, for the engine's subsystems that reach their own part of it through the object.</summary>
internal static class ObjectRuntime
{
    extension(SceneObject sceneObject)
    {
        /// <summary>The runtime the object lives in; null only for objects made outside one.</summary>
        internal Runtime? Runtime => (Runtime?)sceneObject.World;
    }
}
