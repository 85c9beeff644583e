/*
 * Tests the link between a seat and the lance it carries. One helper builds the whole cart and
 * returns the world, cart, seat and lance together. The tests check how the lance is registered,
 * that the seat's death breaks the joint between them, and that highlights on the seat carry over
 * to the lance.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.cart;

/// <summary>The "Knight" cart: its seat holds a lance of its own, fixed to the seat's body.</summary>
public class SeatWeaponTests
{
    /// <summary>
    /// The caller takes over the world and must dispose of it. Height and tilt are set before the
    /// first step, so the cart starts out in that pose.
    /// </summary>
    private static (CartWorld world, Tarvelin.Cart cart, Seat seat, MeleeWeapon lance) Knight(float height = 3f, float tilt = 0f)
    {
        var world = new CartWorld();
        var cart = EngineObject.Instantiate(CartTemplates.Create(CartLayouts.Knight, CartType.Player, WeaponParts.Create));
        cart.transform.position = new Vector3(0f, height, 0f);
        cart.transform.rotation = Quat.AngleZ(tilt);
        world.Host.Step();
        var seat = cart.seat!;
        return (world, cart, seat, seat.Weapon!);
    }

    [Fact]
    public void The_seat_holds_its_own_weapon_which_is_no_default_part_but_counts_among_the_cart_weapons()
    {
        var (world, cart, seat, lance) = Knight();
        using var _ = world;

        Assert.True(seat.IsAttachedWeapon);
        // The lance is missing from the default parts but present in the weapon list, so code that
        // walks only the default parts will not reach it.
        Assert.DoesNotContain(lance, cart.defaultParts);
        cart.GetAllWeapons(out var weapons);
        Assert.Contains(lance, weapons);
        Assert.Equal(CartType.Player, lance.cartType);
        Assert.Equal((int)LayerType.Weapon, lance.gameObject.layer);
        // The weapon itself is on the general weapon layer, while its attack zones use the layer
        // that belongs to the player's side.
        Assert.All(lance.weaponAttacks, zone => Assert.Equal((int)CartType.Player.WeaponLayer(), zone.gameObject.layer));
    }

    [Fact]
    public void A_seat_that_dies_lets_go_of_its_weapon()
    {
        var (world, cart, seat, lance) = Knight();
        using var _ = world;
        cart.SetBodyType(RigidbodyType2D.Dynamic);
        // The joint is checked while the seat is alive, so the later checks prove a release and
        // not a joint that was never made.
        Assert.True(lance.fixedJointSeat!.enabled);
        Assert.Same(seat.rb, lance.fixedJointSeat.connectedBody);

        seat.TakeDamage(0.5f);

        Assert.False(lance.fixedJointSeat.enabled);
        Assert.Null(lance.fixedJointSeat.connectedBody);
        Assert.Equal([CartType.Player], world.Journal.Payloads<CartType>(EventID.Die));
    }

    [Fact]
    public void A_seat_slammed_into_the_ground_lets_go_of_its_weapon()
    {
        // A tilt of 100 degrees lays the cart past its side, so the seat can strike the ground as
        // the cart drops.
        var (world, cart, seat, lance) = Knight(height: 1.5f, tilt: 100f);
        using var _ = world;
        cart.SetBodyType(RigidbodyType2D.Dynamic);
        Assert.True(lance.fixedJointSeat!.enabled);

        // The wait ends at the first Die event and fails after 3 seconds, so a cart that never
        // lands cannot pass unnoticed.
        Assert.True(world.Host.RunUntil(() => world.Journal.Count(EventID.Die) > 0, 3f), "the seat reached the ground");

        Assert.False(lance.fixedJointSeat.enabled);
        Assert.Null(lance.fixedJointSeat.connectedBody);
    }

    [Fact]
    public void The_seat_outlines_reach_its_weapon_and_lighting_up_green_pulses_it()
    {
        var (world, _, seat, lance) = Knight();
        using var __ = world;
        var rest = lance.transform.localScale;

        seat.Select();
        world.Host.Step(4);

        Assert.All(lance.outlines, o => Assert.True(o.gameObject.activeSelf));
        Assert.Equal(seat.outlines[0].color, lance.outlines[0].color);
        // Four steps in, the pulse must have enlarged the lance by more than 5 percent. A second
        // later the scale has to be back at its resting value.
        Assert.True(lance.transform.localScale.X > rest.X * 1.05f, "the weapon pulses with the seat");
        world.Host.RunFor(1f);
        Assert.Equal(rest, lance.transform.localScale);

        seat.Unselect();
        // The warning comes after Unselect, so the outlines seen now belong to the warning. They
        // must match the seat's colour and go out when it ends.
        seat.Warning();
        Assert.All(lance.outlines, o => Assert.True(o.gameObject.activeSelf));
        Assert.Equal(seat.outlines[0].color, lance.outlines[0].color);
        seat.Unwarning();
        Assert.All(lance.outlines, o => Assert.False(o.gameObject.activeSelf));
    }
}
