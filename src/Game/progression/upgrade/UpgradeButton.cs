/*
 * Setup reads the level, coins and price, stores the resulting costType and draws the button from
 * it; a click then acts on that stored value. Both ways of paying end in Upgrade, which raises the
 * level, saves, redraws and notifies the event bus. UpgradeCanvas calls Setup and RegisterEvent
 * when the page is enabled and UnregisterEvent when it is disabled. In between, an Upgrade event
 * makes the button run Setup again.
 */
using Engine;
using Engine.UI;
using Tarvelin.Audio;
using Tarvelin.Quest;
using Tarvelin.Shop;

namespace Tarvelin.Upgrade;

/// <summary>
/// Sells the next level of one upgrade: for coins while the player can pay, else for a skip token or a rewarded
/// advert; capped at the last level.
/// </summary>
public class UpgradeButton : Behaviour, IEventListenersWithData
{
    /// <summary>
    /// The numbers are positions in bgSprites and costSprites, so renumbering means reordering both
    /// arrays.
    /// </summary>
    public enum CostType
    {
        None = 0,
        Coin = 1,
        Ads = 2,
    }

    public UpgradeType upgradeType;

    public Button? button;

    public Image? bgImage;

    public Image? costIcon;

    public Text? priceText;

    public Text? levelText;

    public GameObject? arrow;

    public UIParticleEmitter? ps;

    public GameObject? skipitsObject;

    public AttractionEffect? attractionEffect;

    /// <summary>Backgrounds and cost icons indexed by <see cref="CostType"/>.</summary>
    public Sprite?[] bgSprites = [];

    public Sprite?[] costSprites = [];

    /// <summary>
    /// The offer as of the last Setup; it does not follow the coin balance by itself.
    /// </summary>
    public CostType costType;

    private DataManager? dataManager;
    private EventManager? eventManager;
    private VibrationManager? vibrationManager;
    private AudioManager? audioManager;
    /// <summary>
    /// The bus joined in RegisterEvent, kept so that UnregisterEvent leaves that same one.
    /// </summary>
    private EventManager? subscribedBus;

    /// <summary>
    /// Looked up on first use and then kept; DataManager.Instance must exist by the first Setup.
    /// </summary>
    private DataManager DataManager => dataManager ??= DataManager.Instance!;

    private UpgradeData UpgradeData => DataManager.Data.UpgradeData;

    private EventManager? EventManager => eventManager ??= EventManager.Instance;

    private VibrationManager? VibrationManager => vibrationManager ??= Global.Instance?.GetService<VibrationManager>(Global.ServiceType.Vibration);

    private AudioManager? AudioManager => audioManager ??= Global.Instance?.GetService<AudioManager>(Global.ServiceType.Audio);

    public string Placement => UpgradeRules.PlacementPrefix + upgradeType;

    /// <summary>
    /// Safe to repeat, as it derives the whole display from saved data. A missing sprite leaves the
    /// current picture, and at the last level the button is disabled with its arrow and cost icon
    /// hidden.
    /// </summary>
    public void Setup()
    {
        if (levelText is not null) levelText.text = UpgradeRules.LevelText(UpgradeData.GetLevel(upgradeType));
        costType = GetCostType();
        var index = (int)costType;
        if (bgImage is not null && index < bgSprites.Length && bgSprites[index] is { } background) bgImage.sprite = background;
        if (costIcon is not null)
        {
            costIcon.gameObject.SetActive(costType != CostType.None);
            if (index < costSprites.Length && costSprites[index] is { } icon) costIcon.sprite = icon;
        }
        if (priceText is not null) priceText.text = UpgradeRules.PriceText(costType, DataManager.GetPriceUpgrade(upgradeType));
        arrow?.SetActive(costType != CostType.None);
        if (button is not null) button.interactable = costType != CostType.None;
        skipitsObject?.SetActive(costType == CostType.Ads && DataManager.IsEnoughSkipits());
    }

    public CostType GetCostType() => UpgradeRules.GetCostType(UpgradeData.IsMaxLevel(upgradeType),
        DataManager.Data.ItemsData.AmountItem(ItemType.Coin), DataManager.GetPriceUpgrade(upgradeType));

    public void OnClick_Upgrade()
    {
        // Copied before paying because Upgrade runs Setup, which rewrites costType: spending the
        // last coins can turn Coin into Ads, yet the report must say Coin.
        var paidWith = costType;
        switch (paidWith)
        {
            case CostType.Ads: UpgradeByAds(); break;
            case CostType.Coin: UpgradeByCoin(); break;
        }
        // Stored levels start at 0, hence the + 1. After a coin purchase from stored level 0 the
        // level is already 1, so 2 is reported, matching the "Level 2" on the button.
        UpgradeAnalytics.Report(upgradeType, paidWith, DataManager.Level, UpgradeData.GetLevel(upgradeType) + 1);
    }

    /// <summary>
    /// Upgrade is handed over as a callback, so the level rises only when TokenOrAdvert calls it.
    /// </summary>
    public void UpgradeByAds() => TokenOrAdvert.Pay(Placement, Upgrade, report: false);

    public void UpgradeByCoin()
    {
        var price = DataManager.GetPriceUpgrade(upgradeType);
        // Checked again here because the coins may have changed since Setup chose Coin; when they
        // fall short, listeners are told and nothing is spent.
        if (!DataManager.IsEnoughItem(ItemType.Coin, price))
        {
            EventManager?.Notify(new EventData<ItemType>(EventID.NotEnoughItem, ItemType.Coin));
            return;
        }
        // Coins go first, so the Setup inside Upgrade already sees the reduced balance and offers
        // the right payment for the next level.
        DataManager.AddCoinAndSave(-price);
        Upgrade();
    }

    /// <summary>One level up; the record is saved with it, so no paid level is lost to a crash.</summary>
    public void Upgrade()
    {
        // IncreaseLevel has no cap of its own; this check keeps the level from passing the last
        // one.
        if (UpgradeData.IsMaxLevel(upgradeType)) return;
        DataManager.IncreaseLevelUpgrade(upgradeType);
        DataManager.Save();
        // Must follow the level increase, or the button would show the old level and price.
        Setup();
        VibrationManager?.PlayHaptic(HapticType.HeavyImpact);
        EventManager?.Notify(new EventData<UpgradeType>(EventID.Upgrade, upgradeType));
        UpdateQuest();
        ps?.Play();
        attractionEffect?.Play();
    }

    public void UpdateQuest()
    {
        // One purchase advances two quests: the one for upgrades of any type and the one for this
        // type.
        EventManager?.Notify(new EventData<QuestMessage>(EventID.QuestUpdate, new QuestMessage(QuestType.Upgrade3Times, 1)));
        EventManager?.Notify(new EventData<QuestMessage>(EventID.QuestUpdate, new QuestMessage(UpgradeRules.QuestOf(upgradeType), 1)));
    }

    public void PlayAttractionSound() => AudioManager?.PlaySound(UpgradeRules.SoundOf(upgradeType));

    public void RegisterEvent()
    {
        subscribedBus = EventManager;
        subscribedBus?.Subscribe(EventID.Upgrade, this);
        StartCoroutine(IEPlaceAttraction());
    }

    public void UnregisterEvent() => EventManager.Leave(ref subscribedBus, this, EventID.Upgrade);

    public void EventUpdate<T>(EventData<T> eventData)
    {
        // The type bought is not compared with upgradeType: a purchase on another button spends
        // shared coins and can change this button's offer too.
        if (eventData is EventData<UpgradeType> { eventID: EventID.Upgrade }) Setup();
    }

    /// <summary>A frame after showing, once the layout has placed the icon, the coins start from it.</summary>
    private System.Collections.IEnumerator IEPlaceAttraction()
    {
        yield return null;
        if (attractionEffect != null && costIcon != null) attractionEffect.SetStartPos(costIcon.transform.position);
    }
}
