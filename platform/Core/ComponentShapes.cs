using System.Collections.Concurrent;
using System.ComponentModel;

namespace Brimwell.Platform.Core;

/// <summary>
/// The shapes of every component class, registered by the code the component generator writes into each
/// assembly, so cloning, frame steps and timed invocations work the same in a native build as under the JIT.
/// </summary>
public static class ComponentShapes
{
    private static readonly ConcurrentDictionary<Type, ComponentShape> shapes = new();

    /// <summary>Called by generated code when its assembly loads.</summary>
    [EditorBrowsable(EditorBrowsableState.Never)]
    public static void Register(Type type, ComponentShape shape) => shapes[type] = shape;

    /// <summary>The shapes of the class and each of its bases below <see cref="Component"/>, most derived first.</summary>
    internal static IEnumerable<ComponentShape> Chain(Type type)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            yield return Of(t);
    }

    internal static ComponentShape Of(Type type)
    {
        var key = type.IsConstructedGenericType ? type.GetGenericTypeDefinition() : type;
        return shapes.TryGetValue(key, out var shape)
            ? shape
            : throw new InvalidOperationException($"{type} has no component shape: its assembly was built without Brimwell's component generator");
    }
}
