using Tarvelin.Ad;

namespace Tarvelin;

/// <summary>The layers above the screens (advert card, rating popup, update notice, offline panel) own Esc while they are up.</summary>
public static class FrontLayers
{
    /// <summary>True when Esc is not the screens' to take: a front layer is up, or closed itself with it this frame.</summary>
    public static bool HoldBackKey(object screens) =>
        AdsManager.IsAdvertOnScreen || RateManager.I is { HoldsBackKey: true } || PauseRule.IsHeldByOtherThan(screens);
}
