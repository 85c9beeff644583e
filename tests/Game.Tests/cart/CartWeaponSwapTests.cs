/*
 * Checks how melee weapons on a cart are swapped for others from the catalogue. ChangeWeapon draws
 * a choice for each melee slot, LoadMeleeWeapon applies given choices, and ChangeMeleeWeapon
 * replaces a single slot. A choice is a catalogue index, or -1 to keep the part. The last two
 * tests go through the factory, which remembers its choices in indexWeapons so that a replay can
 * wear them again.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.cart;

public class CartWeaponSwapTests
{
    private static readonly WeaponProfileSO Catalogue = WeaponCatalogue.Profile;

    /// <summary>
    /// Builds the cart apart from the manager, with real weapon parts. Single throws unless exactly
    /// one layout in the pool has this name.
    /// </summary>
    private static Tarvelin.Cart Rammer(CartType owner = CartType.Player)
    {
        var layout = CartLayouts.RandomPool.Single(l => l.Name == "Rammer");
        return EngineObject.Instantiate(CartTemplates.Create(layout, owner, WeaponParts.Create));
    }

    /// <summary>
    /// Returns positions in defaultParts, not parts, since a new weapon takes the old one's index
    /// and the slot stays valid after a swap.
    /// </summary>
    private static List<int> MeleeSlots(Tarvelin.Cart cart) =>
        [.. Enumerable.Range(0, cart.defaultParts.Count).Where(i => cart.defaultParts[i].Type == CartPieceType.MeleeWeapon)];

    private static string TemplateName(int index) => Catalogue.GetMeleeWeapon(index).weapon!.Name;

    [Theory]
    [InlineData(CartType.Player)]
    [InlineData(CartType.Bot)]
    public void A_drawn_swap_fits_the_catalogue_weapon_in_the_old_place_and_records_it(CartType owner)
    {
        using var world = new CartWorld(seed: 3);
        var cart = Rammer(owner);
        var slots = MeleeSlots(cart);
        // The old parts and their places are copied out first, because the swap overwrites the
        // list entries.
        var before = slots.Select(i => cart.defaultParts[i]).ToList();
        var places = before.Select(p => (p.transform.localPosition, p.transform.localRotation)).ToList();

        var choices = cart.ChangeWeapon(Catalogue);

        Assert.Equal(slots.Count, choices.Length);
        for (var k = 0; k < slots.Count; k++)
        {
            var part = cart.defaultParts[slots[k]];
            // A kept part must be the very same object, and the checks below apply only to swapped
            // ones.
            if (choices[k] == -1)
            {
                Assert.Same(before[k], part);
                continue;
            }
            Assert.NotSame(before[k], part);
            Assert.False(before[k].gameObject.activeSelf);
            Assert.StartsWith(TemplateName(choices[k]), part.name);
            Assert.Equal(places[k].localPosition, part.transform.localPosition);
            // Place comes from the old part, but scale comes from the catalogue entry.
            Assert.Equal(new Vector3(Catalogue.GetMeleeWeapon(choices[k]).defaultScale), part.transform.localScale);
            Assert.Equal(owner, part.cartType);
            Assert.Equal(owner.PieceTag(), part.gameObject.tag);
            Assert.Equal(owner.WeaponLayer(), part.gameObject.layer);
        }
    }

    [Fact]
    public void Swaps_happen_two_times_in_three_over_many_carts()
    {
        using var world = new CartWorld(seed: 11);
        var swapped = 0;
        var drawn = 0;
        for (var i = 0; i < 60; i++)
        {
            var cart = Rammer();
            var choices = cart.ChangeWeapon(Catalogue);
            drawn += choices.Length;
            swapped += choices.Count(c => c != -1);
            // The cart is destroyed and a frame run, so that carts don't pile up over the 60
            // rounds.
            EngineObject.Destroy(cart.gameObject);
            world.Host.Step();
        }
        // Two in three is about 0.67, and the band leaves room for chance. The cast avoids integer
        // division, which would give 0.
        Assert.InRange(swapped / (float)drawn, 0.55f, 0.78f);
    }

    [Fact]
    public void Loading_a_choice_wears_the_same_weapons_and_keeps_the_parts_marked_minus_one()
    {
        using var world = new CartWorld();
        var cart = Rammer();
        var slots = MeleeSlots(cart);
        var kept = cart.defaultParts[slots[1]];

        // Choices follow slot order: the first melee slot gets catalogue weapon 4, the second
        // keeps its part.
        cart.LoadMeleeWeapon(Catalogue, [4, -1]);
        world.Host.Step();

        Assert.StartsWith(TemplateName(4), cart.defaultParts[slots[0]].name);
        Assert.Same(kept, cart.defaultParts[slots[1]]);
    }

    [Fact]
    public void Balls_welded_to_the_old_weapon_are_welded_to_the_new_one()
    {
        using var world = new CartWorld();
        var cart = Rammer();
        var slot = MeleeSlots(cart)[0];
        var ball = EngineObject.Instantiate(BallTemplate.Create(null), cart.BallHolder);
        // The ball is put on the weapon's centre so that CheckConnectJoint welds the two; the
        // assertion below confirms it before the swap.
        ball.transform.position = cart.defaultParts[slot].Center.position;
        cart.CheckConnectJoint(ball);
        Assert.Contains(ball, cart.defaultParts[slot].JointBalls!);

        cart.ChangeMeleeWeapon(slot, Catalogue.GetMeleeWeapon(2));

        var fitted = cart.defaultParts[slot];
        Assert.Contains(ball, fitted.JointBalls!);
        Assert.True(fitted.IsConnected);
    }

    [Fact]
    public void From_level_nine_the_factory_draws_melee_weapons_and_a_replay_wears_them_again()
    {
        using var world = new CartWorld(seed: 4, armed: true);
        var factory = world.Manager.cartFactory!;
        string[] Names() => [.. factory.CurrentCart!.defaultParts.Where(p => p.Type == CartPieceType.MeleeWeapon).Select(p => p.name)];
        // A draw can leave every weapon in place, which would prove nothing, so levels are tried
        // from 9 up until one choice isn't -1. All is also true for an empty array, so the loop
        // runs at least once if nothing has been drawn yet.
        for (var level = 9; factory.indexWeapons.All(i => i == -1); level++) factory.SetActive(level);
        var worn = Names();
        Assert.Equal(worn.Length, factory.indexWeapons.Length);

        factory.Reload();
        world.Host.Step();

        // Names are compared, not objects, because the reload builds the cart anew.
        Assert.Equal(worn, Names());
    }

    [Fact]
    public void Levels_before_nine_keep_the_template_weapons()
    {
        using var world = new CartWorld(armed: true);
        var factory = world.Manager.cartFactory!;
        factory.SetActive(3);
        // No choices are stored below level 9, even in an armed world, so the cart keeps the
        // weapon its template names, here catalogue entry 0.
        Assert.Empty(factory.indexWeapons);
        Assert.StartsWith(TemplateName(0), factory.CurrentCart!.defaultParts.Single(p => p.Type == CartPieceType.MeleeWeapon).name);
    }
}
