namespace Tarvelin;

/// <summary>The badge on the skins tab: how many locked skins the coins buy now.</summary>
public class SkinNotify : NavItemNotify, IEventListenersWithData
{
    public SkinProfileSO[] skinProfiles = [];

    private DataManager? dataManager;
    private SkinData? skinData;
    private EventManager? subscribedBus;

    private DataManager? DataManager => dataManager ??= DataManager.Instance;

    private SkinData? SkinData => skinData ??= DataManager?.Data.SkinData;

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
        if (DataManager is not { } data || SkinData is not { } skins) return;
        UpdateNotify(SkinShopRules.AffordableCount(skinProfiles, skins, data.Data.ItemsData.AmountItem(ItemType.Coin)));
    }

    public void EventUpdate<T>(EventData<T> eventData)
    {
        if (eventData is EventData<ItemType> { eventID: EventID.UpdateItem, data: ItemType.Coin }) StartCoroutine(IEUpdateNotify());
    }

    private System.Collections.IEnumerator IEUpdateNotify()
    {
        yield return new Engine.WaitForSecondsRealtime(Engine.Time.unscaledDeltaTime);
        UpdateNotify();
    }
}
