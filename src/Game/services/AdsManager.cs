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

    /// <summary>The banner; the local advert network arrives with ad orchestration.</summary>
    public void ShowBanner() { }

    /// <summary>The app-open advert; the local advert network arrives with ad orchestration.</summary>
    public void ShowAOA(bool isFirstTime) { }
}
