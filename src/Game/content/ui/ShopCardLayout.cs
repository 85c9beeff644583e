/*
 * Fills the shop page's sections with cards, all at fixed offsets from the section's top edge, so
 * the section heights in ShopPageLayout have to leave room for them. DailyDeals builds two cards
 * through DailyCard, while SkipitsInfo and CoinSources share InfoCard and add their own pill or
 * button to it. The widgets come first and the component that drives them is added last, with
 * references to those widgets and, for the offers, a reward profile from ShopRewards. Nothing is
 * kept here between calls; after building, behaviour rests with the added components.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.Shop;
using static Tarvelin.ScreenArt;

namespace Tarvelin;

/// <summary>The cards inside the shop page's sections.</summary>
public static class ShopCardLayout
{
    /// <summary>
    /// Used for both a card and its claimed slot, so the two cover the same area. Centred at -250
    /// and 250, the 460 wide cards span -480 to -20 and 20 to 480, which fits the 980 wide section
    /// with 40 between them.
    /// </summary>
    private static readonly Vector2 DailyCardSize = new(460f, 640f);

    /// <summary>The coin and the skip-token card side by side, each over a "claimed" slot that shows once it is taken.</summary>
    public static void DailyDeals(RectTransform section)
    {
        var coin = DailyCard<DailyCoinAd>(section, "DailyCoin", new Vector2(-250f, -150f), "COINS", SpriteFactory.Icon(IconKind.Coin),
            ScreenPalette.Yellow, ScreenPalette.Orange, ShopRewards.DailyCoin());
        var token = DailyCard<DailySkipitsAd>(section, "DailySkipits", new Vector2(250f, -150f), "TOKEN", SpriteFactory.Icon(IconKind.Gem),
            Color.Hex("#C38BFF"), ScreenPalette.Purple, ShopRewards.DailySkipits());
        coin.name = "DailyCoin";
        token.name = "DailySkipits";
    }

    /// <summary>
    /// The type parameter picks which deal component runs the card; the look and the reward profile
    /// come in as arguments, so both deals share one layout.
    /// </summary>
    private static GameObject DailyCard<T>(RectTransform section, string name, Vector2 position, string title, Sprite icon,
        Color top, Color bottom, RewardProfileSO profile) where T : DailyDealAd, new()
    {
        // Built before the card so that it lies beneath it: both hang from the same section at the
        // same place, and the card covers the slot until it goes away.
        ClaimedSlot(section, name + "Claimed", position);
        var card = UiKit.Card(name, section.transform, top, bottom, 48f).Place(new Vector2(0.5f, 1f), position, DailyCardSize);
        var background = card.GetComponentInChildren<Image>()!;
        UiKit.Label(card.transform, title, 60f, Color.white).rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(420f, 80f));
        var picture = UiKit.Icon(card.transform, icon, 230f);
        picture.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(230f, 230f));
        var amount = UiKit.Label(card.transform, "", 84f, Color.white);
        amount.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -360f), new Vector2(420f, 100f));
        var tick = UiKit.Icon(card.transform, SpriteFactory.Icon(IconKind.Tick), 120f);
        tick.rectTransform.Place(new Vector2(1f, 1f), new Vector2(20f, 20f), new Vector2(120f, 120f));
        // The click handler needs the deal, yet the deal needs the finished button. The lambda
        // captures the variable, not its null value, so it works once the component is assigned
        // below; a click before that would throw.
        T deal = null!;
        var button = UiKit.Button("AdButton", card.transform, "FREE", ScreenPalette.Green, ScreenPalette.GreenDark, () => deal.OnClick_AdButton(), 64f);
        button.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(30f, 34f), new Vector2(330f, 130f));
        var (adMark, tokenMark) = PaymentMarks(button.transform);
        deal = card.gameObject.AddComponent<T>(d =>
        {
            d.background = background;
            d.button = button;
            d.amountText = amount;
            d.tickObject = tick.gameObject;
            d.adObject = adMark;
            d.skipitsObject = tokenMark;
            d.rewardProfile = profile;
        });
        // Watches the same tick object that the deal received as tickObject, so the two components
        // must go on sharing it.
        card.gameObject.AddComponent<DailyElementEffect>(e => e.complete = tick.gameObject);
        return card.gameObject;
    }

    /// <summary>What a claimed deal leaves behind: a tick and a word on when the next one comes.</summary>
    private static void ClaimedSlot(RectTransform section, string name, Vector2 position)
    {
        var slot = UiKit.Node(name, section.transform).Place(new Vector2(0.5f, 1f), position, DailyCardSize);
        // Takes no raycasts, so this backing never catches a pointer meant for something else.
        UiKit.Panel(slot.gameObject, SpriteFactory.RoundedRect(48f, new Color(1f, 1f, 1f, 0.45f), new Color(1f, 1f, 1f, 0.3f), 5f, new Color(1f, 1f, 1f, 0.8f)), raycast: false);
        UiKit.Icon(slot.transform, SpriteFactory.Icon(IconKind.Tick), 200f).rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(200f, 200f));
        UiKit.Label(slot.transform, "CLAIMED", 60f, Color.white).rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -70f), new Vector2(420f, 80f));
        UiKit.Label(slot.transform, "NEW DEAL TOMORROW", 40f, ScreenPalette.Ink).rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -150f), new Vector2(420f, 60f));
    }

    /// <summary>The advert mark on a pay button and, over it, the token mark shown while the player holds a token.</summary>
    public static (GameObject adMark, GameObject tokenMark) PaymentMarks(Transform button)
    {
        // The token mark is made second and slightly larger so that it hides this one fully: the
        // advert spans -60 to 36 across the button's left edge, the token -64 to 40, which is 4
        // more on either side. Only the token therefore has to be switched to change what is seen.
        var ad = UiKit.Icon(button, AdvertMark(), 96f);
        ad.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(-60f, 0f), new Vector2(96f, 96f));
        var token = UiKit.Icon(button, SpriteFactory.Circle(Color.white, 6f, ScreenPalette.Ink), 104f);
        token.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(-64f, 0f), new Vector2(104f, 104f));
        UiKit.Icon(token.transform, SpriteFactory.Icon(IconKind.Gem), 0f).rectTransform.Stretch(12f, 12f, 12f, 12f);
        return (ad.gameObject, token.gameObject);
    }

    /// <summary>The skip-token section: what a token does and how many the player holds.</summary>
    public static void SkipitsInfo(RectTransform section)
    {
        var card = InfoCard(section, "SkipitsInfo", -150f, 280f, SpriteFactory.Icon(IconKind.Gem), "SKIP AN ADVERT",
            "Each token pays an offer at once, with no advert.");
        var (pill, value) = UiKit.Pill("SkipitsHeld", card.transform, SpriteFactory.Icon(IconKind.Gem));
        pill.Place(new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(200f, 90f));
        pill.gameObject.AddComponent<ItemStatus>(s =>
        {
            s.valueText = value;
            s.itemType = ItemType.Skipits;
        });
    }

    /// <summary>The coin section: the advert coin offer (open once per battle) and what the next win pays.</summary>
    public static void CoinSources(RectTransform section)
    {
        var free = InfoCard(section, "FreeCoins", -150f, 240f, SpriteFactory.Icon(IconKind.Coin), "FREE COINS", "");
        // Relies on InfoCard naming its detail text "Detail". If that name changes, Find comes
        // back empty and the build fails here.
        var freeAmount = free.transform.Find("Detail")!.GetComponent<Text>()!;
        FreeCoinsCard card = null!;
        var watch = UiKit.Button("FreeCoinsButton", free.transform, FreeCoinsCard.ReadyLabel, ScreenPalette.Green, ScreenPalette.GreenDark,
            () => card.OnClick_FreeCoinsButton(), 44f);
        watch.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(300f, 120f));
        card = free.gameObject.AddComponent<FreeCoinsCard>(c =>
        {
            c.button = watch;
            // The button only has a text because ReadyLabel is passed as its label; UiKit.Button
            // makes none for an empty string.
            c.buttonText = watch.GetComponentInChildren<Text>();
            c.amountText = freeAmount;
            c.rewardProfile = ShopRewards.NeedMoreCoin();
        });
        // The first card ends at -150 - 240 = -390, so this one starts 30 below it and ends at
        // -660, inside the 700 high coin section.
        var win = InfoCard(section, "WinCoins", -420f, 240f, SpriteFactory.Icon(IconKind.Star), "WIN A BATTLE", "");
        win.gameObject.AddComponent<WinRewardLabel>(l => l.text = win.transform.Find("Detail")!.GetComponent<Text>());
        var fight = UiKit.Button("FightButton", win.transform, "FIGHT!", ScreenPalette.Orange, ScreenPalette.RedDark, GoHome, 52f);
        fight.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(300f, 120f));
    }

    private static RectTransform InfoCard(RectTransform section, string name, float y, float height, Sprite icon, string title, string detail)
    {
        var card = UiKit.Card(name, section.transform, ScreenPalette.Paper, ScreenPalette.PaperEdge, 44f)
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(ShopPageLayout.ContentWidth, height));
        UiKit.Icon(card.transform, icon, 150f).rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(150f, 150f));
        UiKit.Label(card.transform, title, 56f, ScreenPalette.Ink, TextAnchor.MiddleLeft).rectTransform
            .Place(new Vector2(0f, 1f), new Vector2(210f, -40f), new Vector2(430f, 80f));
        // The detail's length at build time picks its style. The 49 character token sentence gets
        // small ink text, while the empty string of the two coin cards gets large orange text,
        // ready for an amount set later. Changing the text afterwards does not run this choice
        // again.
        var text = UiKit.Label(card.transform, detail, detail.Length > 12 ? 34f : 64f, detail.Length > 12 ? ScreenPalette.Ink : ScreenPalette.Orange, TextAnchor.UpperLeft);
        text.gameObject.name = "Detail";
        // The narrow width ends at 210 + 430 = 640, just short of the 300 wide buttons that start
        // at 980 - 30 - 300 = 650; a long detail reaches 730 and would run under such a button.
        // The height leaves 20 free below the text.
        text.rectTransform.Place(new Vector2(0f, 1f), new Vector2(210f, -120f), new Vector2(detail.Length > 12 ? 520f : 430f, height - 140f));
        return card;
    }

    private static void GoHome()
    {
        // Goes through the navbar's own selection callback instead of opening a page directly.
        // Does nothing when there is no UIManager, the base panel is not a BaseCanvas, or its
        // navbar is null.
        if (UIManager.Instance?.basePanel is BaseCanvas { navbarView: { } bar }) bar.ItemViewSelectCallback((int)NavType.Home);
    }

    /// <summary>A little screen with a play triangle: this button shows an advert.</summary>
    internal static Sprite AdvertMark() => Paint("advertMark",
        (Box(0f, 0f, 0.4f, 0.3f, 0.1f), ScreenPalette.Red, 0.04f),
        (Polygon(new(-0.1f, 0.15f), new(0.18f, 0f), new(-0.1f, -0.15f)), Color.white, 0f));
}
