using Engine;
using Engine.UI;
using Tarvelin.Shop;

namespace Tarvelin;

/// <summary>A counter of one item kind; it follows every change of that item.</summary>
public class ItemStatus : Behaviour, IEventListenersWithData
{
    public Text? valueText;

    public ItemType itemType;

    private DataManager? dataManager;
    private EventManager? subscribedBus;

    protected override void Awake() => dataManager = DataManager.Instance;

    protected override void OnEnable()
    {
        subscribedBus = EventManager.Join(this, EventID.UpdateItem);
        Refresh();
    }

    protected override void OnDisable() => EventManager.Leave(ref subscribedBus, this, EventID.UpdateItem);

    public void EventUpdate<T>(EventData<T> eventData)
    {
        if (eventData is EventData<ItemType> { eventID: EventID.UpdateItem } item && item.data == itemType) Refresh();
    }

    /// <summary>The add button: the need-more-coins popup for coins while the advert coin offer is open, else the shop
    /// page focused on this item.</summary>
    public void OnClickAddButton()
    {
        if (itemType == ItemType.Coin && ShopManager.AllowAdGetCoin) UIManager.Instance?.ShowPopup<NeedMoreCoinCanvas>(false);
        else EventManager.Instance?.Notify(new EventData<ItemType>(EventID.ShowShopFocus, itemType));
    }

    private void Refresh()
    {
        if (valueText is null || dataManager is null) return;
        valueText.text = Utilities.FormatCurrency(dataManager.Data.ItemsData.AmountItem(itemType));
    }
}
