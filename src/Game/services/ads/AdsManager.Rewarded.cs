/*
 * Runs a rewarded advert from request to payment. ShowRewarded stores the caller's callback and
 * hands Display two continuations: OnRewardedEarned pays, OnRewardedHidden cleans up and schedules
 * the next load. Failed loads set a retry time that Update acts on.
 */
using Engine;

namespace Tarvelin.Ad;

/// <summary>Rewarded adverts: the reward is paid once, and only when the advert was watched to the end.</summary>
public partial class AdsManager
{
    /// <summary>Shows a rewarded advert; <paramref name="callBack"/> runs only when the reward was earned.</summary>
    public void ShowRewarded(Action callBack, string placement)
    {
        if (settings.Offline)
        {
            notice.Show(DisconnectedNotice);
            OnDisconnected?.Invoke();
            return;
        }
        if (card.IsUp)
        {
            notice.Show(BusyNotice);
            return;
        }
        _rewardPlacement = placement;
        // Keeps the app-open advert away meanwhile; each way out of here has to set it back to
        // true.
        _isCanShowAOAWhenBackToGame = false;
        LogAds("rewarded_call_show", placement);
        if (rewarded.Take())
        {
            LogAds("rewarded_available", placement);
            // Must be stored before Display, which in instant mode pays before it returns.
            _callBackReward = callBack;
            LogAds("rewarded_ad_displayed", placement);
            ReportRevenue("REWARDED", placement);
            Display(AdvertKind.Rewarded, settings.RewardedSeconds, OnRewardedEarned, OnRewardedHidden);
            return;
        }
        LoadRewarded();
        _isCanShowAOAWhenBackToGame = true;
        notice.Show(NotReadyNotice);
    }

    private void LoadRewarded() => rewarded.Load(Now);

    private void OnRewardedLoaded()
    {
        Debug.Log("Rewarded ad loaded");
        _rewardedRetryAttempt = 0;
    }

    private void OnRewardedLoadFailed()
    {
        _rewardedRetryAttempt++;
        rewardedLoadAt = Now + RetryDelay(_rewardedRetryAttempt);
    }

    private void OnRewardedEarned()
    {
        var pay = _callBackReward;
        // Cleared before paying, so a second call finds nothing to pay.
        _callBackReward = null;
        _isCanShowAOAWhenBackToGame = true;
        LogAds("rewarded_ad_completed", _rewardPlacement);
        pay?.Invoke();
    }

    private void OnRewardedHidden(bool watched)
    {
        // Drops an unearned reward, so a later advert cannot pay it.
        _callBackReward = null;
        _timeCloseAds = Now;
        rewardedLoadAt = Now + ReloadDelay;
        _isCanShowAOAWhenBackToGame = true;
        if (!watched) notice.Show(NoRewardNotice);
    }
}
