/*
 * Pays one coin reward per instance. Enabling it fills the label and shows the token object if the
 * player has enough skip tokens. A click hands GetReward to TokenOrAdvert as the callback that
 * credits the coins, hides the object and then notifies the listener.
 */
using Engine;
using Engine.UI;
using Tarvelin.Shop;

namespace Tarvelin.UI.Bubble;

/// <summary>The bubble's offer: coins for one skip token or a rewarded advert; it goes away once paid.</summary>
public class AdGetCoin : Behaviour
{
    public const string MoreCoinPlacement = "PanelFight_MoreCoin";

    public Text? coinText;
    public GameObject? skipitsObject;
    public RewardProfileSO? rewardProfile;

    /// <summary>Runs after the reward is paid.</summary>
    public Action? onSuccessEvent;

    private DataManager? dataManager;
    private bool paid;

    private DataManager? DataManager => dataManager != null ? dataManager : dataManager = DataManager.Instance;

    protected override void OnEnable()
    {
        if (coinText is not null) coinText.text = CoinLabel.Plus(rewardProfile);
        skipitsObject?.SetActive(DataManager?.IsEnoughSkipits() ?? false);
    }

    public void OnClick_AdMoreCoinButton() => TokenOrAdvert.Pay(MoreCoinPlacement, GetReward);

    public void GetReward()
    {
        // The flag is not reset, so a repeated callback or a later showing of the same instance
        // adds no coins.
        if (paid) return;
        paid = true;
        ShopManager.AllowAdGetCoin = false;
        DataManager?.AddCoinAndSave(rewardProfile?.FirstAmount ?? 0);
        // The coins are already credited here, so an object destroyed in the meantime skips only
        // the hiding and the notification.
        if (this == null) return;
        gameObject.SetActive(false);
        onSuccessEvent?.Invoke();
    }
}
