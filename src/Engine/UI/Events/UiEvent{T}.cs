/*
 * Keeps callbacks in a list and passes each the invoked value; an exception from one is logged and
 * the remaining ones still run.
 */
namespace Engine.UI;

/// <summary>A list of listeners that take a value (a slider's onValueChanged).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        // The count is read again on each pass, so a listener added during the call runs too.
        for (var i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](value); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
