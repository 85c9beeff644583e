/*
 * Checks when the pause popup opens and how it is left. InBattle gives a running battle at level
 * index 4, and key presses, focus changes and taps are then sent to it. Time.timeScale tells
 * whether the game stands still: 0 under the popup, 1 once it is closed.
 */
using Engine;
using Game.Tests.ui.navigation;
using Tarvelin;

namespace Game.Tests.combat.screens;

public class PauseTests
{
    private static ScreenScene InBattle() => ScreenScene.InBattle(d => d.LevelIndex = 4);

    [Fact]
    public void Esc_in_battle_pauses_and_esc_again_resumes()
    {
        using var screens = InBattle();

        screens.Press(KeyCode.Escape);
        Assert.IsType<PauseCanvas>(screens.UI.CurrentPopup);
        Assert.Equal(0f, Time.timeScale);

        screens.Press(KeyCode.Escape);
        Assert.Null(screens.UI.CurrentPopup);
        Assert.Equal(1f, Time.timeScale);
        Assert.IsType<GamePlayCanvas>(screens.UI.currentPanel);
    }

    [Fact]
    public void Losing_focus_in_battle_pauses_and_resume_goes_on_with_the_same_battle()
    {
        using var screens = InBattle();

        screens.Host.Runtime.SendFocus(false);
        // Gives the game a frame to react to the lost focus before the popup is looked for.
        screens.Host.Step();
        var pause = Assert.IsType<PauseCanvas>(screens.UI.CurrentPopup);
        // Getting the focus back must leave the same popup open; the battle goes on when the
        // player taps resume.
        screens.Host.Runtime.SendFocus(true);
        screens.Host.Step();
        Assert.Same(pause, screens.UI.CurrentPopup);

        Assert.True(screens.Tap(pause, "ResumeButton"));
        Assert.Null(screens.UI.CurrentPopup);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(GameManager.EndGame);
        Assert.Equal(CameraController.PosType.Battle, screens.Scene.Camera.currentPos);
    }

    [Fact]
    public void Replay_from_the_pause_goes_back_to_drawing_the_same_level()
    {
        using var screens = InBattle();
        screens.Press(KeyCode.Escape);
        var pause = Assert.IsType<PauseCanvas>(screens.UI.CurrentPopup);

        Assert.True(screens.Tap(pause, "ReplayButton"));
        // Two frames let the popup close and the camera go back to drawing. The level stays at 4,
        // as no match was decided.
        screens.Host.Step(2);

        Assert.Null(screens.UI.CurrentPopup);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(CameraController.PosType.Draw, screens.Scene.Camera.currentPos);
        Assert.Equal(NavType.Home, screens.UI.currentNavType);
        Assert.Equal(4, screens.Data.LevelIndex);
    }

    [Fact]
    public void Outside_a_battle_neither_esc_nor_losing_focus_opens_the_pause()
    {
        // Uses the constructor and not InBattle, so no battle is running and both triggers must be
        // ignored.
        using var screens = new ScreenScene(d => d.LevelIndex = 4);

        screens.Press(KeyCode.Escape);
        screens.Host.Runtime.SendFocus(false);
        screens.Host.Step();

        Assert.Null(screens.UI.CurrentPopup);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Once_the_match_is_decided_the_pause_no_longer_opens()
    {
        using var screens = InBattle();
        // The bot's death decides the match, so the focus lost one frame later must not open the
        // popup.
        screens.Scene.Notify(EventID.Die, CartType.Bot);
        screens.Host.Step();

        screens.Host.Runtime.SendFocus(false);
        screens.Host.Step();

        Assert.Null(screens.UI.CurrentPopup);
    }
}
