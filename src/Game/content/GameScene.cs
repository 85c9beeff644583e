using Engine;
using Engine.Storage;

namespace Tarvelin;

/// <summary>The game scene as an editor would have laid it out: every manager and its references.</summary>
public static class GameScene
{
    /// <summary>The physics warm-up runs behind the loading bar, not in the frame that shows home.</summary>
    public static SceneDefinition Create() => new(nameof(SceneType.GamePlay), Steps, Prepare);

    /// <summary>
    /// Behind the loading bar: the code is compiled, so the frames that build and show home do not compile it; the
    /// save format learns the player record's shape and its repair runs once, not in the scene's first load; both
    /// physics worlds are primed; the generated art is painted off the frames (plain pictures and meshes), so the
    /// build's art steps find every piece made.
    /// </summary>
    private static void Prepare(IProgress<float> progress)
    {
        CodeWarmUp.CompileInBackground(typeof(GameScene).Assembly);
        Task.Run(() => DataRepair.Repair(FieldOrderJson.Deserialize<Data>(FieldOrderJson.Serialize(new Data()))));
        Physics2D.WarmUp();
        Physics.WarmUp();
        progress.Report(0.3f);
        foreach (var _ in GameSceneArt.Steps()) { }
        progress.Report(0.6f);
        CodeWarmUp.Compile(typeof(GameScene).Assembly);
    }

    /// <summary>
    /// The build a unit of work a step, so a background load spreads it over the loading screen's frames; the
    /// pictures are painted first, one a step, so no layout step paints them all at once.
    /// </summary>
    private static IEnumerable<object?> Steps()
    {
        new GameObject("EventManager").AddComponent<EventManager>();
        var pools = new GameObject("PoolManager").AddComponent<PoolManager>(p =>
        {
            CartScene.AddPools(p.pools);
            CombatScene.AddPools(p.pools);
        });
        var data = new GameObject("DataManager");
        data.AddComponent<DataController>();
        data.AddComponent<DataManager>();
        SaveNoticeLayout.Build();
        yield return null;
        foreach (var step in GameSceneArt.Steps()) yield return step;
        var gameProfile = ScreenLayouts.DefaultProfile();
        UIManager? ui = null;
        foreach (var step in ScreenLayouts.Steps(gameProfile, built => ui = built)) yield return step;
        ui!.skinPreview = SkinPreviewTemplate.Build();
        yield return null;
        ui.MakeAhead(NavType.Home);
        yield return null;
        var camera = CombatScene.BuildCamera();
        yield return null;
        var environment = CombatScene.BuildEnvironment();
        yield return null;
        var landscape = ArenaLayouts.BuildController();
        var emoji = EmojiTemplate.Create();
        yield return null;
        var cartManager = CartScene.BuildCartManager(WeaponParts.Create, WeaponCatalogue.Profile);
        yield return null;
        cartManager.emoji = EngineObject.Instantiate(emoji);
        cartManager.cameraController = camera;
        cartManager.gameProfileSO = gameProfile;
        cartManager.characterProfileSO = SkinCatalogues.Characters();
        yield return null;
        var botManager = CombatScene.BuildBotManager(cartManager.cartController?.botController, camera, EngineObject.Instantiate(emoji), gameProfile);
        yield return null;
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
        yield return null;
        MapAdventureScene.BuildManager();
        yield return null;
        TransitionScreen.Build();
        BuildCheat();
        yield return null;
        foreach (var step in pools.InitSteps()) yield return step;
    }

    private static void BuildCheat()
    {
        var root = new GameObject("Cheat");
        var panel = new GameObject("CheatPanel", root.transform);
        panel.SetActive(false);
        root.AddComponent<Cheat>(c => c.panel = panel);
    }
}
