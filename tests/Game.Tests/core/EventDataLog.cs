namespace Game.Tests.core;

/// <summary>Keeps the data of every event of one id that carries a <typeparamref name="TData"/>.</summary>
public sealed class EventDataLog<TData>(EventID id) : IEventListenersWithData
{
    public List<TData> Heard { get; } = [];

    /// <summary>A log subscribed to <paramref name="id"/> on <paramref name="bus"/>.</summary>
    public static EventDataLog<TData> On(EventManager bus, EventID id)
    {
        var log = new EventDataLog<TData>(id);
        bus.Subscribe(id, log);
        return log;
    }

    public void EventUpdate<T>(EventData<T> eventData)
    {
        if (eventData is EventData<TData> data && data.eventID == id) Heard.Add(data.data);
    }
}
