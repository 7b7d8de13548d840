using System.Collections;
using System.ComponentModel;

namespace Brimwell.Platform.Core;

/// <summary>
/// What a clone puts in one field of a copied component, called by the generated field copiers: an object or
/// component of the copied hierarchy becomes its copy, and lists and arrays are copied so that a clone never
/// shares a mutable collection with its template.
/// </summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public static class ComponentFieldCopy
{
    public static object Remap(object value, IReadOnlyDictionary<object, object> map)
    {
        switch (value)
        {
            case SceneObject or Component:
                return map.TryGetValue(value, out var replacement) ? replacement : value;
            case Array array:
            {
                var copy = (Array)array.Clone();
                if (NeedsRemap(array.GetType().GetElementType()!))
                    for (var i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } e) copy.SetValue(Remap(e, map), i);
                return copy;
            }
            case IList when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                // Only a field that names its element type can have its list copied without reflection.
                throw new NotSupportedException($"A component field of a type that does not name the element type holds a {value.GetType()}: declare it as a list of that element type");
            default:
                return value;
        }
    }

    /// <summary>For a field declared as a list of <typeparamref name="T"/> (or a view of one).</summary>
    public static object Remap<T>(object value, IReadOnlyDictionary<object, object> map)
    {
        if (value.GetType() != typeof(List<T>)) return Remap(value, map);
        var list = (List<T>)value;
        var copy = new List<T>(list.Count);
        var remap = NeedsRemap(typeof(T));
        foreach (var e in list) copy.Add(e is not null && remap ? (T)Remap(e, map) : e);
        return copy;
    }

    private static bool NeedsRemap(Type t) => typeof(Component).IsAssignableFrom(t) || t == typeof(SceneObject) || t == typeof(object);
}
