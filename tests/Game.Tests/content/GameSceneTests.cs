/*
 * Builds the game scene and checks that each listed manager exists exactly once and that
 * GameManager refers to those same instances.
 */
using Engine;
using Game.Tests.core;
using Tarvelin;
using Tarvelin.Ad;

namespace Game.Tests.content;

public class GameSceneTests
{
    [Fact]
    public void Every_manager_is_present_once_and_the_match_flow_is_wired()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 1);
        Type[] managers =
        [
            typeof(EventManager), typeof(PoolManager), typeof(DataController), typeof(DataManager), typeof(UIManager),
            typeof(CameraController), typeof(EnvironmentController), typeof(LandscapeController), typeof(KeyManager),
            typeof(CartManager), typeof(CartFactory), typeof(BotManager), typeof(BattleTimer), typeof(GameManager),
            typeof(TransitionScene), typeof(AdsManager), typeof(AnalyticsManager), typeof(RemoteConfigControl),
            typeof(RateManager), typeof(Cheat),
        ];
        // Exact types are compared, so a subclass does not count, and inactive objects are
        // included, so a disabled duplicate is found too. Assert.Single fails on none as well as
        // on two.
        foreach (var type in managers)
            Assert.Single(EngineObject.FindObjectsOfType<Component>(includeInactive: true), c => c.GetType() == type);
        var flow = scene.GameManager;
        // Comparing by reference shows that the match flow holds the scene's own objects and not
        // just others of the right type.
        Assert.Same(scene.Camera, flow.cameraController);
        Assert.Same(scene.Landscape, flow.landscapeController);
        Assert.Same(scene.Find<CartManager>(), flow.cartManager);
        Assert.Same(scene.Find<BotManager>(), flow.botManager);
        Assert.Same(scene.Find<BattleTimer>(), flow.battleTimer);
        Assert.Same(scene.Find<EnvironmentController>(), flow.environmentController);
        Assert.True(scene.Landscape.landscapes.Count > 0);
        Assert.NotNull(scene.Landscape.bossLandscape);
    }
}
