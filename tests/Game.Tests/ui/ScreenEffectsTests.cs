/*
 * Each test opens a screen through ScreenScene, steps one frame to catch an effect near its start,
 * then runs the host past its end and checks the resting value. The early check matters as much as
 * the late one: an effect that jumped straight to its end would pass the second alone. ShowPopup,
 * Show and the CanFight event are what set the effects going.
 */
using Engine;
using Engine.UI;
using Game.Tests.ui.navigation;
using Tarvelin;
using Tarvelin.Shop;

namespace Game.Tests.ui;

/// <summary>The small effects where the screens use them: popups fade in while time stands still, the boss badge drops in
/// and the fight button pops up.</summary>
public class ScreenEffectsTests
{
    [Fact]
    public void The_settings_popup_fades_in_while_game_time_stands_still()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 3);
        screens.UI.ShowPopup<SettingCanvas>(false);
        var group = screens.UI.CurrentPopup!.GetComponent<CanvasGroup>()!;
        screens.Host.Step();
        Assert.True(group.alpha < 0.5f);
        // Confirms that the popup has stopped game time, so the fade can finish only if it runs on
        // real time.
        Assert.Equal(0f, Time.timeScale);

        screens.Host.RunFor(0.4f);

        Assert.Equal(1f, group.alpha);
    }

    [Fact]
    public void The_need_more_coins_popup_darkens_the_screen_behind_it_gradually()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 3);
        // Opens the coin offer before the popup is built.
        ShopManager.AllowAdGetCoin = true;
        screens.UI.ShowPopup<NeedMoreCoinCanvas>(false);
        var shade = screens.UI.CurrentPopup!.GetComponent<Image>()!;
        screens.Host.Step();
        Assert.True(shade.color.a < ScreenPalette.Shade.a * 0.5f);

        screens.Host.RunFor(0.5f);

        Assert.Equal(ScreenPalette.Shade.a, shade.color.a, 3);
    }

    [Fact]
    public void On_a_boss_level_the_badge_drops_into_place_and_the_fight_button_pops_up()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 9);
        var badge = RectTransform.Of(screens.Home.bossFight!);
        screens.Home.Show();
        screens.Host.Step();
        // Y grows upward, so above -200 means at least 40 units over the resting place at -240.
        Assert.True(badge.anchoredPosition.Y > -200f, "the badge starts above its place");
        screens.Host.RunFor(0.6f);
        Assert.Equal(-240f, badge.anchoredPosition.Y, 2);

        screens.Notify(EventID.CanFight);
        screens.Host.Step();
        var play = screens.Home.playButton.transform;
        // One frame in, the button must still be visibly smaller than its full scale of 1.
        Assert.True(play.localScale.X < 0.95f);
        screens.Host.RunFor(0.5f);
        Assert.Equal(1f, play.localScale.X, 3);
    }
}
