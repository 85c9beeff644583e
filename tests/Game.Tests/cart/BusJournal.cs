/*
 * Records a fixed set of bus events so tests can count them and look at their payloads afterwards.
 * It subscribes on construction, so events sent earlier are missing, and both kinds of event land
 * in one list in the order of arrival.
 */
namespace Game.Tests.cart;

/// <summary>Every bus event of the cart's concern, in order, with its payload.</summary>
public sealed class BusJournal : IEventListeners, IEventListenersWithData
{
    private static readonly EventID[] watched =
        [EventID.CanFight, EventID.Die, EventID.Plop, EventID.Hide, EventID.QuestUpdate, EventID.EquipGun, EventID.EquipFlyingTool, EventID.Shoot, EventID.Fly];

    public BusJournal(EventManager bus)
    {
        foreach (var id in watched)
        {
            // The casts choose the overload, as this class implements both interfaces.
            bus.Subscribe(id, (IEventListeners)this);
            bus.Subscribe(id, (IEventListenersWithData)this);
        }
    }

    public List<(EventID Id, object? Payload)> Entries { get; } = [];

    public int Count(EventID id) => Entries.Count(e => e.Id == id);

    /// <summary>
    /// Entries without a payload, or with one of another type, are skipped here although Count
    /// includes them.
    /// </summary>
    public IEnumerable<T> Payloads<T>(EventID id) => Entries.Where(e => e.Id == id && e.Payload is T).Select(e => (T)e.Payload!);

    public void EventUpdate(EventID eventID) => Entries.Add((eventID, null));

    public void EventUpdate<T>(EventData<T> eventData) => Entries.Add((eventData.eventID, eventData.data));
}
