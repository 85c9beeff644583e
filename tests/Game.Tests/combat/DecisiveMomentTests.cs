/*
 * Checks the moment between a seat's end and the result panel in the full game scene: time slows,
 * a close camera takes over, and the result follows. The tests enter a battle through Battle,
 * raise events with Notify or Decide, and advance the host so that the effects show. Seat finds a
 * cart's target, and ResultFollow reads what the Win camera follows.
 */
using System.Numerics;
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
        // Read before the Die event, so the camera is compared with the target that was in place
        // when the seat broke.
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

        // The two runs bracket the end of the moment: after 0.9 of slowSeconds the result must
        // still be hidden, and after 0.9 + 0.2 = 1.1 of it the result must be up.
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
        // Two seconds give a result that was still pending time to appear, if the replay had
        // failed to cancel it.
        scene.Host.RunFor(2f);

        Assert.Equal(1f, Time.timeScale);
        Assert.False(GameManager.EndGame);
        // The cast gives null both for no panel and for a panel of another type, so either one
        // passes.
        Assert.Null(scene.UI.currentPanel as EndGameCanvas);
        Assert.Equal(CameraController.PosType.Draw, scene.Camera.currentPos);
    }

    [Fact]
    public void A_popup_opened_in_the_moment_keeps_game_time_stopped_when_the_moment_ends()
    {
        using var scene = Battle();
        scene.Notify(EventID.Die, CartType.Bot);
        scene.Host.Step();

        // The popup stops time while the moment is slowing it. When the moment ends it must leave
        // the scale at 0 instead of setting it back to 1, and still show the result.
        scene.UI.ShowPopup<SettingCanvas>(false);
        scene.Host.RunFor(2f);

        Assert.Equal(0f, Time.timeScale);
        Assert.IsType<EndGameCanvas>(scene.UI.currentPanel);
    }

    private static Transform Seat(GameSceneWorld scene, CartType cart) =>
        cart == CartType.Bot ? scene.Find<BotManager>().Target! : scene.Find<CartManager>().CurrentCart!.Target!;

    private static Transform? ResultFollow(GameSceneWorld scene) =>
        scene.Camera.virtualCameras[(int)CameraController.PosType.Win].follow;

    /// <summary>
    /// Each case gives the loser, the x where its seat sank and the x the camera should watch. The
    /// watched x can be moved sideways: -16 becomes -13.5 and 13 becomes 11, while 0.5 and -27 stay
    /// as they are.
    /// </summary>
    [Theory]
    [InlineData(CartType.Bot, -11.5f, -11f)]
    [InlineData(CartType.Player, -16f, -13.5f)]
    [InlineData(CartType.Bot, 13f, 11f)]
    [InlineData(CartType.Player, 0.5f, 0.5f)]
    [InlineData(CartType.Player, -27f, -27f)]
    public void A_seat_that_sank_is_watched_from_over_the_water_where_it_went_in_and_the_result_frames_the_other_cart(CartType loser, float x, float watchedX)
    {
        using var scene = Battle();
        var moment = scene.GameManager.decisiveMoment!;
        var winner = Seat(scene, loser == CartType.Bot ? CartType.Player : CartType.Bot);
        var seat = Seat(scene, loser);
        // Puts the seat just under BoundaryTop before the events, because the moment takes its
        // place from there.
        seat.position = new Vector3(x, ArenaGeometry.BoundaryTop - 0.1f, 0f);

        // Plop has to come before Die. Die alone makes the camera follow the seat itself, as the
        // first test shows; after a Plop it follows a separate point.
        scene.Notify(EventID.Plop, loser);
        scene.Notify(EventID.Die, loser);
        scene.Host.Step();

        var watched = scene.Camera.decisiveCamera!.follow!;
        Assert.NotSame(seat, watched);
        Assert.Equal(watchedX, watched.position.X, 0.01f);
        Assert.InRange(watched.position.Y, ArenaGeometry.WaterLevel + 0.5f, ArenaGeometry.GroundTop);
        var burst = moment.hitEffect!.transform.position;
        // The burst keeps the x where the seat went in, even in the cases where the watched point
        // is moved.
        Assert.Equal(x, burst.X, 0.01f);
        Assert.InRange(burst.Y, ArenaGeometry.WaterLevel, ArenaGeometry.WaterLevel + 1f);
        scene.Host.RunFor(moment.slowSeconds * 1.2f);
        Assert.Same(winner, ResultFollow(scene));
    }

    [Fact]
    public void After_a_replay_that_followed_a_fall_a_win_frames_the_player_cart_again()
    {
        using var scene = Battle();
        // After the player's fall the result camera follows the bot's cart. Replay has to undo
        // that choice, or the win in the second match would frame the wrong cart.
        scene.Notify(EventID.Plop, CartType.Player);
        scene.Decide(CartType.Player);
        scene.Notify(EventID.Replay);
        scene.Host.Step();
        scene.Notify(EventID.Play);
        scene.Host.Step();

        scene.Decide(CartType.Bot);

        Assert.Same(Seat(scene, CartType.Player), ResultFollow(scene));
    }
}
