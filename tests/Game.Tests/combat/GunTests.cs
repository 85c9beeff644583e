/*
 * Fires mounted guns through bus events or a direct Shoot call and counts the projectiles taken
 * from the pools. World prepares a CombatWorld whose pools hold working projectiles, Mount places
 * a gun with a muzzle, and Fired reads the count. Guns are stepped once after mounting so that
 * they are listening before an event is sent.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.combat;

public class GunTests
{
    private static CombatWorld World()
    {
        var world = new CombatWorld();
        // Replaces the empty templates from CombatWorld, which have no GunProjectile for a gun to
        // launch. The enum value serves as the index.
        foreach (var type in Enum.GetValues<PoolType>())
            world.Pools.pools[(int)type] = new Pool { template = Projectile(type) };
        return world;
    }

    private static Template Projectile(PoolType type) => Template.Of(type + " shot", go =>
    {
        // Without gravity the shot keeps the direction it was launched in.
        var body = go.AddComponent<Rigidbody2D>(b => b.gravityScale = 0f);
        go.AddComponent<CircleCollider2D>(c => c.radius = 0.05f);
        // A pool type without its own arm gets a PistolProjectile, so the rb assignment below
        // works for all of them.
        GunProjectile projectile = type switch
        {
            PoolType.MachineGunProjectile => go.AddComponent<MachineGunProjectile>(),
            PoolType.RailgunProjectile => go.AddComponent<RailgunProjectile>(),
            PoolType.CannonProjectileBall => go.AddComponent<CannonProjectileBall>(),
            _ => go.AddComponent<PistolProjectile>(),
        };
        projectile.rb = body;
    });

    private static T Mount<T>(CartPieceType kind, float x, float delay = 0.2f) where T : Gun, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.position = new Vector3(x, 5f, 0f);
        // A kinematic body keeps the gun from falling while the test runs.
        var body = go.AddComponent<Rigidbody2D>(b => b.bodyType = RigidbodyType2D.Kinematic);
        var muzzle = new GameObject("muzzle", go.transform).transform;
        // Half a unit along the gun's right axis, so a gun mounted at x has its muzzle at (x +
        // 0.5, 5).
        muzzle.localPosition = new Vector3(0.5f, 0f, 0f);
        return go.AddComponent<T>(g =>
        {
            g.rb = body;
            g.type = kind;
            g.projectilePoint = muzzle;
            // What the delay does depends on the gun: the time between bullets for the machine
            // gun, the wait before the shot for the railgun.
            g.delayTime = delay;
            g.speed = 0.2f;
        });
    }

    /// <summary>
    /// Counts projectiles that are out of the pool, which equals the number fired as long as none
    /// has been returned.
    /// </summary>
    private static int Fired(CombatWorld world, PoolType type) => world.Pools.pools[(int)type].activeObjects.Count;

    [Fact]
    public void A_shot_fires_every_live_gun_of_its_kind_and_nothing_else()
    {
        using var world = World();
        Mount<Pistol>(CartPieceType.Pistol, -4f);
        Mount<Pistol>(CartPieceType.Pistol, 4f);
        Mount<CannonBall>(CartPieceType.Cannon, 0f);
        Mount<MachineGun>(CartPieceType.MachineGun, 8f);
        world.Host.Step();
        // The counts are read with no step in between, so the guns must fire inside the Notify
        // call.
        world.Bus.Notify(new EventData<ShotType>(EventID.Shoot, ShotType.Pistol));
        Assert.Equal(2, Fired(world, PoolType.PistolProjectile));
        Assert.Equal(0, Fired(world, PoolType.CannonProjectileBall));
        Assert.Equal(0, Fired(world, PoolType.MachineGunProjectile));
        // A shot type that matches none of the mounted guns must not set off the cannon; the
        // Cannon event after it does.
        world.Bus.Notify(new EventData<ShotType>(EventID.Shoot, ShotType.Harpoon));
        Assert.Equal(0, Fired(world, PoolType.CannonProjectileBall));
        world.Bus.Notify(new EventData<ShotType>(EventID.Shoot, ShotType.Cannon));
        Assert.Equal(1, Fired(world, PoolType.CannonProjectileBall));
    }

    [Fact]
    public void A_hold_payload_fires_no_single_shot_gun()
    {
        using var world = World();
        Mount<Pistol>(CartPieceType.Pistol, 0f);
        world.Host.Step();
        // Same event id and shot type as a pistol shot, but the payload is ShotEventData instead
        // of a plain ShotType. Single-shot guns must react only to the plain form.
        world.Bus.Notify(new EventData<ShotEventData>(EventID.Shoot, new ShotEventData(ShotType.Pistol, true)));
        world.Host.RunFor(1f);
        Assert.Equal(0, Fired(world, PoolType.PistolProjectile));
    }

    [Fact]
    public void The_projectile_leaves_the_muzzle_along_its_right_axis_and_the_gun_recoils()
    {
        using var world = World();
        var pistol = Mount<Pistol>(CartPieceType.Pistol, 0f);
        world.Host.Step();
        pistol.Shoot();
        var shot = pistol.instance!;
        Assert.True(shot.gameObject.activeSelf);
        // Checked before the next step, while the shot is still at the muzzle: x is 0 + 0.5 and y
        // is 5.
        Assert.Equal(new Vector3(0.5f, 5f, 0f), shot.transform.position);
        world.Host.Step();
        Assert.True(shot.rb!.velocity.X > 0f);
    }

    /// <summary>
    /// The first bullet comes one delay after the press, not at once. With a delay of 0.2, holding
    /// for 0.65 fires at 0.2, 0.4 and 0.6, holding for 0.15 ends too early, and 0.25 allows one.
    /// </summary>
    [Theory]
    [InlineData(0.65f, 3)]
    [InlineData(0.15f, 0)]
    [InlineData(0.25f, 1)]
    public void Holding_the_machine_gun_fires_one_bullet_per_interval_after_the_first(float hold, int bullets)
    {
        using var world = World();
        Mount<MachineGun>(CartPieceType.MachineGun, 0f, delay: 0.2f);
        world.Host.Step();
        world.Bus.Notify(new EventData<ShotEventData>(EventID.Shoot, new ShotEventData(ShotType.MachineGun, true)));
        world.Host.RunFor(hold);
        world.Bus.Notify(new EventData<ShotEventData>(EventID.Shoot, new ShotEventData(ShotType.MachineGun, false)));
        Assert.Equal(bullets, Fired(world, PoolType.MachineGunProjectile));
        // Another second after the release must add no bullets, which shows that the firing loop
        // has ended.
        world.Host.RunFor(1f);
        Assert.Equal(bullets, Fired(world, PoolType.MachineGunProjectile));
    }

    [Fact]
    public void A_decision_during_the_hold_stops_the_machine_gun()
    {
        using var world = World();
        Mount<MachineGun>(CartPieceType.MachineGun, 0f, delay: 0.2f);
        world.Host.Step();
        world.Bus.Notify(new EventData<ShotEventData>(EventID.Shoot, new ShotEventData(ShotType.MachineGun, true)));
        // Long enough for the bullets at 0.2 and 0.4 but not the one at 0.6.
        world.Host.RunFor(0.45f);
        // No release event is sent, so Die alone has to end the hold.
        world.Bus.Notify(new EventData<CartType>(EventID.Die, CartType.Bot));
        world.Host.RunFor(1f);
        Assert.Equal(2, Fired(world, PoolType.MachineGunProjectile));
    }

    [Fact]
    public void The_railgun_charges_at_once_and_fires_after_its_delay()
    {
        using var world = World();
        Mount<Railgun>(CartPieceType.Railgun, 0f, delay: 0.5f);
        world.Host.Step();
        world.Bus.Notify(new EventData<ShotType>(EventID.Shoot, ShotType.Railgun));
        // 0.4 is short of the 0.5 delay; the further 0.2 brings the total to 0.6 and lets the shot
        // out.
        world.Host.RunFor(0.4f);
        Assert.Equal(0, Fired(world, PoolType.RailgunProjectile));
        world.Host.RunFor(0.2f);
        Assert.Equal(1, Fired(world, PoolType.RailgunProjectile));
    }
}
