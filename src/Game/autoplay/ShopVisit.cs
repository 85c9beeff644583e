using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.Shop;
using Tarvelin.UI.Bubble;

namespace Tarvelin;

/// <summary>
/// What the autopilot does with the shop, as a player would: once a day it looks in on the shop page and takes the
/// daily deals, it taps each coin bubble once, and it waits for the drifting bubble to
/// clear the spot it wants to press.
/// </summary>
public sealed class ShopVisit(ScreenTapper tapper, Action<int> runFrames)
{
    /// <summary>Frames for a page to slide fully in.</summary>
    private const int SlideFrames = 30;

    private DateTime lastVisitDay;
    private readonly SceneMark<BubbleCanvas> tappedBubble = new();

    /// <summary>Goes to the shop and back when today's deals are still open and not yet looked at; true when it went.</summary>
    public bool VisitWhenDealsOpen(UIManager ui)
    {
        var shop = Global.Instance?.GetService<ShopManager>(Global.ServiceType.Shop);
        var today = Clock.Now.Date;
        if (shop is null || lastVisitDay == today || !(shop.Data.DailyCoin || shop.Data.DailySkipits)) return false;
        if (ui.basePanel is not BaseCanvas { navbarView: { } bar } || !bar.isActiveAndEnabled) return false;
        lastVisitDay = today;
        if (!tapper.Tap(bar.navItems[(int)NavType.Shop].gameObject)) return false;
        runFrames(SlideFrames);
        if (ui.currentNavPanel is ShopCanvas page)
        {
            foreach (var deal in page.GetComponentsInChildren<DailyDealAd>()) tapper.Tap(deal.button);
            runFrames(1);
        }
        if (ui.CurrentPopup is null) BackHome(ui);
        return true;
    }

    /// <summary>From another page back to the home page through the bar.</summary>
    public void BackHome(UIManager ui)
    {
        if (ui.basePanel is not BaseCanvas { navbarView: { } bar } || !bar.isActiveAndEnabled) return;
        if (tapper.Tap(bar.navItems[(int)NavType.Home].gameObject)) runFrames(SlideFrames);
    }

    /// <summary>Taps each coin bubble once, taking its coins when that is paid; true when it tapped.</summary>
    public bool TapBubble(UIManager ui)
    {
        if (Bubble(ui) is not { } bubble || tappedBubble.Is(bubble)) return false;
        if (bubble.GetComponentInChildren<Button>() is not { } button || !ScreenTapper.CanPress(button)) return false;
        tappedBubble.Set(bubble);
        return tapper.Tap(button);
    }

    /// <summary>Whether the drifting bubble covers this screen point now.</summary>
    public static bool BubbleCovers(Vector2 screenPoint) =>
        EventSystem.current?.RaycastTop(screenPoint)?.GetComponentInParent<BubbleCanvas>() is not null;

    private static BubbleCanvas? Bubble(UIManager ui) => ui.Overlays.OfType<BubbleCanvas>().FirstOrDefault();
}
