using Engine;

namespace Tarvelin;

/// <summary>
/// The adverts the screens ask for, by placement. Until the advert network is in the game an interstitial goes
/// straight on and a rewarded advert is never available, so it pays nothing.
/// </summary>
public static class ScreenAds
{
    public static void Interstitial(string placement, Action onClosed) => onClosed();

    public static void Rewarded(string placement, Action onRewarded) =>
        Debug.Log($"No rewarded advert available for {placement}.");
}
