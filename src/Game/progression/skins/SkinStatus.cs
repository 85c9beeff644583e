using System.Globalization;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>
/// One skin tile: its picture on the tier's owned or locked background, the price while locked, and the outline and
/// tick while equipped. A tap equips an owned skin, or buys a locked one for coins.
/// </summary>
public class SkinStatus : Behaviour
{
    public Image? background;

    public Image? icon;

    public GameObject? outline;

    public GameObject? tick;

    public GameObject? priceContainer;

    public Text? priceText;

    /// <summary>Shown instead of a price on a locked skin that coins cannot buy.</summary>
    public GameObject? lockedMark;

    public ItemProfileSO? itemProfile;

    public SkinAttributes? skinAttributes;

    public ItemTier itemTier;

    public Page? page;

    /// <summary>The tile's centre below the top of the whole list, for scrolling to it.</summary>
    public float centreFromListTop;

    private DataManager? dataManager;
    private SkinData? skinData;

    private DataManager DataManager => dataManager ??= DataManager.Instance!;

    private SkinData SkinData => skinData ??= DataManager.Data.SkinData;

    public int ID => skinAttributes?.ID ?? 0;

    public RectTransform? RT => background?.rectTransform;

    public bool IsUnlocked => SkinData.HasUnlock(ID);

    public void Setup(SkinAttributes skinAttributes, ItemTier itemTier, Page page)
    {
        this.skinAttributes = skinAttributes;
        this.itemTier = itemTier;
        this.page = page;
        if (icon is not null) icon.sprite = skinAttributes.Icon;
        SetUnlock(SkinData.HasUnlock(ID));
        if (skinAttributes.Price > 0 && priceText is not null) priceText.text = skinAttributes.Price.ToString(CultureInfo.InvariantCulture);
        gameObject.SetActive(true);
        if (SkinData.IsEquipped(ID))
        {
            Select(false);
            page.FocusCurrentSkin();
        }
        else
        {
            Unselect();
        }
    }

    /// <summary>Owned or locked; a locked skin shows its price, or the lock when coins cannot buy it.</summary>
    public void SetUnlock(bool unlock)
    {
        if (background is not null && itemProfile is not null)
            background.sprite = unlock ? itemProfile.GetUnlockSprite(itemTier) : itemProfile.GetLockSprite(itemTier);
        var forSale = SkinShopRules.IsForSale(skinAttributes);
        priceContainer?.SetActive(!unlock && forSale);
        lockedMark?.SetActive(!unlock && !forSale);
    }

    public void Select(bool save)
    {
        page?.SelectSkin(this);
        outline?.SetActive(true);
        tick?.SetActive(true);
        if (!save || skinAttributes is null) return;
        SkinData.Equip(ID);
        DataManager.Save();
        EventManager.Instance?.Notify(new EventData<SkinEventData>(EventID.ChangeSkin, new SkinEventData(CartType.Player, ID)));
        Report(EventName.Select_Skin);
    }

    public void Unselect()
    {
        outline?.SetActive(false);
        tick?.SetActive(false);
    }

    public void OnClick_Select()
    {
        if (IsUnlocked) Select(true);
        else Buy();
    }

    /// <summary>Buys the skin when coins pay for it; a skin without a price is not for sale at all.</summary>
    public void Buy()
    {
        if (skinAttributes is null || !SkinShopRules.IsForSale(skinAttributes)) return;
        var price = skinAttributes.Price;
        if (!DataManager.IsEnoughItem(ItemType.Coin, price))
        {
            EventManager.Instance?.Notify(new EventData<ItemType>(EventID.NotEnoughItem, ItemType.Coin));
            return;
        }
        DataManager.AddCoinAndSave(-price);
        SkinData.UnlockSkin(ID);
        DataManager.Save();
        SetUnlock(true);
        Select(true);
        Report(EventName.Unlock_Skin);
    }

    private void Report(EventName eventName)
    {
        if (skinAttributes is null || AnalyticsManager.Instance is not { } analytics) return;
        analytics.LogEvent(eventName, new Parameter(ParamName.Skin_Name, skinAttributes.GetName()), new Parameter(ParamName.Level, DataManager.Level));
    }
}
