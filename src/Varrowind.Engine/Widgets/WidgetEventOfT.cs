/*
 * Calls its listeners with a value in the order they were added; one added twice is called twice.
 */
namespace Varrowind.Engine.Widgets;

/// <summary>A widget event that carries a value.</summary>
public sealed class WidgetEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        // The count is read on each pass, so a listener added during the call is reached too.
        for (var i = 0; i < listeners.Count; i++)
            listeners[i](value);
    }
}
