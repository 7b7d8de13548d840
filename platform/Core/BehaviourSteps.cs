using System.Collections.Concurrent;
using System.Reflection;

namespace Brimwell.Platform.Core;

/// <summary>
/// Which frame steps a behaviour type overrides, so the frame loop skips behaviours that would do nothing.
/// </summary>
internal sealed class BehaviourSteps
{
    private static readonly ConcurrentDictionary<Type, BehaviourSteps> cache = new();

    public bool Update { get; private init; }
    public bool PhysicsUpdate { get; private init; }
    public bool LateUpdate { get; private init; }

    public static BehaviourSteps For(Type type) => cache.GetOrAdd(type, t => new BehaviourSteps
    {
        Update = Overrides(t, nameof(Behaviour.Update)),
        PhysicsUpdate = Overrides(t, nameof(Behaviour.PhysicsUpdate)),
        LateUpdate = Overrides(t, nameof(Behaviour.LateUpdate)),
    });

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
