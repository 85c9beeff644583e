/*
 * Drives replay and teardown of a round through the real game scene. Each test builds its own
 * GameSceneWorld, which returns only once the home is ready, then posts events on the bus and
 * steps the host so that their effects can settle before the asserts. The scene is disposed at the
 * end of each test.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.core;

public class GameManagerReplayTests
{
    [Theory]
    [InlineData(EventID.Replay)]
    [InlineData(EventID.TryAgain)]
    public void A_replay_keeps_the_layout_hidden_until_the_next_play(EventID replay)
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 6);
        var layout = scene.Landscape.currentLandscape;
        scene.Notify(EventID.Play);
        // TryAgain is tested from a lost round, so the player's cart has to die first; Replay is
        // posted in the middle of a live round.
        if (replay == EventID.TryAgain) scene.Notify(EventID.Die, CartType.Player);
        scene.Notify(replay);
        scene.Host.Step();
        Assert.Same(layout, scene.Landscape.currentLandscape);
        Assert.False(layout!.activeSelf);
        Assert.False(GameManager.EndGame);
        Assert.Equal(CameraController.PosType.Draw, scene.Camera.currentPos);
        Assert.Equal(NavType.Home, scene.UI.currentNavType);
        Assert.Equal(4, scene.Camera.targetGroup.Count);
        scene.Notify(EventID.Play);
        Assert.True(layout.activeSelf);
    }

    [Fact]
    public void A_replay_returns_every_handed_out_pooled_object()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 6);
        var pools = PoolManager.Instance!;
        pools.pools.Add(new Pool { template = Template.Of("Ball", _ => { }), size = 1 });
        pools.pools.Add(new Pool { template = Template.Of("Spear", _ => { }), size = 1 });
        // A PoolType picks its pool by list position, so Ball must be added before Spear. Init
        // then fills each pool with its single copy.
        pools.pools.ForEach(p => p.Init(null));
        var ball = pools.Get(PoolType.Ball)!;
        var spear = pools.Get(PoolType.CannonProjectileBall)!;
        scene.Notify(EventID.Replay);
        scene.Host.Step();
        // The ball is destroyed, which the engine's == reports as null, while the spear goes back
        // to its idle list.
        Assert.True(ball == null);
        Assert.Contains(spear, pools.pools[1].objects);
    }

    [Fact]
    public void A_destroyed_game_manager_no_longer_listens()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 6);
        EngineObject.Destroy(scene.GameManager.gameObject);
        scene.Host.Step();
        scene.Notify(EventID.Play);
        scene.Notify(EventID.Die, CartType.Bot);
        Assert.Equal(CameraController.PosType.Draw, scene.Camera.currentPos);
        Assert.False(GameManager.EndGame);
        Assert.Equal(0, scene.Host.Log.ErrorCount);
    }
}
