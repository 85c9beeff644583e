using Engine;

namespace Tarvelin;

/// <summary>The game scene as an editor would have laid it out: every manager and its references.</summary>
public static class GameScene
{
    public static SceneDefinition Create() => new(nameof(SceneType.GamePlay), Build);

    private static void Build()
    {
        new GameObject("EventManager").AddComponent<EventManager>();
        new GameObject("PoolManager").AddComponent<PoolManager>(p => CartScene.AddPools(p.pools));
        var data = new GameObject("DataManager");
        data.AddComponent<DataController>();
        data.AddComponent<DataManager>();
        BuildScreens();
        var camera = BuildCamera();
        var environment = BuildEnvironment();
        var landscape = ArenaLayouts.BuildController();
        var emoji = EmojiTemplate.Create();
        var cartManager = CartScene.BuildCartManager();
        cartManager.emoji = EngineObject.Instantiate(emoji);
        var botManager = new GameObject("BotManager").AddComponent<BotManager>(m => m.emoji = EngineObject.Instantiate(emoji));
        var battleTimer = new GameObject("BattleTimer").AddComponent<BattleTimer>(t =>
        {
            t.noticePeriod = 3f;
            t.timeToAppearWall = 1f;
            t.timeToMoveWall = 12f;
        });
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
        BuildCheat();
    }

    private static void BuildScreens() => ScreenLayouts.Build(ScreenLayouts.DefaultProfile());

    private static void BuildCheat()
    {
        var root = new GameObject("Cheat");
        var panel = new GameObject("CheatPanel", root.transform);
        panel.SetActive(false);
        root.AddComponent<Cheat>(c => c.panel = panel);
    }

    /// <summary>The battle view always keeps both ends of the arena in frame, besides the two carts.</summary>
    private static CameraController BuildCamera()
    {
        var root = new GameObject("CameraController");
        var left = new GameObject("ArenaLeft", root.transform);
        left.transform.position = new System.Numerics.Vector3(-9f, 0f, 0f);
        var right = new GameObject("ArenaRight", root.transform);
        right.transform.position = new System.Numerics.Vector3(9f, 0f, 0f);
        var main = new GameObject("Main Camera") { tag = Tags.MainCamera }.AddComponent<Camera>(c => c.orthographicSize = 9f);
        main.transform.position = new System.Numerics.Vector3(0f, 2f, -20f);
        return root.AddComponent<CameraController>(c =>
        {
            c.mainCamera = main;
            c.AddTargetGroup([left.transform, right.transform], [0.5f, 0.5f], 2f);
        });
    }

    private static EnvironmentController BuildEnvironment()
    {
        var root = new GameObject("EnvironmentController");
        var background = new GameObject("DrawBackground", root.transform);
        var water = new GameObject("Water", root.transform).AddComponent<WaterEffect>();
        var boundary = new GameObject("Boundary", root.transform) { tag = "Boundary" };
        return root.AddComponent<EnvironmentController>(e =>
        {
            e.drawBackground = background;
            e.waterEffect = water;
            e.boundary = boundary;
        });
    }
}
