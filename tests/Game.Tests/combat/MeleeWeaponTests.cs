/*
 * Drives a hand-built weapon into recording targets inside a CombatWorld and reads what each
 * target took. Weapon assembles a solid body, a disabled joint and a trigger zone in front, then
 * sets owner, upgrade and speed. Running the host lets physics bring zone and target together, so
 * the contact handling is exercised through real collisions. An empty Taken list means the blow
 * was refused, while a single 0 means it landed without force.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.combat;

public class MeleeWeaponTests
{
    /// <summary>
    /// Builds a weapon that points along +X. The zone is 1 wide and centred 0.8 ahead, so it covers
    /// 0.3 to 1.3 from the root and meets a target before the solid body does.
    /// </summary>
    private static MeleeWeapon Weapon(CartType owner, Vector2 at, Vector2 velocity, float percent)
    {
        var go = new GameObject("sword");
        go.transform.position = new Vector3(at, 0f);
        var body = go.AddComponent<Rigidbody2D>(b => b.gravityScale = 0f);
        go.AddComponent<BoxCollider2D>(c => c.size = new Vector2(0.6f, 0.2f));
        var joint = go.AddComponent<FixedJoint2D>(j => j.enabled = false);
        var zoneObject = new GameObject("blade", go.transform);
        zoneObject.transform.localPosition = new Vector3(0.8f, 0f, 0f);
        zoneObject.AddComponent<BoxCollider2D>(c =>
        {
            c.size = new Vector2(1f, 0.3f);
            c.isTrigger = true;
        });
        var zone = zoneObject.AddComponent<MeleeWeaponAttack>();
        var weapon = go.AddComponent<MeleeWeapon>(w =>
        {
            w.rb = body;
            w.type = CartPieceType.MeleeWeapon;
            w.fixedJointEnemy = joint;
            w.weaponAttacks = [zone];
        });
        // Weapon and zone refer to each other, and the zone can only be given its weapon once that
        // component exists.
        zone.weapon = weapon;
        weapon.SetCartType(owner);
        zone.ChangeAttackPercent(percent);
        body.velocity = velocity;
        return weapon;
    }

    /// <summary>
    /// The helper sets no force ratio, so the rows rely on the default, which works out at 0.1: 20
    /// × 0.1 × 1.4 = 2.8. The -250 row still expects one entry, of 0.
    /// </summary>
    [Theory]
    [InlineData(40f, 20f, 0f, 2.8f)]
    [InlineData(40f, -20f, 0f, -2.8f)]
    [InlineData(0f, 20f, 0f, 2f)]
    [InlineData(-250f, 20f, 0f, 0f)]
    public void A_blow_hurts_by_the_weapons_horizontal_speed_and_the_upgrade_factor(float percent, float vx, float vy, float damage)
    {
        using var world = new CombatWorld();
        var start = vx >= 0f ? new Vector2(-2f, 0f) : new Vector2(4f, 0f);
        var piece = CombatWorld.Target(Tag.CartPieceBot, new Vector2(0.8f, 0f), 0.4f);
        var weapon = Weapon(CartType.Player, start, new Vector2(vx, vy), percent);
        // Turned half round so that the zone leads when the weapon travels left from x = 4.
        if (vx < 0f) weapon.transform.rotation = Quat.AngleZ(180f);
        Assert.Equal(vx, weapon.Force, 3);
        world.Host.RunFor(0.3f);
        Assert.Equal(damage, Assert.Single(piece.Taken), 2);
    }

    /// <summary>
    /// The zone rises through the target's column, and the single entry of 0 proves that contact
    /// took place; an empty list would only show a miss.
    /// </summary>
    [Fact]
    public void A_vertical_blow_deals_nothing()
    {
        using var world = new CombatWorld();
        var piece = CombatWorld.Target(Tag.CartPieceBot, new Vector2(0.8f, 0f), 0.4f);
        Weapon(CartType.Player, new Vector2(0f, -2f), new Vector2(0f, 20f), 40f);
        world.Host.RunFor(0.3f);
        Assert.Equal(0f, Assert.Single(piece.Taken), 4);
    }

    [Theory]
    [InlineData(CartType.Player, Tag.CartPiece)]
    [InlineData(CartType.Bot, Tag.CartPieceBot)]
    public void A_zone_never_hurts_its_own_cart(CartType owner, string ownTag)
    {
        using var world = new CombatWorld();
        var piece = CombatWorld.Target(ownTag, new Vector2(0.8f, 0f), 0.4f);
        Weapon(owner, new Vector2(-2f, 0f), new Vector2(20f, 0f), 0f);
        world.Host.RunFor(0.3f);
        Assert.Empty(piece.Taken);
    }

    [Fact]
    public void A_seat_is_pulled_in_impaled_moved_to_the_players_layer_and_hurt()
    {
        using var world = new CombatWorld();
        var seat = CombatWorld.Target(Tag.Seat, new Vector2(1.2f, 0f), 0.4f);
        // The seat has to be dynamic for the joint to carry it, and weightless so that it stays in
        // the blade's path.
        seat.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Dynamic;
        seat.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        seat.gameObject.layer = (int)LayerType.CartPieceBot;
        var weapon = Weapon(CartType.Player, new Vector2(-2f, 0f), new Vector2(10f, 0f), 0f);
        world.Host.RunFor(0.3f);
        Assert.Single(seat.Taken);
        Assert.True(weapon.fixedJointEnemy!.enabled);
        Assert.Same(seat.GetComponent<Rigidbody2D>(), weapon.fixedJointEnemy.connectedBody);
        // The seat started on the bot's layer, so this shows the impaling weapon's side taking it
        // over.
        Assert.Equal((int)LayerType.CartPiece, seat.gameObject.layer);
    }

    [Fact]
    public void After_the_decision_zones_hurt_and_impale_nothing()
    {
        // The seat and the piece sit in separate lanes, 2 apart, each with its own weapon, so
        // neither contact can disturb the other.
        using var world = new CombatWorld();
        var seat = CombatWorld.Target(Tag.Seat, new Vector2(1.2f, 2f), 0.4f);
        var piece = CombatWorld.Target(Tag.CartPieceBot, new Vector2(0.8f, 0f), 0.4f);
        var upper = Weapon(CartType.Player, new Vector2(-2f, 2f), new Vector2(10f, 0f), 0f);
        Weapon(CartType.Player, new Vector2(-2f, 0f), new Vector2(10f, 0f), 0f);
        // Set before the first step, so no contact can come ahead of the decision.
        GameManager.EndGame = true;
        world.Host.RunFor(0.3f);
        Assert.Empty(seat.Taken);
        Assert.Empty(piece.Taken);
        Assert.False(upper.fixedJointEnemy!.enabled);
    }

    [Fact]
    public void A_hiding_zone_swallows_the_weapon()
    {
        using var world = new CombatWorld();
        CombatWorld.Target(Tag.Hide, new Vector2(0f, 0f), 1f, isTrigger: true);
        // From x = -3 the blade tip starts at -1.7 and reaches the hiding zone's edge at -1 after
        // about 0.07 seconds, well within the run.
        var weapon = Weapon(CartType.Bot, new Vector2(-3f, 0f), new Vector2(10f, 0f), 0f);
        world.Host.RunFor(0.5f);
        Assert.False(weapon.gameObject.activeSelf);
    }
}
