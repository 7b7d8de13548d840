namespace Brimwell.Platform.Core;

/// <summary>
/// What the engine needs to know of one component class that it would otherwise ask reflection, as the
/// component generator writes it at compile time: only what the class itself declares, never its bases.
/// </summary>
public sealed class ComponentShape(
    Action<Component, Component, IReadOnlyDictionary<object, object>>? remapFields,
    IReadOnlyList<string> remappedFields,
    bool overridesUpdate,
    bool overridesPhysicsUpdate,
    bool overridesLateUpdate,
    IReadOnlyList<(string Name, Action<Behaviour> Call)> operations)
{
    /// <summary>Points the copy's fields that may refer to objects of the cloned hierarchy at their copies.</summary>
    public Action<Component, Component, IReadOnlyDictionary<object, object>>? RemapFields { get; } = remapFields;

    /// <summary>The fields <see cref="RemapFields"/> looks at, by their names in the compiled class.</summary>
    public IReadOnlyList<string> RemappedFields { get; } = remappedFields;

    public bool OverridesUpdate { get; } = overridesUpdate;
    public bool OverridesPhysicsUpdate { get; } = overridesPhysicsUpdate;
    public bool OverridesLateUpdate { get; } = overridesLateUpdate;

    /// <summary>The parameterless operations the class declares, whatever their access, by name.</summary>
    public IReadOnlyList<(string Name, Action<Behaviour> Call)> Operations { get; } = operations;
}
