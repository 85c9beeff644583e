using Engine;
using Tarvelin.Upgrade;

namespace Tarvelin;

/// <summary>Connects the bar to item taps and to other screens asking for the shop or the upgrade page.</summary>
public class NavbarViewListeners : Behaviour, IEventListenersWithData
{
    public NavbarView navbarView = null!;

    private EventManager? subscribedBus;

    protected override void OnEnable()
    {
        NavItemView.OnSelectEvent += ItemViewSelectCallback;
        subscribedBus = EventManager.Instance;
        subscribedBus?.Subscribe(EventID.ShowShopFocus, this);
        subscribedBus?.Subscribe(EventID.ShowUpgradeFocus, this);
    }

    protected override void OnDisable()
    {
        NavItemView.OnSelectEvent -= ItemViewSelectCallback;
        subscribedBus?.Unsubscribe(EventID.ShowShopFocus, this);
        subscribedBus?.Unsubscribe(EventID.ShowUpgradeFocus, this);
        subscribedBus = null;
    }

    public void ItemViewSelectCallback(int index) => navbarView.ItemViewSelectCallback(index);

    public void ShowShop() => navbarView.ItemViewSelectCallback((int)NavType.Shop);

    public void ShowUpgrade() => navbarView.ItemViewSelectCallback((int)NavType.Upgrade);

    public void EventUpdate<T>(EventData<T> eventData)
    {
        switch (eventData)
        {
            case EventData<UpgradeType> { eventID: EventID.ShowUpgradeFocus }: ShowUpgrade(); break;
            case EventData<ItemType> { eventID: EventID.ShowShopFocus }: ShowShop(); break;
        }
    }
}
