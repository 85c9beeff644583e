using Engine;
using Engine.UI;

namespace Tarvelin.Shop;

/// <summary>
/// A daily deal card of the shop page: once a day its reward is paid for with one skip token, or else with a rewarded
/// advert. A claimed card hides until the next day.
/// </summary>
public abstract class DailyDealAd : Behaviour
{
    public Image? background;
    public Button? button;
    public Text? amountText;
    public GameObject? tickObject;
    public GameObject? adObject;
    public GameObject? skipitsObject;
    public RewardProfileSO? rewardProfile;

    private DataManager? dataManager;
    private ShopManager? shopManager;

    /// <summary>The item this card pays.</summary>
    protected abstract ItemType ItemType { get; }

    /// <summary>The advert placement, also the analytics button name.</summary>
    public abstract string Placement { get; }

    protected abstract string AmountLabel(int amount);

    public bool IsAvailable => ShopManager?.IsDailyAvailable(ItemType) ?? false;

    private DataManager? DataManager => dataManager != null ? dataManager : dataManager = DataManager.Instance;

    private ShopManager? ShopManager =>
        shopManager != null ? shopManager : shopManager = Global.Instance?.GetService<ShopManager>(Global.ServiceType.Shop);

    protected override void OnEnable() => Setup();

    public void Setup()
    {
        if (!IsAvailable)
        {
            gameObject.SetActive(false);
            return;
        }
        if (amountText is not null) amountText.text = AmountLabel(rewardProfile?.FirstAmount ?? 0);
        tickObject?.SetActive(false);
        adObject?.SetActive(true);
        skipitsObject?.SetActive(DataManager?.IsEnoughSkipits() ?? false);
    }

    public void OnClick_AdButton()
    {
        if (IsAvailable) TokenOrAdvert.Pay(Placement, GetReward);
    }

    /// <summary>Pays the reward and closes today's offer on disk at once; a second call the same day pays nothing.</summary>
    public void GetReward()
    {
        if (!IsAvailable || DataManager is not { } data) return;
        var amount = rewardProfile?.FirstAmount ?? 0;
        if (ItemType == ItemType.Coin) data.AddCoinAndSave(amount);
        else data.AddSkipitsAndSave(amount);
        ShopManager!.ClaimDaily(ItemType);
        if (this != null) Setup();
    }
}
