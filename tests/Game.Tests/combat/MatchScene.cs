/*
 * Assembles a playable match scene in code from the CartScene and CombatScene builders. Create
 * wraps Build in a scene definition, and Build makes the bus, pools, data and UI first, then the
 * camera, arena and carts, and finally the GameManager that refers to them. The order matters
 * where one builder takes the result of another.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.Combat;

/// <summary>The game scene with its real combat, arena and opponent side: what the shipped scene is made of.</summary>
public static class MatchScene
{
    /// <summary>
    /// Passes Build as a delegate, so no object is made until the definition is used to load the
    /// scene.
    /// </summary>
    public static SceneDefinition Create() => new(nameof(SceneType.GamePlay), Build);

    private static void Build()
    {
        new GameObject("EventManager").AddComponent<EventManager>();
        new GameObject("PoolManager").AddComponent<PoolManager>(p =>
        {
            // Both calls add to the same list, so cart and combat pools share one PoolManager.
            CartScene.AddPools(p.pools);
            CombatScene.AddPools(p.pools);
        });
        var data = new GameObject("DataManager");
        data.AddComponent<DataController>();
        data.AddComponent<DataManager>();
        var ui = new GameObject("UIManager");
        var basePanel = new GameObject("BaseCanvas", ui.transform).AddComponent<Panel>();
        ui.AddComponent<UIManager>(m => m.basePanel = basePanel);
        var camera = CombatScene.BuildCamera();
        var environment = CombatScene.BuildEnvironment();
        var landscape = CombatScene.BuildLandscape();
        var emoji = EmojiTemplate.Create();
        var cartManager = CartScene.BuildCartManager(WeaponParts.Create);
        cartManager.emoji = EngineObject.Instantiate(emoji);
        // Needs the player cart's botController and the camera, so both are built earlier. The bot
        // gets its own emoji instance from the shared template.
        var botManager = CombatScene.BuildBotManager(cartManager.cartController!.botController, camera, EngineObject.Instantiate(emoji));
        var battleTimer = CombatScene.BuildBattleTimer();
        new GameObject("GameManager").AddComponent<GameManager>(g =>
        {
            g.environmentController = environment;
            g.cameraController = camera;
            g.cartManager = cartManager;
            g.botManager = botManager;
            g.battleTimer = battleTimer;
            g.landscapeController = landscape;
        });
        TransitionScreen.Build();
    }
}
