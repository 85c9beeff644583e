/// <summary>A bus event with a typed payload; every listener of the identifier gets the same object.</summary>
public class EventData<T>(EventID eventID, T data)
{
    public EventID eventID = eventID;

    public T data = data;
}
