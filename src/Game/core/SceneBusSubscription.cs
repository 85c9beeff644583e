namespace Tarvelin;

/// <summary>
/// A long-lived listener's subscription to the game scene's bus. Each scene load brings a new bus, so the
/// subscription is renewed whenever the bus it holds is no longer the live one.
/// </summary>
public sealed class SceneBusSubscription(IEventListenersWithData listener, params EventID[] eventIDs)
{
    private EventManager? bus;

    public void Renew()
    {
        var live = EventManager.Instance;
        if (live == null)
        {
            bus = null;
            return;
        }
        if (ReferenceEquals(live, bus)) return;
        Drop();
        bus = live;
        foreach (var id in eventIDs) bus.Subscribe(id, listener);
    }

    public void Drop()
    {
        if (bus is not null && bus) foreach (var id in eventIDs) bus.Unsubscribe(id, listener);
        bus = null;
    }
}
