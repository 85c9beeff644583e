/*
 * Drives the menus through simulated keys and gamepad buttons and checks which button the
 * FocusNavigator holds and what a confirm does. A common thread is that the first menu key only
 * shows the focus mark and picks a button, and a later one moves or presses it. ScreenScene.Press
 * holds a key for one frame and releases it in the next, so two calls are two separate presses.
 */
using Engine;
using Engine.UI;
using Tarvelin;

namespace Game.Tests.ui.navigation;

/// <summary>The menus worked with the keyboard and a gamepad on the real game scene.</summary>
public class MenuKeyTests
{
    /// <summary>
    /// A property, not a stored value, so each use reads the EventSystem that is current at that
    /// moment; it needs a scene to exist.
    /// </summary>
    private static FocusNavigator Navigation => EventSystem.current!.Navigation;

    [Fact]
    public void Enter_on_the_draw_screen_goes_to_fight_and_presses_it()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 3);
        screens.Notify(EventID.CanFight);
        screens.Host.Step(30);

        // This Enter only puts the focus on PlayButton; the second one presses it.
        screens.Press(KeyCode.Return);
        Assert.True(Navigation.markShown);
        Assert.Equal("PlayButton", Navigation.focused?.name);
        screens.Press(KeyCode.Return);
        screens.Host.Step();

        // Current asserts the type of the current panel, so the bare call is the check.
        screens.Current<GamePlayCanvas>();
    }

    [Fact]
    public void In_battle_the_keys_drive_and_only_the_pause_takes_menu_keys()
    {
        using var screens = ScreenScene.InBattle(d => d.LevelIndex = 4);

        // During battle these keys must neither show the focus mark nor open a popup.
        screens.Press(KeyCode.RightArrow);
        screens.Press(KeyCode.Space);
        Assert.False(Navigation.markShown);
        Assert.Null(screens.UI.CurrentPopup);

        screens.Press(KeyCode.Escape);
        var pause = Assert.IsType<PauseCanvas>(screens.UI.CurrentPopup);
        // The first arrow gives focus to ResumeButton and the second moves on to ReplayButton, so
        // Return below replays the level, which puts the camera back at its Draw position.
        screens.Press(KeyCode.DownArrow);
        Assert.Equal("ResumeButton", Navigation.focused?.name);
        screens.Press(KeyCode.DownArrow);
        Assert.Equal("ReplayButton", Navigation.focused?.name);
        Assert.Same(pause, Navigation.focused!.GetComponentInParent<PauseCanvas>());
        screens.Press(KeyCode.Return);
        screens.Host.Step(2);

        Assert.Null(screens.UI.CurrentPopup);
        Assert.Equal(CameraController.PosType.Draw, screens.Scene.Camera.currentPos);
    }

    [Fact]
    public void The_gamepad_pauses_with_start_and_plays_on_with_a()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 4);
        screens.Host.Input.GamepadConnected = true;
        screens.Notify(EventID.Play);
        screens.Host.Step();

        screens.Press(GamepadButton.Start);
        Assert.IsType<PauseCanvas>(screens.UI.CurrentPopup);
        // The first South press only focuses ResumeButton; the next one presses it, and the time
        // scale must then be back at 1.
        screens.Press(GamepadButton.South);
        Assert.Equal("ResumeButton", Navigation.focused?.name);
        screens.Press(GamepadButton.South);

        Assert.Null(screens.UI.CurrentPopup);
        Assert.Equal(1f, Time.timeScale);
        screens.Current<GamePlayCanvas>();
    }

    [Fact]
    public void B_closes_the_open_popup_as_esc_does()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 4);
        screens.UI.ShowPopup<SettingCanvas>(false);
        screens.Host.Step();
        // Moves the focus into the popup first, so that East is tried while one of the popup's own
        // buttons is focused.
        screens.Press(GamepadButton.DpadDown);
        Assert.NotNull(Navigation.focused?.GetComponentInParent<SettingCanvas>());

        screens.Press(GamepadButton.East);
        // Waits up to 3 seconds, since the popup need not be gone in the frame of the key press.
        screens.Host.RunUntil(() => screens.UI.CurrentPopup is null, 3f);

        Assert.Null(screens.UI.CurrentPopup);
    }

    [Fact]
    public void The_win_screen_gives_focus_to_next_and_confirm_presses_it_once()
    {
        using var screens = ScreenScene.InBattle(d => d.LevelIndex = 4);
        screens.Press(KeyCode.Return);
        screens.Scene.Decide(CartType.Bot);
        var next = screens.ButtonNamed(screens.Current<EndGameCanvas>().winRewardView!, "NextButton");
        var presses = 0;
        next.onClick.AddListener(() => presses++);
        // Waits until the button can be pressed, so that the zero presses asserted after the first
        // Space show that the key only gave focus.
        Assert.True(screens.Host.RunUntil(() => ScreenTapper.CanPress(next), 10f));

        screens.Press(KeyCode.Space);
        Assert.Same(next, Navigation.focused);
        Assert.Equal(0, presses);
        // The key stays down for 20 frames, and the count of 1 shows that holding it does not
        // repeat the press.
        screens.Host.Input.KeyDown(KeyCode.Space);
        screens.Host.Step(20);
        screens.Host.Input.KeyUp(KeyCode.Space);
        screens.Host.Step();

        Assert.Equal(1, presses);
    }

    [Fact]
    public void On_the_shop_page_the_keys_start_on_an_offer_and_walk_down_to_those_below_the_view()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 45);
        screens.Base.navbarView!.ItemViewSelectCallback((int)NavType.Shop);
        screens.Host.RunFor(1f);
        var shop = screens.UI.currentNavPanel!;
        var lowest = shop.GetComponentsInChildren<Button>().OrderBy(b => b.rectTransform.worldRect.center.Y).First();
        // Confirms the starting condition: the offer with the smallest Y cannot be pressed yet, so
        // the last assertion proves that moving the focus scrolled it into view.
        Assert.False(ScreenTapper.CanPress(lowest));

        screens.Press(KeyCode.DownArrow);
        Assert.Same(shop, Navigation.focused?.GetComponentInParent<NavPanel>());
        // Stops on reaching the lowest offer, or after six presses so that a focus that gets stuck
        // fails the next assertion instead of looping forever.
        for (var i = 0; i < 6 && Navigation.focused != lowest; i++) screens.Press(KeyCode.DownArrow);

        Assert.Same(lowest, Navigation.focused);
        screens.Host.Step(2);
        Assert.True(ScreenTapper.CanPress(lowest), "the offer was scrolled into view");
    }
}
