using Brimwell.Platform.Core;

namespace Brimwell.Platform.UI;

/// <summary>
/// Listeners of a control's event, called in the order they were added. A listener that throws is logged
/// and the others still run; listeners added or removed while the event runs take effect next time.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes one registration of the listener (delegates are equal when target and method are).</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Error($"A UI listener failed: {e}");
            }
        }
    }

    /// <summary>A separate event with the same listeners, for a cloned control.</summary>
    internal UiEvent Copy()
    {
        var copy = new UiEvent();
        copy.listeners.AddRange(listeners);
        return copy;
    }
}
