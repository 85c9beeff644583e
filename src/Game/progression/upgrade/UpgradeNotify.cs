namespace Tarvelin.Upgrade;

/// <summary>The badge on the upgrade tab: how many upgrades the coins pay for now.</summary>
public class UpgradeNotify : NavItemNotify, IEventListenersWithData
{
    private EventManager? subscribedBus;

    protected override void OnEnable()
    {
        subscribedBus = EventManager.Instance;
        subscribedBus?.Subscribe(EventID.UpdateItem, this);
        UpdateNotify();
    }

    protected override void OnDisable()
    {
        subscribedBus?.Unsubscribe(EventID.UpdateItem, this);
        subscribedBus = null;
        base.OnDisable();
    }

    public override void UpdateNotify()
    {
        if (DataManager.Instance is { } data) UpdateNotify(UpgradeRules.AffordableCount(data));
    }

    public void EventUpdate<T>(EventData<T> eventData)
    {
        if (eventData is EventData<ItemType> { eventID: EventID.UpdateItem, data: ItemType.Coin }) StartCoroutine(IEUpdateNotify());
    }

    private System.Collections.IEnumerator IEUpdateNotify()
    {
        yield return null;
        UpdateNotify();
    }
}
