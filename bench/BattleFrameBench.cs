using Engine;
using Tarvelin;

namespace Bench;

/// <summary>
/// One whole battle frame of the game's arena: two carts of 300 welded, drawn balls, machine guns firing
/// pooled bullets, rockets, every weather at once, the moving water and the closing walls. A frame is the
/// host's update (physics, behaviours, routines, tweens, particles) plus building the draw list.
/// The first volley shows each pooled bullet for the first time while the number lying in the arena climbs, so
/// buffers still grow to their high-water mark; the volley after a replay (every projectile back in its pool)
/// is the steady state.
/// </summary>
public static class BattleFrameBench
{
    public const int BallsPerCart = 300;

    /// <param name="allocationTypes">also samples what the frame allocates and prints the types</param>
    public static void Run(bool allocationTypes = false)
    {
        GameStatics.Reset();
        Physics2D.reservedContacts = GameBoot.ReservedContacts;
        Physics2D.reservedBodies = GameBoot.ReservedBodies;
        using var host = new HeadlessHost(seed: 5);
        var (camera, world) = Build();
        var list = new DrawList();
        var builder = new DrawListBuilder();
        host.RunFor(3f);
        using var types = allocationTypes ? new AllocationTypeListener() : null;
        types?.Start();
        Measure("firing", host, camera, world, list, builder);
        EventManager.Instance!.Notify(new EventData<ShotEventData>(EventID.Shoot, new ShotEventData(ShotType.MachineGun, false)));
        host.RunFor(0.5f);
        Measure("after the fire", host, camera, world, list, builder);
        PoolManager.Instance!.DisableAll();
        EventManager.Instance!.Notify(new EventData<ShotEventData>(EventID.Shoot, new ShotEventData(ShotType.MachineGun, true)));
        host.RunFor(3f);
        Measure("firing again after a replay", host, camera, world, list, builder);
        types?.Stop();
        foreach (var (type, share) in types?.Shares() ?? [])
            Console.WriteLine($"  allocated {type}: {share:P0} of the sampled bytes");
    }

    private static void Measure(string phase, HeadlessHost host, Camera camera, RenderWorld world, DrawList list, DrawListBuilder builder)
    {
        var physics = Engine.Physics2DInternal.Physics2DSystem.Current.World;
        int peak = 0;
        var result = QuickMeasure.Run(() =>
        {
            host.Step();
            builder.Build(camera, world, list);
            peak = Math.Max(peak, physics.ContactCount);
        }, warmup: 120, samples: 600);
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
