/// <summary>
/// Listens to bus events with a payload. Implementations check the payload type for each identifier
/// they handle and ignore any other type.
/// </summary>
public interface IEventListenersWithData
{
    void EventUpdate<T>(EventData<T> eventData);
}
