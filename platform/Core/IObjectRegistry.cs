using System.Numerics;

namespace Brimwell.Platform.Core;

/// <summary>What keeps an object: it joins one when made, and tells it of every change the rest of its world must follow.</summary>
internal interface IObjectRegistry
{
    void Register(SceneObject o);

    void OnComponentAdded(Component component);

    void OnActiveChanged(SceneObject o, bool active);

    void OnLayerChanged(SceneObject o);

    void OnDestroying(SceneObject o);

    void Destroy(SceneObject? target, float delaySeconds);

    SceneObject Clone(SceneObject template, Transform? parent, Vector3? position);

    /// <summary>Destroys every object of the scene that is left, at once, before the next scene is built.</summary>
    void UnloadSceneObjects();

    SceneObject[] FindAllWithTag(string tag);

    SceneObject? FindByName(string name);

    T? FindFirstOfType<T>() where T : class;
}
