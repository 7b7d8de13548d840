using System.Collections.Concurrent;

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

    public static BehaviourSteps For(Type type) => cache.GetOrAdd(type, static t =>
    {
        var chain = ComponentShapes.Chain(t).ToList();
        return new BehaviourSteps
        {
            Update = chain.Any(s => s.OverridesUpdate),
            PhysicsUpdate = chain.Any(s => s.OverridesPhysicsUpdate),
            LateUpdate = chain.Any(s => s.OverridesLateUpdate),
        };
    });
}
