namespace Brimwell.Platform.Core;

/// <summary>
/// Something attached to a scene object. Components live exactly as long as their object.
/// </summary>
public abstract class Component
{
    private SceneObject? sceneObject;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    /// <summary>True until the owning object's destruction has completed.</summary>
    public bool IsAlive => sceneObject is { IsDestroyed: false } && !removed;

    private bool removed;

    internal void Attach(SceneObject owner) => sceneObject = owner;

    internal void MarkRemoved() => removed = true;

    /// <summary>The first step of a clone: every field as it is, before references are pointed at the copies.</summary>
    internal Component CopyMemberwise() => (Component)MemberwiseClone();

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    /// <summary>Called once the component is on an object that is part of a runtime.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called after a clone of this component's object was made, on the copy, before it wakes.</summary>
    protected internal virtual void OnCloned() { }

    /// <summary>Called when the owning object is destroyed, after behaviours were told.</summary>
    internal virtual void OnDetached() { }

    /// <summary>Called when the owning object's active-in-hierarchy changes.</summary>
    internal virtual void OnActiveInHierarchyChanged(bool active) { }

    public override string ToString() => $"{GetType().Name} on {sceneObject?.Name ?? "(detached)"}";
}
