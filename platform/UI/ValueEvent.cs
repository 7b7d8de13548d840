using Brimwell.Platform.Core;

namespace Brimwell.Platform.UI;

/// <summary>
/// Listeners of a control's change of value, called with the new value in the order they were added.
/// A listener that throws is logged and the others still run.
/// </summary>
public sealed class ValueEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Error($"A UI listener failed: {e}");
            }
        }
    }

    internal ValueEvent<T> Copy()
    {
        var copy = new ValueEvent<T>();
        copy.listeners.AddRange(listeners);
        return copy;
    }
}
