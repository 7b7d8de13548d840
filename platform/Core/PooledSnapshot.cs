using System.Buffers;

namespace Brimwell.Platform.Core;

/// <summary>
/// A copy of a list to walk while the walk may change the list, in an array borrowed from the shared pool
/// and given back (cleared) on dispose: switching an object on or off walks its components and children
/// this way, and a copy of its own each time would be garbage.
/// </summary>
internal readonly struct PooledSnapshot<T> : IDisposable
{
    private readonly T[] items;
    private readonly int count;

    public PooledSnapshot(ListView<T> list)
    {
        count = list.Count;
        items = count == 0 ? Array.Empty<T>() : ArrayPool<T>.Shared.Rent(count);
        for (var i = 0; i < count; i++) items[i] = list[i];
    }

    public ReadOnlySpan<T> Items => items.AsSpan(0, count);

    public void Dispose()
    {
        if (count > 0) ArrayPool<T>.Shared.Return(items, clearArray: true);
    }
}
