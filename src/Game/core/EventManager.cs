/*
 * Delivers events by EventID from a Notify call to the listeners subscribed under that identifier.
 * Join and Leave wrap Subscribe and Unsubscribe for several identifiers at once: the caller keeps
 * the bus Join returns and hands it back to Leave. Add and Remove serve both tables and keep two
 * rules, that a listener is listed once per identifier and that no empty list remains.
 */
using System.Text;
using Engine;

/// <summary>
/// The game's event bus. Plain and payload listeners are kept in two independent lists per identifier;
/// a dispatch reaches exactly the listeners subscribed when it began.
/// </summary>
public class EventManager : Behaviour
{
    private readonly Dictionary<EventID, List<IEventListeners>> eventsWithoutData = [];
    private readonly Dictionary<EventID, List<IEventListenersWithData>> eventsWithData = [];

    public static EventManager? Instance { get; internal set; }

    protected override void Awake()
    {
        // A refused claim returns before Instance is touched, so the bus already there stays the
        // live one.
        if (!SoleInstance.Claim(Instance, this)) return;
        Instance = this;
    }

    protected override void OnDestroy()
    {
        // Only the live bus clears the field; destroying a refused duplicate must not take away
        // the bus in use.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void Init() { }

    public void Subscribe(EventID eventID, IEventListeners listener) => Add(eventsWithoutData, eventID, listener);

    public void Subscribe(EventID eventID, IEventListenersWithData listener) => Add(eventsWithData, eventID, listener);

    public void Unsubscribe(EventID eventID, IEventListeners listener) => Remove(eventsWithoutData, eventID, listener);

    public void Unsubscribe(EventID eventID, IEventListenersWithData listener) => Remove(eventsWithData, eventID, listener);

    /// <summary>Subscribes to the live bus and returns it, so that <see cref="Leave(ref EventManager?, IEventListenersWithData, ReadOnlySpan{EventID})"/>
    /// later takes the listener off that same bus even when another has become the live one.</summary>
    public static EventManager? Join(IEventListenersWithData listener, params ReadOnlySpan<EventID> ids)
    {
        // Read once, so all the identifiers go to the same bus. With no live bus nothing is
        // subscribed and the null returned is one that Leave accepts.
        var bus = Instance;
        if (bus is not null) foreach (var id in ids) bus.Subscribe(id, listener);
        return bus;
    }

    public static EventManager? Join(IEventListeners listener, params ReadOnlySpan<EventID> ids)
    {
        var bus = Instance;
        if (bus is not null) foreach (var id in ids) bus.Subscribe(id, listener);
        return bus;
    }

    /// <summary>
    /// Clears the caller's reference, so a second call does nothing. The identifiers must match
    /// those given to Join; one left out stays subscribed.
    /// </summary>
    public static void Leave(ref EventManager? bus, IEventListenersWithData listener, params ReadOnlySpan<EventID> ids)
    {
        if (bus is not null) foreach (var id in ids) bus.Unsubscribe(id, listener);
        bus = null;
    }

    public static void Leave(ref EventManager? bus, IEventListeners listener, params ReadOnlySpan<EventID> ids)
    {
        if (bus is not null) foreach (var id in ids) bus.Unsubscribe(id, listener);
        bus = null;
    }

    public void Notify(EventID eventID)
    {
        if (!eventsWithoutData.TryGetValue(eventID, out var listeners)) return;
        // A listener may subscribe or unsubscribe while being called: that alters the list, not
        // the items walked here.
        using var snapshot = new ListenerSnapshot<IEventListeners>(listeners);
        foreach (var listener in snapshot.Items) listener.EventUpdate(eventID);
    }

    /// <summary>
    /// The lookup ignores T: listeners of the identifier are called whatever the payload type, and
    /// have to test for the type they expect, as GameManager does with CartType.
    /// </summary>
    public void Notify<T>(EventData<T> eventData)
    {
        if (!eventsWithData.TryGetValue(eventData.eventID, out var listeners)) return;
        using var snapshot = new ListenerSnapshot<IEventListenersWithData>(listeners);
        foreach (var listener in snapshot.Items) listener.EventUpdate(eventData);
    }

    public void AmountEventWithoutData() =>
        Debug.Log(Dump("Số lượng phần tử trong Dictionary Event Without Data: {0}", eventsWithoutData));

    public void AmountEventWithData() =>
        Debug.Log(Dump("Số lượng phần tử trong Dictionary Event With Data: {0}", eventsWithData));

    private static void Add<TListener>(Dictionary<EventID, List<TListener>> events, EventID eventID, TListener listener)
    {
        // Subscribing the same listener twice has no further effect, so it is called once per
        // event and one Unsubscribe removes it.
        if (!events.TryGetValue(eventID, out var listeners)) events[eventID] = [listener];
        else if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    private static void Remove<TListener>(Dictionary<EventID, List<TListener>> events, EventID eventID, TListener listener)
    {
        if (!events.TryGetValue(eventID, out var listeners) || !listeners.Remove(listener)) return;
        // Dropping the emptied list keeps events.Count in Dump equal to the number of identifiers
        // that have listeners.
        if (listeners.Count == 0) events.Remove(eventID);
    }

    private static string Dump<TListener>(string header, Dictionary<EventID, List<TListener>> events)
    {
        var text = new StringBuilder().AppendFormat(header, events.Count);
        foreach (var (key, listeners) in events)
            text.AppendLine().AppendFormat("Key: {0}, Số lượng phần tử trong List: {1}", key, listeners.Count);
        return text.ToString();
    }
}
