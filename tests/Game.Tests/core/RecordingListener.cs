namespace Game.Tests.core;

/// <summary>Writes every event it gets to a shared journal, with an optional action on delivery.</summary>
internal sealed class RecordingListener(string label, List<string> journal) : IEventListeners, IEventListenersWithData
{
    public Action? onEvent;

    public readonly List<object?> payloads = [];

    public void EventUpdate(EventID eventID)
    {
        journal.Add($"{label}:{eventID}");
        onEvent?.Invoke();
    }

    public void EventUpdate<T>(EventData<T> eventData)
    {
        journal.Add($"{label}:{eventData.eventID}<{typeof(T).Name}>");
        payloads.Add(eventData);
        onEvent?.Invoke();
    }
}
