using Engine;
using Engine.UI;

namespace Tarvelin.Shop;

/// <summary>The shop page: the daily deals, then the skip-token and coin sections, in one vertical scroll view.</summary>
public class ShopCanvas : NavPanel
{
    public ScrollRect? scrollRect;
    public GameObject? dailyDealsObject;
    public RectTransform? dailyDeals;
    public RectTransform? skipits;
    public RectTransform? coins;

    private ShopData? shopData;

    private ShopData? ShopData =>
        shopData ??= Global.Instance?.GetService<ShopManager>(Global.ServiceType.Shop)?.Data;

    protected override void Start() => CheckShowDailyDeals();

    public override void Show()
    {
        base.Show();
        if (scrollRect is null) return;
        scrollRect.DOKill();
        scrollRect.StopMovement();
        scrollRect.verticalNormalizedPosition = 1f;
    }

    public void CheckShowDailyDeals() => dailyDealsObject?.SetActive(true);

    public void TargetToDailyDeals() => ToTarget(dailyDeals);

    public void ToTarget(RectTransform? target)
    {
        if (scrollRect is null || target is null) return;
        scrollRect.DOKill();
        scrollRect.StopMovement();
        scrollRect.verticalNormalizedPosition = PositionFor(target);
    }

    /// <summary>Focuses the daily deals while that item's daily offer is open, else the item's own section.</summary>
    public void TargetToItem(ItemType itemType) => ToTarget(TargetOf(itemType));

    /// <summary>The same focus as a scroll over <paramref name="duration"/>, after the page's slide-in when <paramref name="waitShow"/>.</summary>
    public void TargetToItem(ItemType itemType, float duration, bool waitShow)
    {
        if (scrollRect is null || TargetOf(itemType) is not { } target) return;
        scrollRect.DOKill();
        scrollRect.StopMovement();
        var delay = waitShow && tweenShowPanel is not null ? tweenShowPanel.Duration : 0f;
        scrollRect.DOVerticalNormalizedPos(PositionFor(target), duration).SetDelay(delay).SetUpdate(true);
    }

    private RectTransform? TargetOf(ItemType itemType) => itemType switch
    {
        ItemType.Coin => ShopData is { DailyCoin: true } ? dailyDeals : coins,
        ItemType.Skipits => ShopData is { DailySkipits: true } ? dailyDeals : skipits,
        _ => null,
    };

    private float PositionFor(RectTransform target) =>
        ScrollFocus.VerticalFor(scrollRect!.content!.worldRect, scrollRect.View.worldRect, target.worldRect);
}
