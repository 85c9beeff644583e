namespace Tarvelin.Ad;

/// <summary>The full-screen adverts the local network shows on its card.</summary>
public enum AdvertKind
{
    Interstitial = 0,
    Rewarded = 1,
    NativeInterstitial = 2,
    AppOpen = 3,
}
