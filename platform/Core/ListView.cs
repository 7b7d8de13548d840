using System.Collections;

namespace Brimwell.Platform.Core;

/// <summary>
/// A read-only window onto a list that is walked with the list's own struct enumerator: the components
/// and children of every object are walked many times a frame, and an interface's enumerator is an
/// object each time.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> items;

    public ListView(List<T> items) => this.items = items;

    public int Count => items.Count;

    public T this[int index] => items[index];

    /// <summary>A copy, for a walk that may change the list as it goes.</summary>
    public T[] ToArray() => items.ToArray();

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
