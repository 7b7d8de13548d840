using System.Numerics;

namespace Brimwell.Platform.Core;

/// <summary>
/// A named thing in a scene: a transform, a tag, a physics layer, an active flag and components.
/// A new object joins the runtime booted last and lives in it from then on; destruction completes at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private int layer;

    public SceneObject(string name = "Object") : this(name, CurrentWorld.World) { }

    internal SceneObject(string name, IObjectWorld? world)
    {
        Name = name;
        World = world;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        world?.Register(this);
        activeInHierarchy = world is not null;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer index; 0 is the default layer. A change reaches the object's colliders at once.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            World?.OnLayerChanged(this);
        }
    }

    public Transform Transform { get; }

    /// <summary>The runtime the object lives in; null only for objects made outside one.</summary>
    internal IObjectWorld? World { get; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    /// <summary>Set when the object is marked to survive scene loads.</summary>
    public bool SurvivesSceneLoads { get; internal set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Destroy was asked for; it completes at the end of the frame.</summary>
    public bool IsMarkedForDestruction { get; internal set; }

    /// <summary>Which scene load the object belongs to; objects of an unloaded scene are destroyed.</summary>
    internal int SceneGeneration { get; set; }

    public ListView<Component> Components => new(components);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform");
        component.Attach(this);
        components.Add(component);
        if (World is not null)
        {
            component.OnAttached();
            World.OnComponentAdded(component);
            if (ActiveInHierarchy) component.OnActiveInHierarchyChanged(true);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match) return match;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) yield break;
        foreach (var c in GetComponents<T>()) yield return c;
        foreach (var child in Transform.Children.ToArray())
            foreach (var c in child.SceneObject.GetComponentsInChildren<T>(includeInactive))
                yield return c;
    }

    /// <summary>
    /// Adds the components of the type on this object and under it to <paramref name="results"/>, in the order
    /// <see cref="GetComponentsInChildren{T}(bool)"/> gives them, without allocating: for walks made every frame.
    /// </summary>
    public void CollectComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T match) results.Add(match);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectComponentsInChildren(results, includeInactive);
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Destroys the object and its children at the end of the frame (or after a delay in game time).</summary>
    public static void Destroy(SceneObject? target, float delaySeconds = 0f) => target?.World?.Destroy(target, delaySeconds);

    /// <summary>Deep copy of an object and its hierarchy; references inside the copied hierarchy point at the copies.</summary>
    public static SceneObject Clone(SceneObject template, Transform? parent = null) => template.WorldToCloneIn.Clone(template, parent, null);

    public static SceneObject Clone(SceneObject template, Vector3 position, Transform? parent = null) => template.WorldToCloneIn.Clone(template, parent, position);

    // The finds below have no object to start from, so they look in the runtime booted last.

    /// <summary>Every active object with the tag, in creation order.</summary>
    public static SceneObject[] FindAllWithTag(string tag) => CurrentWorld.World.FindAllWithTag(tag);

    public static SceneObject? FindWithTag(string tag) => CurrentWorld.World.FindAllWithTag(tag).FirstOrDefault();

    public static SceneObject? Find(string name) => CurrentWorld.World.FindByName(name);

    /// <summary>The first active, enabled-or-not component of a type on an active object.</summary>
    public static T? FindFirstOfType<T>() where T : class => CurrentWorld.World.FindFirstOfType<T>();

    public static void SurviveSceneLoads(SceneObject target)
    {
        target.SurvivesSceneLoads = true;
        foreach (var child in target.Transform.Children) SurviveSceneLoads(child.SceneObject);
    }

    // A copy joins its template's runtime, wherever the call is made from.
    private IObjectWorld WorldToCloneIn => World ?? throw new InvalidOperationException($"{this} is not in a runtime to copy into");

    internal void OnParentChanged(bool wasActive)
    {
        if (World is null) return;
        var parent = Transform.Parent?.SceneObject;
        if (parent is not null) SurvivesSceneLoads = parent.SurvivesSceneLoads;
        var nowActive = ComputeActiveInHierarchy();
        if (nowActive != wasActive || nowActive != activeInHierarchy) RefreshActiveInHierarchy();
    }

    private bool ComputeActiveInHierarchy()
    {
        if (!activeSelf || IsDestroyed || World is null) return false;
        var parent = Transform.Parent?.SceneObject;
        return parent is null || parent.ActiveInHierarchy;
    }

    internal void RefreshActiveInHierarchy()
    {
        var now = ComputeActiveInHierarchy();
        if (now != activeInHierarchy)
        {
            activeInHierarchy = now;
            using (var snapshot = new PooledSnapshot<Component>(Components))
                foreach (var component in snapshot.Items)
                    component.OnActiveInHierarchyChanged(now);
            World?.OnActiveChanged(this, now);
        }
        using var children = new PooledSnapshot<Transform>(Transform.Children);
        foreach (var child in children.Items)
            child.SceneObject.RefreshActiveInHierarchy();
    }

    internal void CompleteDestruction()
    {
        if (IsDestroyed) return;
        using (var children = new PooledSnapshot<Transform>(Transform.Children))
            foreach (var child in children.Items)
                child.SceneObject.CompleteDestruction();
        var wasActive = ActiveInHierarchy;
        if (wasActive)
        {
            activeInHierarchy = false;
            using (var snapshot = new PooledSnapshot<Component>(Components))
                foreach (var component in snapshot.Items)
                    component.OnActiveInHierarchyChanged(false);
            World?.OnActiveChanged(this, false);
        }
        World?.OnDestroying(this);
        IsDestroyed = true;
        foreach (var component in components)
        {
            component.OnDetached();
            component.MarkRemoved();
        }
        Transform.DetachFromParentOnDestroy();
    }

    internal void AdoptComponentFromClone(Component component)
    {
        component.Attach(this);
        components.Add(component);
    }

    internal void SetActiveSilently(bool value) => activeSelf = value;

    internal void SetActiveInHierarchyFlag(bool value) => activeInHierarchy = value;

    public override string ToString() => Name;
}
