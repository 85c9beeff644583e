using Engine;

namespace Tarvelin;

/// <summary>The game scene as an editor would have laid it out: every manager and its references.</summary>
public static class GameScene
{
    /// <summary>The physics warm-up runs behind the loading bar, not in the frame that shows home.</summary>
    public static SceneDefinition Create() => new(nameof(SceneType.GamePlay), Build, _ => Physics2D.WarmUp());

    private static void Build()
    {
        new GameObject("EventManager").AddComponent<EventManager>();
        new GameObject("PoolManager").AddComponent<PoolManager>(p =>
        {
            CartScene.AddPools(p.pools);
            CombatScene.AddPools(p.pools);
        });
        var data = new GameObject("DataManager");
        data.AddComponent<DataController>();
        data.AddComponent<DataManager>();
        SaveNoticeLayout.Build();
        var gameProfile = ScreenLayouts.DefaultProfile();
        ScreenLayouts.Build(gameProfile).skinPreview = SkinPreviewTemplate.Build();
        var camera = CombatScene.BuildCamera();
        var environment = CombatScene.BuildEnvironment();
        var landscape = ArenaLayouts.BuildController();
        var emoji = EmojiTemplate.Create();
        var cartManager = CartScene.BuildCartManager(WeaponParts.Create, WeaponCatalogue.Profile);
        cartManager.emoji = EngineObject.Instantiate(emoji);
        cartManager.cameraController = camera;
        cartManager.gameProfileSO = gameProfile;
        cartManager.characterProfileSO = SkinCatalogues.Characters();
        var botManager = CombatScene.BuildBotManager(cartManager.cartController?.botController, camera, EngineObject.Instantiate(emoji), gameProfile);
        var battleTimer = CombatScene.BuildBattleTimer(camera);
        new GameObject(nameof(CareerManager)).AddComponent<CareerManager>(c =>
        {
            c.hatProfile = SkinCatalogues.Hats();
            c.weaponProfile = WeaponCatalogue.Profile;
        });
        new GameObject("GameManager").AddComponent<GameManager>(g =>
        {
            g.environmentController = environment;
            g.cameraController = camera;
            g.cartManager = cartManager;
            g.botManager = botManager;
            g.battleTimer = battleTimer;
            g.landscapeController = landscape;
            g.decisiveMoment = DecisiveMomentTemplate.Build(camera);
        });
        MapAdventureScene.BuildManager();
        TransitionScreen.Build();
        BuildCheat();
    }

    private static void BuildCheat()
    {
        var root = new GameObject("Cheat");
        var panel = new GameObject("CheatPanel", root.transform);
        panel.SetActive(false);
        root.AddComponent<Cheat>(c => c.panel = panel);
    }
}
