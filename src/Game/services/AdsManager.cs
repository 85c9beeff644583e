using Engine;
using Engine.Storage;

namespace Tarvelin.Ad;

/// <summary>The one door to advertising: interstitials, rewarded adverts, the banner and the app-open advert.</summary>
public class AdsManager : Behaviour
{
    public const string IsCanShowInterAdsKey = "AdsManager_IsCanShowInterAds";

    public static AdsManager? Instance { get; internal set; }

    /// <summary>Interstitials stay off until the match flow allows them; kept in the key-value store.</summary>
    public bool IsCanShowInterAds
    {
        get => PlayerPrefs.GetBool(IsCanShowInterAdsKey);
        set => PlayerPrefs.SetBool(IsCanShowInterAdsKey, value);
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Shows an interstitial when allowed; <paramref name="actionDone"/> runs exactly once either way.</summary>
    public void ShowInterstitial(Action? actionDone, string placement, bool ignoreCapping = false) => actionDone?.Invoke();

    /// <summary>Shows a rewarded advert; <paramref name="callBack"/> runs only when the reward was earned.</summary>
    public void ShowRewarded(Action callBack, string placement) =>
        Debug.Log($"No rewarded advert available for {placement}.");

    /// <summary>An interstitial through the manager when there is one; without it the flow goes straight on.</summary>
    public static void Interstitial(string placement, Action? actionDone, bool ignoreCapping = false)
    {
        if (Instance != null) Instance.ShowInterstitial(actionDone, placement, ignoreCapping);
        else actionDone?.Invoke();
    }

    /// <summary>A rewarded advert through the manager when there is one; without it nothing is paid.</summary>
    public static void Rewarded(string placement, Action callBack)
    {
        if (Instance != null) Instance.ShowRewarded(callBack, placement);
        else Debug.Log($"No rewarded advert available for {placement}.");
    }

    /// <summary>The banner; the local advert network arrives with ad orchestration.</summary>
    public void ShowBanner() { }

    /// <summary>The app-open advert; the local advert network arrives with ad orchestration.</summary>
    public void ShowAOA(bool isFirstTime) { }
}
