using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.combat;

/// <summary>
/// Battle frames allocate nothing once the game's reserves are made: a volley of pooled bullets, a breakable wall
/// broken by a hit and its debris falling and settling, the tie-break walls closing in.
/// </summary>
public class BattleFrameAllocationTests
{
    private sealed record Battle(HeadlessHost Host, WallBreaking Wall, Rigidbody2D Thrown);

    private static HeadlessHost Host()
    {
        GameStatics.Reset();
        Physics2D.reservedContacts = GameBoot.ReservedContacts;
        Physics2D.reservedBodies = GameBoot.ReservedBodies;
        Physics.reservedBodies = GameBoot.ReservedDebrisBodies;
        return new HeadlessHost(seed: 3);
    }

    private static Battle Build(HeadlessHost host)
    {
        new GameObject("EventManager").AddComponent<EventManager>();
        new GameObject("PoolManager").AddComponent<PoolManager>(p => CombatScene.AddPools(p.pools));
        EngineObject.Instantiate(ArenaTemplates.Build(ArenaDesigns.Ordinary[0], "Meadow"));
        var walls = TieBreakWalls.Build();
        Gunner(-4f, 20f);
        Gunner(4f, 160f);
        var thrown = new GameObject("Thrown").AddComponent<Rigidbody2D>(b => b.gravityScale = 0f);
        thrown.transform.position = new Vector3(-6f, 1.6f, 0f);
        thrown.gameObject.AddComponent<CircleCollider2D>(c => c.radius = 0.3f);
        host.Step(2);
        walls.Init();
        walls.Active(0.5f, 4f);
        EventManager.Instance!.Notify(new EventData<ShotEventData>(EventID.Shoot, new ShotEventData(ShotType.MachineGun, true)));
        var wall = EngineObject.FindObjectsOfType<WallBreaking>().OrderBy(w => w.transform.position.X).First();
        return new Battle(host, wall, thrown);
    }

    /// <summary>A seat on the ground with a machine gun welded to it, aimed <paramref name="angle"/> degrees up from the right.</summary>
    private static void Gunner(float x, float angle)
    {
        var seat = new GameObject("Seat");
        seat.transform.position = new Vector3(x, 0.6f, 0f);
        var body = seat.AddComponent<Rigidbody2D>(b => b.mass = 2f);
        seat.AddComponent<BoxCollider2D>(c => c.size = new Vector2(0.8f, 0.8f));
        var gun = EngineObject.Instantiate(GunTemplates.MachineGun, seat.transform);
        gun.transform.localPosition = new Vector3(0f, 0.6f, 0f);
        gun.transform.localRotation = Quat.AngleZ(angle);
        gun.gameObject.AddComponent<FixedJoint2D>(j => j.connectedBody = body);
    }

    /// <summary>Runs the battle: the hit that breaks the wall after half a second, then the debris' fall and rest.</summary>
    private static long Fight(Battle battle, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            if (i == 30) battle.Thrown.velocity = new Vector2(-40f, 0f);
            battle.Host.Step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_volley_a_wall_breaking_and_its_debris_settling_allocate_nothing_frame_to_frame()
    {
        const int frames = 60 * 7;
        try
        {
            // the first battle of a process meets the runtime's lazily made caches
            using (var warm = Host()) Fight(Build(warm), frames);

            // the runtime now and then recompiles a hot method mid-run (about 24 KB once): a fault of ours allocates in both battles
            var bytes = new long[2];
            for (int run = 0; run < bytes.Length; run++)
            {
                using var host = Host();
                var battle = Build(host);
                var piece = battle.Wall.wallPieces[^1];
                var standing = piece.transform.position.Y;
                bytes[run] = Fight(battle, frames);

                Assert.False(battle.Wall.coll!.enabled, "the wall broke");
                Assert.True(piece.transform.position.Y < standing - 0.5f, $"its top piece fell from {standing} to {piece.transform.position.Y}");
                Assert.Contains(battle.Wall.wallPieces, p => p.rb!.isKinematic);
                Assert.Contains(EngineObject.FindObjectsOfType<GunProjectile>(), p => p.gameObject.activeInHierarchy);
            }
            long least = bytes.Min();
            Assert.True(least == 0, $"{bytes[0]} and {bytes[1]} B over {frames} frames ({least / (double)frames:0.0} B per frame at least)");
        }
        finally
        {
            GameStatics.Reset();
        }
    }
}
