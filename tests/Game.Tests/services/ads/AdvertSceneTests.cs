/*
 * Plays adverts inside a full game scene, using taps and the Escape key as a player would. Each
 * test waits until its advert is loaded, brings up the card, runs the host until the card counts
 * as watched and then closes it. Along the way it checks the game clock and how often the reward
 * or the continuation has come.
 */
using Engine;
using Game.Tests.ui.navigation;
using Tarvelin;
using Tarvelin.Ad;

namespace Game.Tests.services.ads;

/// <summary>Adverts over the real game scene: the card sits above the popups and game time stands still under it.</summary>
public class AdvertSceneTests
{
    [Fact]
    public void Weapon_boost_without_tokens_starts_the_boosted_fight_once_the_rewarded_card_has_counted_down()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 3);
        var ads = AdsManager.Instance!;
        Assert.True(screens.Host.RunUntil(() => ads.IsRewardedReady, 5f));
        var boosts = 0;
        screens.Scene.Bus.Subscribe(EventID.WeaponBoost, new Listener(() => boosts++));
        screens.Notify(EventID.CanFight);
        screens.Host.Step();

        Assert.True(screens.Tapper.Tap(screens.Home.weaponBoostButton));
        Assert.True(ads.card.IsUp);
        Assert.Equal(0f, Time.timeScale);
        // Stops one second short of the countdown, to show that the reward does not come early.
        screens.Host.RunFor(ads.Settings.RewardedSeconds - 1f);
        Assert.Equal(0, boosts);

        Assert.True(screens.Host.RunUntil(() => ads.card.IsWatched, 5f));
        // The reward comes when the countdown ends, before the card is closed. The same count is
        // checked again after closing, so that closing cannot pay a second time.
        Assert.Equal(1, boosts);
        Assert.True(screens.Tapper.Tap(screens.ButtonNamed(ads.card, "CloseButton")));
        Assert.False(ads.card.IsUp);
        Assert.Equal(1f, Time.timeScale);
        Assert.IsType<GamePlayCanvas>(screens.UI.currentPanel);
        Assert.Equal(1, boosts);
    }

    [Fact]
    public void A_popup_opened_over_the_card_stays_and_keeps_time_stopped_after_the_card_closes()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 3);
        var ads = AdsManager.Instance!;
        ads.IsCanShowInterAds = true;
        Assert.True(screens.Host.RunUntil(() => ads.IsInterstitialReady, 5f));
        var continued = 0;

        // Ignoring the capping time lets the card come up at once in a scene that has only just
        // started.
        ads.ShowInterstitial(() => continued++, "PanelFight_Fight", ignoreCapping: true);
        screens.UI.ShowPopup<SettingCanvas>(false);
        var popup = screens.UI.CurrentPopup;
        Assert.True(ads.card.IsUp);
        Assert.True(screens.Host.RunUntil(() => ads.card.IsWatched, 10f));
        // One Escape press must reach the card alone, although the popup was opened after it. The
        // popup staying up is why time is still 0 afterwards.
        screens.Host.Input.KeyDown(KeyCode.Escape);
        screens.Host.Step();
        screens.Host.Input.KeyUp(KeyCode.Escape);
        screens.Host.Step(5);

        Assert.False(ads.card.IsUp);
        Assert.Equal(1, continued);
        Assert.Same(popup, screens.UI.CurrentPopup);
        Assert.Equal(0f, Time.timeScale);

        popup!.Hide();
        screens.Host.Step(2);
        Assert.Null(screens.UI.CurrentPopup);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, continued);
    }

    /// <summary>
    /// Turns a delegate into an event listener. It ignores which event arrived, so it must be
    /// subscribed to a single event for its count to mean anything.
    /// </summary>
    private sealed class Listener(Action heard) : IEventListeners
    {
        public void EventUpdate(EventID eventID) => heard();
    }
}
