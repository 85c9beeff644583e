/*
 * Shows the free coins offer according to the static ShopManager.AllowAdGetCoin flag. The flag is
 * a plain field that announces no change, so the card reads it again on enabling and on each item
 * update it hears while enabled.
 */
using Engine;
using Engine.UI;

namespace Tarvelin.Shop;

/// <summary>The coin section's free coins card: opens the need-more-coins offer while it is open, else says when it returns.</summary>
public class FreeCoinsCard : Behaviour, IEventListenersWithData
{
    public const string ReadyLabel = "WATCH";
    public const string WaitLabel = "AFTER A BATTLE";

    public Button? button;
    public Text? buttonText;
    public Text? amountText;
    public RewardProfileSO? rewardProfile;

    private EventManager? subscribedBus;

    protected override void OnEnable()
    {
        subscribedBus = EventManager.Join(this, EventID.UpdateItem);
        Refresh();
    }

    protected override void OnDisable() => EventManager.Leave(ref subscribedBus, this, EventID.UpdateItem);

    /// <summary>
    /// NeedMoreCoinCanvas clears the flag before it adds the coins, so a refresh caused by that
    /// payment already shows the waiting label.
    /// </summary>
    public void EventUpdate<T>(EventData<T> eventData) => Refresh();

    public void OnClick_FreeCoinsButton()
    {
        if (ShopManager.AllowAdGetCoin) UIManager.Instance?.ShowPopup<NeedMoreCoinCanvas>(false);
    }

    public void Refresh()
    {
        if (amountText is not null) amountText.text = CoinLabel.Plus(rewardProfile);
        if (button is not null) button.interactable = ShopManager.AllowAdGetCoin;
        if (buttonText is not null) buttonText.text = ShopManager.AllowAdGetCoin ? ReadyLabel : WaitLabel;
    }
}
