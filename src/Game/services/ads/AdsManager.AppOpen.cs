using System.Collections;
using Engine;

namespace Tarvelin.Ad;

/// <summary>The app-open advert: after the loading screen from the second start on, and on coming back from a long pause.</summary>
public partial class AdsManager
{
    public const float LoadingAOASeconds = 6f;

    private LocalAdSlot appOpen = null!;
    private float? appOpenLoadAt;
    private DateTime _timeStartPause;
    private bool _isShowLoadingBackToGame;

    public DateTime TimeCloseAOA { get; set; }

    /// <summary>Skips the app-open check on the next return (for components that send the player out of the game).</summary>
    public bool IgnoreShowAOAWhenBackToGame { get; set; }

    public bool IsAppOpenReady => appOpen.IsReady;

    /// <summary>Shows the app-open advert when allowed; the first call of a run shows only from the second start on.</summary>
    public void ShowAOA(bool isFirstTime)
    {
        if (isFirstTime && CountOpenGame <= 1) return;
        if (!IsAOAAllowed) return;
        if (!appOpen.Take())
        {
            appOpen.Load(Now);
            return;
        }
        _isCanShowAOAWhenBackToGame = false;
        ReportRevenue("APPOPEN", "AppOpen");
        Display(AdvertKind.AppOpen, settings.AppOpenSeconds, null, _ =>
        {
            TimeCloseAOA = Clock.UtcNow;
            _isCanShowAOAWhenBackToGame = true;
            appOpen.Load(Now);
        });
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _timeStartPause = Clock.UtcNow;
            return;
        }
        if (IgnoreShowAOAWhenBackToGame)
        {
            IgnoreShowAOAWhenBackToGame = false;
            return;
        }
        if (_isShowLoadingBackToGame || !Static.IsInGame || !IsAOAAllowed) return;
        if (!RemoteConfigControl.GetBool(EnumRemoteVariable.open_ad_ingame_on_off, true)) return;
        var now = Clock.UtcNow;
        if ((now - TimeCloseAOA).TotalSeconds < RemoteConfigControl.GetLong(EnumRemoteVariable.open_ad_capping_time, 60)) return;
        if ((now - _timeStartPause).TotalSeconds < RemoteConfigControl.GetLong(EnumRemoteVariable.time_pause_to_show_AOA, 30)) return;
        StartCoroutine(IEShowLoadingBackToGame());
    }

    private bool IsAOAAllowed => RemoteConfigControl.GetBool(EnumRemoteVariable.open_ad_on_off, true) && _isCanShowAOAWhenBackToGame && !card.IsUp;

    private IEnumerator IEShowLoadingBackToGame()
    {
        _isShowLoadingBackToGame = true;
        _loadingAOA.Show(LoadingAOASeconds);
        yield return new WaitForSecondsRealtime(0.5f);
        for (var tries = 0; tries < 5 && !appOpen.IsReady; tries++) yield return new WaitForSecondsRealtime(1f);
        if (appOpen.IsReady) ShowAOA(false);
        _loadingAOA.Finish(0.5f);
        yield return new WaitForSecondsRealtime(0.5f);
        _loadingAOA.Hide();
        _isShowLoadingBackToGame = false;
    }
}
