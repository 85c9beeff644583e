/*
 * Builds the shop screen as a template whose Build callback lays out a gradient background, a
 * slide tween and a scroll view with three stacked sections. A running top offset passes from one
 * Section call to the next, so the order of those calls is the order on screen, and its final
 * value gives the scroll content its height. ShopCardLayout fills each section, and ShopCanvas is
 * added last because it takes references to the tween, the scroll view and the sections.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.Shop;

namespace Tarvelin;

/// <summary>The shop page: a scroll view holding the daily deals, the skip-token section and the coin section.</summary>
public static class ShopPageLayout
{
    public const int SortingOrder = 0;
    public const float SlideSeconds = 0.3f;
    public const float ContentWidth = 980f;

    /// <summary>
    /// Must hold the cards that ShopCardLayout places: they start 150 down and are 640 high, so
    /// they end at 790. The token card likewise ends at 430 of 440, and the coin cards at 660 of
    /// 700.
    /// </summary>
    private const float DailyHeight = 820f;
    private const float SkipitsHeight = 440f;
    private const float CoinsHeight = 700f;
    private const float Gap = 40f;

    public static Template<ShopCanvas> Template() => Template<ShopCanvas>.Of(nameof(ShopCanvas), Build);

    private static ShopCanvas Build(GameObject go)
    {
        var root = UiKit.CanvasRoot(go, SortingOrder);
        root.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.Gradient(Color.Hex("#8FD3FF"), Color.Hex("#C7B8FF"));
            i.raycastTarget = true;
        });
        var slide = go.AddComponent<TweenShowPanel>(t =>
        {
            t.duration = SlideSeconds;
            t.ease = Ease.OutCubic;
            // Lets the page slide in even while game time is stopped or slowed.
            t.ignoreTimeScale = true;
        });
        var (scroll, content) = ScrollView(root);
        // Offsets are negative because y grows upwards. The sections start at -40, -900 and -1380,
        // and top ends at -2120.
        var top = -Gap;
        var daily = Section(content, "DailyDeals", "DAILY DEALS", ref top, DailyHeight);
        ShopCardLayout.DailyDeals(daily);
        var skipits = Section(content, "Skipits", "SKIP TOKENS", ref top, SkipitsHeight);
        ShopCardLayout.SkipitsInfo(skipits);
        var coins = Section(content, "Coins", "COINS", ref top, CoinsHeight);
        ShopCardLayout.CoinSources(coins);
        // Only known once the last section has moved top: 2120 + 40 gives a height of 2160. The
        // zero width adds nothing to the stretched anchors, so the content stays as wide as the
        // view.
        content.sizeDelta = new Vector2(0f, -top + Gap);
        return go.AddComponent<ShopCanvas>(s =>
        {
            s.index = (int)NavType.Shop;
            s.tweenShowPanel = slide;
            s.scrollRect = scroll;
            s.dailyDealsObject = daily.gameObject;
            s.dailyDeals = daily;
            s.skipits = skipits;
            s.coins = coins;
        });
    }

    private static (ScrollRect scroll, RectTransform content) ScrollView(RectTransform root)
    {
        var view = UiKit.Node("ScrollView", root.transform);
        view.Stretch(0f, BaseFrameLayout.NavBarHeight, 0f, BaseFrameLayout.TopBarHeight);
        UiKit.Viewport(view);
        var content = UiKit.Node("Content", view.transform);
        content.anchorMin = new Vector2(0f, 1f);
        // Together with anchorMin this pins the content to the view's top edge at full width, so a
        // growing height extends downwards.
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.Zero;
        var scroll = view.gameObject.AddComponent<ScrollRect>(s =>
        {
            s.content = content;
            s.movementType = MovementType.Elastic;
        });
        return (scroll, content);
    }

    /// <summary>A titled section of the given height, placed below the previous one.</summary>
    private static RectTransform Section(RectTransform content, string name, string title, ref float top, float height)
    {
        var section = UiKit.Node(name, content.transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, top), new Vector2(ContentWidth, height));
        // Moves the caller's offset past this section and one gap, ready for the next; a section
        // of 820 takes it from -40 to -900.
        top -= height + Gap;
        UiKit.Ribbon(section.transform, title, ScreenPalette.Blue, ScreenPalette.BlueDark, new Vector2(560f, 120f), 64f, y: 0f);
        return section;
    }
}
