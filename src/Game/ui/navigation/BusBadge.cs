namespace Tarvelin;

/// <summary>A count badge that counts when shown and again on its one message of the bus while it is enabled.</summary>
public abstract class BusBadge : NavItemNotify, IEventListenersWithData
{
    private readonly EventID countsOn;
    private EventManager? subscribedBus;

    protected BusBadge(EventID countsOn) => this.countsOn = countsOn;

    protected override void OnEnable()
    {
        subscribedBus = EventManager.Join(this, countsOn);
        UpdateNotify();
    }

    protected override void OnDisable()
    {
        EventManager.Leave(ref subscribedBus, this, countsOn);
        base.OnDisable();
    }

    public abstract void EventUpdate<T>(EventData<T> eventData);
}
