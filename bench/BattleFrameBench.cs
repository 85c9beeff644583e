using Engine;
using Tarvelin;

namespace Bench;

/// <summary>
/// One whole battle frame of the game's arena: two carts of 300 welded, drawn balls, machine guns firing
/// pooled bullets, rockets, every weather at once, the moving water and the closing walls. A frame is the
/// host's update (physics, behaviours, routines, tweens, particles) plus building the draw list.
/// The first volley is measured from the battle's first frame: each pooled bullet shown for the first time, the
/// breakable walls breaking into debris, the weather's particles filling up and the walls closing in, once in the
/// process's first battle and once in a fresh world after it; the volley after a replay (every projectile back in
/// its pool) is the steady state.
/// </summary>
public static class BattleFrameBench
{
    public const int BallsPerCart = 300;

    private static bool trace;

    /// <param name="allocationTypes">also samples what the frame allocates and prints the types</param>
    /// <param name="traceFrames">also prints every frame that allocated</param>
    public static void Run(bool allocationTypes = false, bool traceFrames = false)
    {
        trace = traceFrames;
        // the process's first battle meets what the runtime makes once (tiering up hot code, lazily made caches);
        // the game's loading and first screens have met those before its first battle
        Battle("first volley of the process's first battle", untilFirstVolleyEnds: true, types: null);
        using var types = allocationTypes ? new AllocationTypeListener() : null;
        Battle("first volley from the battle's start", untilFirstVolleyEnds: false, types);
        foreach (var (type, share) in types?.Shares() ?? [])
            Console.WriteLine($"  allocated {type}: {share:P0} of the sampled bytes");
    }

    private static void Battle(string firstVolley, bool untilFirstVolleyEnds, AllocationTypeListener? types)
    {
        GameStatics.Reset();
        Physics2D.reservedContacts = GameBoot.ReservedContacts;
        Physics2D.reservedBodies = GameBoot.ReservedBodies;
        Physics.reservedBodies = GameBoot.ReservedDebrisBodies;
        using var host = new HeadlessHost(seed: 5);
        var (camera, world) = Build();
        var list = new DrawList();
        var builder = new DrawListBuilder();
        // the frame everything is made in and the first step that sets the carts down (on the drawing screen in the game)
        host.Step(2);
        types?.Start();
        Measure(firstVolley, host, camera, world, list, builder, warmup: 0, samples: 900);
        if (untilFirstVolleyEnds) return;
        EventManager.Instance!.Notify(new EventData<ShotEventData>(EventID.Shoot, new ShotEventData(ShotType.MachineGun, false)));
        host.RunFor(0.5f);
        Measure("after the fire", host, camera, world, list, builder);
        PoolManager.Instance!.DisableAll();
        EventManager.Instance!.Notify(new EventData<ShotEventData>(EventID.Shoot, new ShotEventData(ShotType.MachineGun, true)));
        host.RunFor(3f);
        Measure("firing again after a replay", host, camera, world, list, builder);
        types?.Stop();
    }

    private static void Measure(string phase, HeadlessHost host, Camera camera, RenderWorld world, DrawList list, DrawListBuilder builder,
        int warmup = 120, int samples = 600)
    {
        var physics = Engine.Physics2DInternal.Physics2DSystem.Current.World;
        int peak = 0, frame = 0;
        var result = QuickMeasure.Run(() =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            int collections = GC.CollectionCount(0);
            host.Step();
            builder.Build(camera, world, list);
            peak = Math.Max(peak, physics.ContactCount);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (trace && bytes > 0)
                Console.WriteLine($"  {phase} frame {frame}: allocated {bytes} B{(GC.CollectionCount(0) > collections ? " (a collection ran in it)" : "")}");
            frame++;
        }, warmup, samples);
        var projectiles = EngineObject.FindObjectsOfType<GunProjectile>().Count(p => p.gameObject.activeInHierarchy);
        var particles = world.particles.Sum(p => p.particleCount);
        var contacts = Engine.Physics2DInternal.Physics2DSystem.Current.World.ContactCount;
        Console.WriteLine($"battle frame {phase}, 2 carts x {BallsPerCart} balls, {projectiles} projectiles, {particles} particles, {contacts} contacts (peak {peak}): " +
            $"median {result.MedianMs:F3} ms, p95 {result.P95Ms:F3} ms, {result.BytesPerCall:F0} B per frame");
    }

    private static (Camera, RenderWorld) Build()
    {
        new GameObject("EventManager").AddComponent<EventManager>();
        new GameObject("PoolManager").AddComponent<PoolManager>(p => CombatScene.AddPools(p.pools));
        var rig = BattleCameraRig.Build();
        var environment = EnvironmentTemplate.Build();
        EngineObject.Instantiate(ArenaTemplates.Ordinary()[0]);
        var walls = TieBreakWalls.Build();
        var player = BenchCart.Build("Player", -7f, "#3D8BFF", BallsPerCart);
        var bot = BenchCart.Build("Bot", 7f, "#FF5A5A", BallsPerCart);
        BenchCart.Arm(player, GunTemplates.MachineGun, 15f);
        BenchCart.Arm(bot, GunTemplates.MachineGun, 165f);
        rig.AddTargetGroup([player, bot], [1f, 1f], 0f);
        rig.SetBattle();
        environment.SetState(false);
        environment.windController!.Show(true);
        environment.rainController!.Show();
        environment.lightningController!.Show();
        environment.tornadoController!.Show();
        walls.Init();
        walls.Active(1f, 30f);
        EventManager.Instance!.Notify(new EventData<ShotEventData>(EventID.Shoot, new ShotEventData(ShotType.MachineGun, true)));
        return (rig.mainCamera!, RenderWorld.Of(Runtime.Current!));
    }
}
