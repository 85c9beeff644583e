/// <summary>A bus event that carries only its identifier.</summary>
public class EventData(EventID eventID)
{
    public EventID eventID = eventID;
}
