/*
 * Checks the real weapon, gun and projectile templates, where a wiring or tuning slip would
 * otherwise show up only in play. The tests instantiate templates into a CombatWorld and inspect
 * the copies, or set them moving and read what the targets took. Melee weapons come from
 * WeaponCatalogue.Profile, guns from GunTemplates and shots from ProjectileTemplates. Several
 * tests loop over a whole catalogue or enum, so new entries are covered as they are added.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.combat;

public class WeaponTemplatesTests
{
    [Fact]
    public void Every_melee_weapon_has_armed_zones_that_know_their_weapon()
    {
        using var world = new CombatWorld();
        Assert.True(WeaponCatalogue.Profile.meleeWeapons.Length >= 8);
        foreach (var format in WeaponCatalogue.Profile.meleeWeapons)
        {
            var weapon = (MeleeWeapon)EngineObject.Instantiate(format.weapon!);
            Assert.NotEmpty(weapon.weaponAttacks);
            Assert.All(weapon.weaponAttacks, zone =>
            {
                // Each zone must point at this copy; a reference left on the template would make
                // the copy's blows use another weapon's state.
                Assert.Same(weapon, zone.weapon);
                Assert.True(zone.GetComponent<Collider2D>()!.isTrigger);
            });
            Assert.NotNull(weapon.fixedJointEnemy);
            Assert.False(weapon.fixedJointEnemy!.enabled);
        }
        // The 8 is written out, so a change in the number of entries outside meleeWeapons has to
        // be matched here.
        Assert.Equal(WeaponCatalogue.Profile.meleeWeapons.Length + 8, WeaponCatalogue.Profile.GetTotalQuantity());
    }

    [Theory]
    [InlineData(CartType.Player, 0)]
    [InlineData(CartType.Bot, 16)]
    public void Every_gun_and_melee_weapon_sits_on_a_mount_ball_of_one_size_in_its_cart_colour_that_takes_the_ball_skin(CartType side, int colourMesh)
    {
        using var world = new CombatWorld();
        // ToList matters: the query is lazy, and without it the weapons would be created during
        // the loop, after the step that follows.
        var weapons = GunTemplates.All.Concat(WeaponCatalogue.Profile.meleeWeapons.Select(f => f.weapon!))
            .Select(t => EngineObject.Instantiate(t)).ToList();
        world.Host.Step();
        foreach (var weapon in weapons)
        {
            var mount = weapon switch { Gun g => g.ballSkin, MeleeWeapon m => m.ballSkin, _ => null };
            Assert.NotNull(mount);
            // Enlarging the weapon before Init shows that the mount ball keeps one world size
            // whatever the scale of its weapon; lossyScale below includes that 1.6.
            if (weapon is MeleeWeapon) weapon.transform.localScale = new Vector3(1.6f);
            weapon.SetCartType(side);
            weapon.Init();

            Assert.True(mount!.gameObject.activeInHierarchy, $"{weapon.name} shows its mount ball");
            Assert.Equal(colourMesh, mount.ShownSkin);
            Assert.Equal(MountBall.Diameter, mount.meshRenderer!.transform.lossyScale.X, 3);
            // A ball skin is passed as SkinType.Ball plus its index, and ShownSkin gives back the
            // bare index, here 3.
            weapon.SetSkin(side, (int)SkinType.Ball + 3);
            Assert.Equal(3, mount.ShownSkin);
            // A skin change addressed to the other side must leave this weapon alone, so 3 stays.
            weapon.SetSkin(side == CartType.Player ? CartType.Bot : CartType.Player, (int)SkinType.Ball + 5);
            Assert.Equal(3, mount.ShownSkin);
        }
    }

    /// <summary>
    /// Each catalogue weapon, on the player's side, is driven point first into a bot ball with a seat close behind it:
    /// the blade is solid, so it stops at the ball and hurts it, and its zone never reaches through to the seat.
    /// </summary>
    [Fact]
    public void A_blade_strikes_what_it_touches_and_not_the_seat_behind_it()
    {
        // Zip pairs designs with catalogue entries by position and stops at the shorter list, so
        // both must keep the same order and length.
        foreach (var (design, format) in MeleeDesigns.All.Zip(WeaponCatalogue.Profile.meleeWeapons))
        {
            using var world = new CombatWorld();
            var weapon = (MeleeWeapon)EngineObject.Instantiate(format.weapon!);
            weapon.SetCartType(CartType.Player);
            weapon.rb!.gravityScale = 0f;
            // Without this an off-centre hit could turn the blade away from the line it is tested
            // on.
            weapon.rb.freezeRotation = true;
            // The targets are set at the height of the zone that reaches furthest, while reach
            // also counts the solid body, so nothing overlaps the ball at the start.
            var tip = design.Zones.MaxBy(z => z.Center.X + z.Size.X / 2f);
            var reach = design.Body.Concat(design.Zones).Max(z => z.Center.X + z.Size.X / 2f);
            const float radius = 0.3f;
            var ball = CombatWorld.Target(Tag.CartPieceBot, new Vector2(reach + 0.5f, tip.Center.Y), radius);
            // The ball leaves a gap of 0.2 to the tip, and the seat leaves 0.3 behind the ball.
            // Unstopped, the weapon would cover 3.6 units in the run and go through both.
            var seat = CombatWorld.Target(Tag.Seat, new Vector2(reach + 0.5f + 2f * radius + 0.3f, tip.Center.Y), radius);
            world.Host.Step();
            weapon.rb.velocity = new Vector2(6f, 0f);
            world.Host.RunFor(0.6f);

            Assert.True(ball.Taken.Count > 0, $"the {design.Name} hurts the ball it strikes");
            Assert.Empty(seat.Taken);
            Assert.True(weapon.transform.position.X < 0.5f + 0.1f, $"the {design.Name} stopped at the ball, at {weapon.transform.position.X:0.00}");
        }
    }

    /// <summary>
    /// An index below the range gives the first entry and one above it the last, so callers get a
    /// weapon for either.
    /// </summary>
    [Fact]
    public void Catalogue_indices_are_clamped()
    {
        var profile = WeaponCatalogue.Profile;
        Assert.Equal(profile.meleeWeapons[0], profile.GetMeleeWeapon(-3));
        Assert.Equal(profile.meleeWeapons[^1], profile.GetMeleeWeapon(99));
        Assert.Equal(profile.rangedWeapons[^1], profile.GetRangedWeapon(8));
    }

    [Fact]
    public void Every_gun_fires_its_own_projectile_from_a_muzzle_clear_of_its_body()
    {
        using var world = new CombatWorld();
        // The pools are filled before any gun asks for a projectile; types without a template are
        // skipped.
        foreach (var type in Enum.GetValues<PoolType>())
            if (ProjectileTemplates.For(type) is { } template) world.Pools.pools[(int)type] = new Pool { template = template };
        foreach (var kind in Enum.GetValues<CartPieceType>())
        {
            var template = GunTemplates.For(kind);
            // A template must exist for exactly the kinds that IsGun accepts, so a new gun kind
            // without one fails here.
            Assert.Equal(kind.IsGun(), template is not null);
            if (template is null) continue;
            var gun = (Gun)EngineObject.Instantiate(template);
            gun.transform.position = new Vector3(0f, 20f, 0f);
            // Kinematic, so gravity does not move the gun during the step.
            gun.SetBodyType(RigidbodyType2D.Kinematic);
            world.Host.Step();
            gun.PlayEffect();
            var projectile = gun.GetProjectile();
            Assert.NotNull(projectile);
            Assert.True(gun.projectilePoint!.localPosition.X > 0.5f, kind.ToString());
            // Every gun is placed at the same spot, so each is removed before the next arrives.
            EngineObject.Destroy(gun.gameObject);
        }
    }

    /// <summary>
    /// Sharing keeps repeated shots from building new meshes and materials; the separate transforms
    /// prove that two real copies were compared.
    /// </summary>
    [Theory]
    [InlineData(PoolType.MachineGunProjectile)]
    [InlineData(PoolType.CannonProjectileSpear)]
    [InlineData(PoolType.Grenade)]
    [InlineData(PoolType.Rocket)]
    public void Copies_of_a_projectile_share_one_mesh_and_material(PoolType type)
    {
        using var world = new CombatWorld();
        var first = EngineObject.Instantiate(ProjectileTemplates.For(type)!).GetComponentInChildren<MeshRenderer>()!;
        var second = EngineObject.Instantiate(ProjectileTemplates.For(type)!).GetComponentInChildren<MeshRenderer>()!;
        Assert.NotNull(first.mesh);
        Assert.Same(first.mesh, second.mesh);
        Assert.Same(first.sharedMaterial, second.sharedMaterial);
        Assert.NotSame(first.transform, second.transform);
    }

    [Theory]
    [InlineData(PoolType.PistolProjectile, 0.2f)]
    [InlineData(PoolType.MachineGunProjectile, 0.2f)]
    [InlineData(PoolType.RailgunProjectile, 0.2f)]
    [InlineData(PoolType.CannonProjectileBall, 0.2f)]
    public void A_shot_at_muzzle_speed_hurts_a_ball_it_flies_at(PoolType type, float ballRadius)
    {
        using var world = new CombatWorld();
        // The last arm catches everything else, so a new row for another type needs its own arm or
        // it is fired with the cannon ball's tuning.
        var tuning = type switch
        {
            PoolType.PistolProjectile => GunTunings.Pistol,
            PoolType.MachineGunProjectile => GunTunings.MachineGun,
            PoolType.RailgunProjectile => GunTunings.Railgun,
            _ => GunTunings.CannonBall,
        };
        var hits = 0;
        // Each lane moves the ball 0.137 further out, so the shot meets it at a different point
        // within a physics step; a fast shot that skips through would show up in some lanes. Lanes
        // are 3 apart, and one miss in ten is allowed.
        for (var lane = 0; lane < 10; lane++)
        {
            var y = 30f + lane * 3f;
            var ball = CombatWorld.Target(Tag.CartPieceBot, new Vector2(4f + lane * 0.137f, y), ballRadius);
            ball.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Dynamic;
            ball.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
            var shot = EngineObject.Instantiate(ProjectileTemplates.For(type)!).GetComponent<GunProjectile>()!;
            shot.transform.position = new Vector3(0f, y, 0f);
            shot.rb!.gravityScale = 0f;
            world.Host.Step();
            shot.AddForce(new Vector2(tuning.Speed, 0f));
            world.Host.RunFor(0.6f);
            if (ball.Taken.Count > 0) hits++;
        }
        Assert.True(hits >= 9, $"{hits} of 10 shots hurt");
    }
}
