/*
 * Turns taps on navigation items and two bus messages into page switches on navbarView. Taps
 * arrive through the static NavItemView.OnSelectEvent and focus requests through EventUpdate; both
 * end in NavbarView.ItemViewSelectCallback. The subscriptions last only while the component is
 * enabled.
 */
using Engine;
using Tarvelin.Shop;
using Tarvelin.Upgrade;

namespace Tarvelin;

/// <summary>Connects the bar to item taps and to other screens asking for the shop or the upgrade page.</summary>
public class NavbarViewListeners : Behaviour, IEventListenersWithData
{
    public const float ShopFocusSeconds = 0.4f;

    public NavbarView navbarView = null!;

    private EventManager? subscribedBus;

    protected override void OnEnable()
    {
        NavItemView.OnSelectEvent += ItemViewSelectCallback;
        subscribedBus = EventManager.Join(this, EventID.ShowShopFocus, EventID.ShowUpgradeFocus);
    }

    protected override void OnDisable()
    {
        // The event is static, so without this removal it would keep this component reachable and
        // go on calling it after it is disabled.
        NavItemView.OnSelectEvent -= ItemViewSelectCallback;
        EventManager.Leave(ref subscribedBus, this, EventID.ShowShopFocus, EventID.ShowUpgradeFocus);
    }

    public void ItemViewSelectCallback(int index) => navbarView.ItemViewSelectCallback(index);

    public void ShowShop() => navbarView.ItemViewSelectCallback((int)NavType.Shop);

    public void ShowUpgrade() => navbarView.ItemViewSelectCallback((int)NavType.Upgrade);

    /// <summary>The shop page, scrolled to the item once it has slid in.</summary>
    private void ShowShopFocus(ItemType itemType)
    {
        ShowShop();
        // Read after ShowShop, so that the page just switched to is the one tested; when it is not
        // a ShopCanvas, the scroll is skipped.
        if (UIManager.Instance?.currentNavPanel is ShopCanvas shop) shop.TargetToItem(itemType, ShopFocusSeconds, waitShow: true);
    }

    public void EventUpdate<T>(EventData<T> eventData)
    {
        switch (eventData)
        {
            case EventData<UpgradeType> { eventID: EventID.ShowUpgradeFocus }: ShowUpgrade(); break;
            case EventData<ItemType> { eventID: EventID.ShowShopFocus } focus: ShowShopFocus(focus.data); break;
        }
    }
}
