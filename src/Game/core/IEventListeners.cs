/// <summary>Listens to bus events without a payload.</summary>
public interface IEventListeners
{
    void EventUpdate(EventID eventID);
}
