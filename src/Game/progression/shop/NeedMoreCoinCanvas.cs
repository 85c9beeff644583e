using Engine;
using Engine.UI;
using Tarvelin.Ad;

namespace Tarvelin.Shop;

/// <summary>The need-more-coins popup: a pile of coins for one skip token or a rewarded advert, once per home visit.</summary>
public class NeedMoreCoinCanvas : Popup
{
    public const string MoreCoinPlacement = "PanelNeedMoreGold_MoreCoin";
    public const string ClosePlacement = "PanelNeedMoreGold_Close";

    public GameObject? skipitsObject;
    public Text? coinText;
    public RewardProfileSO? rewardProfile;

    private DataManager? dataManager;
    private bool paid;
    private bool closing;

    private DataManager? DataManager => dataManager != null ? dataManager : dataManager = DataManager.Instance;

    protected override void OnEnable()
    {
        skipitsObject?.SetActive(DataManager?.IsEnoughSkipits() ?? false);
        if (coinText is not null) coinText.text = CoinLabel.Plus(rewardProfile);
    }

    public void OnClick_AdMoreCoinButton() => TokenOrAdvert.Pay(MoreCoinPlacement, () =>
    {
        GetMoreCoin();
        Hide();
    });

    /// <summary>Pays the coins once and closes the advert coin offer until the next home state.</summary>
    public void GetMoreCoin()
    {
        if (paid) return;
        paid = true;
        ShopManager.AllowAdGetCoin = false;
        DataManager?.AddCoinAndSave(rewardProfile?.FirstAmount ?? 0);
    }

    /// <summary>Closes after an interstitial; a second close while the first is under way does nothing.</summary>
    public override void Hide()
    {
        if (closing) return;
        closing = true;
        AdsManager.Interstitial(ClosePlacement, base.Hide);
    }
}
