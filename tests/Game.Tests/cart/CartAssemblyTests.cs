/*
 * Checks how a cart is put together, from the template picked for a level to the skins, marks,
 * buttons and weapon records that follow from its parts. A test builds its own CartWorld, which
 * sets up the cart manager and runs one frame, then works on the factory directly or goes through
 * the manager's OnHome. After OnHome a further step is run before the parts are read. Disposing
 * the world at the end destroys the manager, so one test's subscriptions don't reach the next.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.cart;

public class CartAssemblyTests
{
    /// <summary>
    /// These levels map straight to the template of the same index, so level 4 gives index 4 and an
    /// object named "Cart_" plus that layout's name.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(8)]
    public void Levels_up_to_eight_use_their_own_template(int level)
    {
        using var world = new CartWorld();
        var factory = world.Manager.cartFactory!;
        factory.SetActive(level);
        Assert.Equal(level, factory.currentIndex);
        Assert.Equal("Cart_" + CartLayouts.Levels[level].Name, factory.CurrentCart!.name);
    }

    [Fact]
    public void Later_levels_draw_from_all_templates_and_a_replay_keeps_the_template()
    {
        using var world = new CartWorld(seed: 5);
        var factory = world.Manager.cartFactory!;
        var seen = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            // Levels 9 to 68 are asked for in turn, under a fixed seed.
            factory.SetActive(9 + i);
            seen.Add(factory.currentIndex);
        }
        // More distinct indices than there are levels means that at least one draw fell outside
        // the levels' own templates.
        Assert.True(seen.Count > CartLayouts.Levels.Count);
        var index = factory.currentIndex;
        // Reload must not draw again: the index stays, and the rebuilt cart still carries that
        // template's name.
        factory.Reload();
        Assert.Equal(index, factory.currentIndex);
        Assert.Equal(factory.cartProfileSO.carts[index].Name, factory.CurrentCart!.name);
    }

    /// <summary>
    /// A negative index falls back to template 0 (-3 gives 0), while an index in range passes
    /// unchanged (2 gives 2).
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    public void The_profile_clamps_low_indices(int asked, int template)
    {
        using var world = new CartWorld();
        var profile = world.Manager.cartFactory!.cartProfileSO;
        Assert.Same(profile.carts[template], profile.GetCart(asked).Template);
    }

    [Fact]
    public void Parts_touched_while_drawing_show_the_tick_the_others_a_warning_and_after_building_the_welds_decide()
    {
        using var world = new CartWorld();
        world.Manager.OnHome(1);
        world.Host.Step();
        var cart = world.Cart;
        var seat = cart.Seat!;
        var wheels = cart.defaultParts.OfType<Wheel>().ToList();
        var seatAt = new Vector2(seat.transform.position.X, seat.transform.position.Y);
        var left = new Vector2(wheels[0].transform.position.X, wheels[0].transform.position.Y);

        // The finger stays down so that the marks can be read in mid-stroke. The view shows 60
        // pixels per world unit, so 3 pixels a frame moves 0.05 units and the stroke doesn't jump
        // over a part.
        world.Stroke([left, seatAt], pixelsPerFrame: 3f, lift: false);
        Assert.True(wheels[0].IsSelected);
        Assert.True(seat.IsSelected);
        Assert.False(wheels[1].IsSelected);
        // Stroke left the finger down, so it is lifted here; the wheel the line missed gets its
        // warning once that frame has run.
        world.Host.Input.FingerUp(0);
        world.Host.Step();
        Assert.True(wheels[1].IsWarning);
        // Until the balls are made the marks rest on touch alone; from here on IsConnected has to
        // agree with them.
        world.WaitForBalls();
        Assert.True(wheels[0].IsConnected && wheels[0].IsSelected);
        Assert.True(wheels[1].IsWarning && !wheels[1].IsConnected);
    }

    /// <summary>
    /// The guns are added by hand, in the order the events must keep. The propeller comes with the
    /// level 7 layout, and since exactly two gun events are expected, that layout must bring no gun
    /// of its own.
    /// </summary>
    [Fact]
    public void Every_gun_announces_its_button_in_list_order_and_the_propeller_its_fly_button()
    {
        using var world = new CartWorld();
        var cart = EngineObject.Instantiate(CartTemplates.Create(CartLayouts.Levels[7], CartType.Player));
        foreach (var type in new[] { CartPieceType.Pistol, CartPieceType.MachineGun })
        {
            var gun = new GameObject(type.ToString()).AddComponent<CartPart>(p => p.type = type);
            cart.AddDefaultPart(gun);
        }
        world.Host.Step();
        cart.CheckGun();
        cart.CheckFlyingTool();
        Assert.Equal([ShotType.Pistol, ShotType.MachineGun], world.Journal.Payloads<ShotType>(EventID.EquipGun));
        Assert.Equal([FlyType.Propeller], world.Journal.Payloads<FlyType>(EventID.EquipFlyingTool));
    }

    [Fact]
    public void Skins_go_to_the_seat_balls_bodies_and_wheels_by_kind()
    {
        // The callback edits the loaded data while the DataManager object is still inactive, so
        // the skins are equipped before any cart is built.
        using var world = new CartWorld(player: d =>
        {
            d.SkinData.equippedSkins[SkinType.Wheel] = 3006;
            d.SkinData.equippedSkins[SkinType.Ball] = 4003;
            d.SkinData.equippedSkins[SkinType.Character] = 2002;
        });
        world.Manager.OnHome(5);
        world.Host.Step();
        var cart = world.Cart;
        Assert.All(cart.defaultParts.OfType<Wheel>(), w => Assert.Equal(WheelSkin.SkinType.Tire7, w.wheelSkin!.skinType));
        var shield = cart.defaultParts.OfType<Shield>().Single();
        // Ball skin 4003 has to show the mesh at index 3, and character skin 2002 below the entry
        // at index 2.
        Assert.Same(shield.ballSkin!.ballMeshs[3], shield.ballSkin.meshRenderer!.mesh);
        Assert.Same(cart.Seat!.character!.characterSkin!.skins[2], cart.Seat.character.characterSkin.currentSkin);
        // Balls exist only after a stroke, so their skin is checked last, on balls made from the
        // drawn hint.
        world.DrawHint();
        Assert.All(world.Construction.BallList, b => Assert.Same(b.Skin!.ballMeshs[3], b.Skin.meshRenderer!.mesh));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(14, false)]
    public void The_tutorial_cart_shows_its_drawing_hint_only_on_the_drawing_tutorial(int level, bool shown)
    {
        using var world = new CartWorld(player: d => d.LevelIndex = level);
        var factory = world.Manager.cartFactory!;
        // With the profile cut down to template 0, level 14 builds the tutorial cart too, and the
        // two cases differ in the level alone.
        factory.cartProfileSO.carts = [factory.cartProfileSO.carts[0]];
        world.Manager.OnHome(level);
        world.Host.Step();
        // The argument true includes inactive children; the hint starts inactive and would
        // otherwise not be found.
        var hint = world.Cart.GetComponentInChildren<DrawTutorial>(true)!;
        Assert.False(hint.gameObject.activeSelf, "the hint waits for the cart to be seen first");
        world.Host.RunFor(DrawHintTemplate.ShowDelaySeconds + 0.2f);
        Assert.Equal(shown, hint.gameObject.activeSelf);
    }

    [Fact]
    public void Weapons_taken_into_a_battle_are_recorded_once_in_the_career_and_shields_are_no_weapons()
    {
        using var world = new CartWorld();
        world.Manager.OnHome(5);
        world.Host.Step();
        // The pistol with id 901 is added twice on purpose: the cart's list keeps all three
        // entries, while the career must hold 901 a single time.
        foreach (var (type, id) in new[] { (CartPieceType.Pistol, 901), (CartPieceType.MeleeWeapon, 402), (CartPieceType.Pistol, 901) })
            world.Cart.AddDefaultPart(new GameObject(type.ToString()).AddComponent<CartPart>(p =>
            {
                p.type = type;
                p.id = id;
            }));
        world.Cart.GetAllWeapons(out var weapons);
        Assert.Equal(3, weapons.Count);
        Assert.DoesNotContain(weapons, w => w.Type == CartPieceType.Shield);

        // Starting the battle is what writes the ids to the career, in the order they are first
        // met: 901, 402.
        world.Manager.OnPlay();
        Assert.Equal([901, 402], world.Player.CareerData.idWeapons);
    }
}
