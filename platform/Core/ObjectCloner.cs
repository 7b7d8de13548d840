using System.Collections.Concurrent;

namespace Brimwell.Platform.Core;

/// <summary>
/// Copies components field by field for <see cref="SceneObject.Clone(SceneObject, Transform?)"/>: references to
/// objects and components inside the copied hierarchy are pointed at their copies (see <see cref="ComponentFieldCopy"/>),
/// through the field copiers the component generator wrote for each class.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, Action<Component, Component, IReadOnlyDictionary<object, object>>[]> copiers = new();

    public static Component ShallowCopy(Component source) => source.CopyMemberwise();

    public static void RemapFields(Component source, Component copy, Dictionary<object, object> map)
    {
        foreach (var remap in CopiersOf(source.GetType())) remap(source, copy, map);
    }

    private static Action<Component, Component, IReadOnlyDictionary<object, object>>[] CopiersOf(Type type) =>
        copiers.GetOrAdd(type, static t => ComponentShapes.Chain(t).Select(s => s.RemapFields).OfType<Action<Component, Component, IReadOnlyDictionary<object, object>>>().ToArray());
}
