using Engine;
using Game.Tests.core;
using Tarvelin;

namespace Game.Tests.combat;

public class DecisiveMomentTests
{
    private static GameSceneWorld Battle()
    {
        var scene = new GameSceneWorld(d => d.LevelIndex = 4);
        scene.Notify(EventID.Play);
        scene.Host.Step();
        return scene;
    }

    [Theory]
    [InlineData(CartType.Bot)]
    [InlineData(CartType.Player)]
    public void A_broken_seat_slows_the_game_closes_in_on_that_seat_and_then_shows_the_result(CartType loser)
    {
        using var scene = Battle();
        var moment = scene.GameManager.decisiveMoment!;
        var seat = loser == CartType.Bot ? scene.Find<BotManager>().Target : scene.Find<CartManager>().CurrentCart!.Target;

        scene.Notify(EventID.Die, loser);
        scene.Host.Step();

        Assert.True(GameManager.EndGame);
        Assert.Equal(moment.slowTimeScale, Time.timeScale);
        Assert.True(scene.Camera.decisiveCamera!.gameObject.activeSelf);
        Assert.Same(seat, scene.Camera.decisiveCamera.follow);
        Assert.True(moment.hitEffect!.isPlaying);
        Assert.True(moment.flash!.gameObject.activeSelf);
        Assert.IsNotType<EndGameCanvas>(scene.UI.currentPanel);

        scene.Host.RunFor(moment.slowSeconds * 0.9f);
        Assert.IsNotType<EndGameCanvas>(scene.UI.currentPanel);
        scene.Host.RunFor(moment.slowSeconds * 0.2f);

        Assert.IsType<EndGameCanvas>(scene.UI.currentPanel);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(CameraController.PosType.Win, scene.Camera.currentPos);
        Assert.False(scene.Camera.decisiveCamera.gameObject.activeSelf);
    }

    [Fact]
    public void A_replay_during_the_moment_brings_time_back_and_never_shows_the_result()
    {
        using var scene = Battle();
        scene.Notify(EventID.Die, CartType.Bot);
        scene.Host.Step();

        scene.Notify(EventID.Replay);
        scene.Host.RunFor(2f);

        Assert.Equal(1f, Time.timeScale);
        Assert.False(GameManager.EndGame);
        Assert.Null(scene.UI.currentPanel as EndGameCanvas);
        Assert.Equal(CameraController.PosType.Draw, scene.Camera.currentPos);
    }

    [Fact]
    public void A_popup_opened_in_the_moment_keeps_game_time_stopped_when_the_moment_ends()
    {
        using var scene = Battle();
        scene.Notify(EventID.Die, CartType.Bot);
        scene.Host.Step();

        scene.UI.ShowPopup<SettingCanvas>(false);
        scene.Host.RunFor(2f);

        Assert.Equal(0f, Time.timeScale);
        Assert.IsType<EndGameCanvas>(scene.UI.currentPanel);
    }

    [Fact]
    public void When_the_player_sank_the_result_view_frames_the_winning_bot_not_the_water()
    {
        using var scene = Battle();
        scene.Notify(EventID.Plop, CartType.Player);
        scene.Decide(CartType.Player);

        Assert.Same(scene.Find<BotManager>().Target, scene.Camera.virtualCameras[(int)CameraController.PosType.Win].follow);
    }
}
