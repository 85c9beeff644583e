using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// The combat, arena and opponent side of the game scene as an editor would lay it out: camera views, the arena
/// surroundings, the tie-break timer with its walls, the bot side, and the projectile pools.
/// </summary>
public static class CombatScene
{
    public const float NoticePeriod = 5f;
    public const float TimeToAppearWall = 1f;
    public const float TimeToMoveWall = 14f;

    /// <summary>Machine-gun bullets stay in the arena until they fall out: two guns held through a 30 s match.</summary>
    public const int MachineGunPoolSize = 400;

    public const int ProjectilePoolSize = 24;

    /// <summary>Puts a pool of every projectile kind at its place in the list; kinds still missing get an empty pool.</summary>
    public static void AddPools(List<Pool> pools)
    {
        while (pools.Count <= (int)PoolType.RailgunProjectile) pools.Add(new Pool { template = Unused });
        foreach (var type in Enum.GetValues<PoolType>())
            if (ProjectileTemplates.For(type) is { } template)
                pools[(int)type] = new Pool { template = template, size = type == PoolType.MachineGunProjectile ? MachineGunPoolSize : ProjectilePoolSize };
    }

    public static CameraController BuildCamera() => BattleCameraRig.Build();

    public static EnvironmentController BuildEnvironment() => EnvironmentTemplate.Build();

    /// <summary>The timer and its walls; the battle view, when given, keeps the walls in frame while they are up.</summary>
    public static BattleTimer BuildBattleTimer(CameraController? camera = null)
    {
        var walls = TieBreakWalls.Build();
        if (camera != null) BattleCameraRig.FrameWalls(camera, walls);
        return new GameObject("BattleTimer").AddComponent<BattleTimer>(t =>
        {
            t.wallController = walls;
            t.noticePeriod = NoticePeriod;
            t.timeToAppearWall = TimeToAppearWall;
            t.timeToMoveWall = TimeToMoveWall;
        });
    }

    public static BotManager BuildBotManager(BotController? botController, CameraController camera, Emoji? emoji, GameProfileSO gameProfile)
    {
        var root = new GameObject("BotManager");
        var profile = BotRosterTemplates.Profile();
        var factory = new GameObject("BotFactory", root.transform).AddComponent<BotFactory>(f =>
        {
            f.botProfileSO = profile;
            f.weaponProfileSO = WeaponCatalogue.Profile;
            f.cartPos = ArenaGeometry.BotSpawn;
        });
        var preview = BuildPreview(root.transform);
        var cartTemp = new GameObject("CartTemp", root.transform).transform;
        return root.AddComponent<BotManager>(m =>
        {
            m.botController = botController;
            m.botFactory = factory;
            m.botPreview = preview;
            m.emoji = emoji;
            m.cartTemp = cartTemp;
            m.cameraController = camera;
            m.botProfileSO = profile;
            m.gameProfileSO = gameProfile;
            m.skinProfiles = [.. SkinCatalogues.All()];
        });
    }

    private static BotPreview BuildPreview(Transform parent)
    {
        var tag = new GameObject("BotPreview", parent);
        tag.transform.position = ArenaGeometry.BotSpawn + new Vector3(0f, 3.4f, -0.5f);
        var text = tag.AddComponent<TextMesh>(t =>
        {
            t.characterSize = 0.45f;
            t.color = Color.Hex("#FFFFFF");
        });
        return tag.AddComponent<BotPreview>(p => p.nameText = text);
    }

    private static readonly Template Unused = Template.Of("Unused", _ => { });
}
