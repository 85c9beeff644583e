/*
 * Checks the marks on a cart part: the outline ring, the tick or warning sign, the haptic pulse
 * and the short swelling on selection. Wheels stand in for parts in general, and a theory then
 * runs the ring and sign checks over the gun and melee templates. A part needs one host step after
 * it is made before it is marked, which is why StartedWheel exists beside MakeWheel. The world's
 * Haptics list records the pulses, so a quiet call is one that adds nothing to it.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.cart;

public class CartPartMarksTests
{
    /// <summary>
    /// Hands the wheel back before its first frame, so a test can still turn it or note its sizes.
    /// </summary>
    private static Wheel MakeWheel(float scale = 1f)
    {
        var wheel = EngineObject.Instantiate(WheelTemplate.Create(200));
        wheel.transform.localScale = new Vector3(scale);
        return wheel;
    }

    private static Wheel StartedWheel(CartWorld world)
    {
        var wheel = MakeWheel();
        world.Host.Step();
        return wheel;
    }

    [Fact]
    public void Selecting_twice_pulses_once_and_shows_the_tick_in_the_done_colour()
    {
        using var world = new CartWorld();
        var wheel = StartedWheel(world);

        wheel.Select();
        wheel.Select();

        // The list must hold exactly one pulse, so selecting a part that is already selected does
        // nothing more.
        Assert.Equal([HapticType.MediumImpact], world.Haptics);
        Assert.True(wheel.IsSelected);
        Assert.True(wheel.outlines[0].gameObject.activeSelf);
        Assert.Equal(SignArt.DoneColor, wheel.outlines[0].color);
        Assert.Same(wheel.cartPartProfile.TickSprite, wheel.noti!.sprite);
    }

    [Fact]
    public void A_quiet_warning_on_a_selected_part_drops_the_selection_and_warns()
    {
        using var world = new CartWorld();
        var wheel = StartedWheel(world);
        wheel.Select();

        wheel.NormalWarning();

        Assert.False(wheel.IsSelected);
        Assert.True(wheel.IsWarning);
        Assert.Equal(SignArt.WarningColor, wheel.outlines[0].color);
        Assert.Same(wheel.cartPartProfile.WarningSprite, wheel.noti!.sprite);
        // The single pulse is the one from Select; NormalWarning adds none.
        Assert.Single(world.Haptics);
    }

    [Fact]
    public void A_quiet_select_clears_the_warning_without_feedback()
    {
        using var world = new CartWorld();
        var wheel = StartedWheel(world);
        wheel.Warning();
        wheel.NormalSelect();
        Assert.True(wheel.IsSelected);
        Assert.False(wheel.IsWarning);
        // Neither Warning nor NormalSelect may pulse, so the list is still empty here.
        Assert.Empty(world.Haptics);
        wheel.Unselect();
        Assert.False(wheel.outlines[0].gameObject.activeSelf);
        Assert.False(wheel.noti!.gameObject.activeSelf);
    }

    [Fact]
    public void The_sign_keeps_its_size_and_stands_upright_on_a_scaled_turned_part()
    {
        using var world = new CartWorld();
        var wheel = MakeWheel(2f);
        wheel.transform.localRotation = Quat.AngleZ(40f);
        // Noted before the first step, as the sign's local scale is changed to make up for the
        // scale of the part.
        var original = wheel.noti!.transform.localScale;
        world.Host.Step();

        wheel.Warning();

        var sign = wheel.noti.transform;
        // The part is scaled by 2, so the sign needs half its local scale to look the same size;
        // likewise its world rotation must come out near 0 although the part is turned by 40
        // degrees.
        Assert.Equal(original.X / 2f, sign.localScale.X, 5);
        Assert.Equal(original.Y / 2f, sign.localScale.Y, 5);
        Assert.InRange(Quat.ZAngle(sign.rotation), -1f, 1f);
    }

    [Fact]
    public void Selecting_pulses_the_part_and_returns_it_to_its_scale()
    {
        using var world = new CartWorld();
        var wheel = StartedWheel(world);
        wheel.Select();
        // The swelling is caught at 0.1 s, above 1.2 times the size, and must be gone by 0.6 s.
        world.Host.RunFor(0.1f);
        Assert.True(wheel.transform.localScale.X > 1.2f);
        world.Host.RunFor(0.5f);
        Assert.Equal(1f, wheel.transform.localScale.X, 4);
    }

    /// <summary>
    /// The cases carry names, not templates. WeaponNamed looks the name up in the same two lists,
    /// and its Single throws if two weapons share a name.
    /// </summary>
    public static TheoryData<string> Weapons() => [.. GunTemplates.All.Concat(MeleeTemplates.All.Select(f => f.weapon!)).Select(t => t.Name)];

    private static Template<Weapon> WeaponNamed(string name) =>
        GunTemplates.All.Concat(MeleeTemplates.All.Select(f => f.weapon!)).Single(t => t.Name == name);

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Every_weapon_shows_the_tick_when_joined_and_the_warning_when_missed_with_a_ring_around_its_mount(string name)
    {
        using var world = new CartWorld();
        var weapon = EngineObject.Instantiate(WeaponNamed(name));
        world.Host.Step();

        weapon.Select();
        var ring = Assert.Single(weapon.outlines);
        Assert.True(ring.gameObject.activeInHierarchy);
        Assert.Equal(SignArt.DoneColor, ring.color);
        Assert.True(weapon.noti!.gameObject.activeInHierarchy);
        Assert.Same(weapon.cartPartProfile.TickSprite, weapon.noti.sprite);
        weapon.NormalWarning();
        Assert.Equal(SignArt.WarningColor, ring.color);
        Assert.Same(weapon.cartPartProfile.WarningSprite, weapon.noti.sprite);

        // Turns the ring's local scale into a radius in the weapon's own units, so that it can be
        // compared with local positions.
        var radius = ring.transform.localScale.X * PartMarks.RingDiameter / PartMarks.RingPerSize / 2f;
        var centre = new Vector2(ring.transform.localPosition.X, ring.transform.localPosition.Y);
        // The mount is the weapon's local origin, so the length of the centre is its distance from
        // the ring's middle; it must lie at least 0.1 inside the edge.
        Assert.True(centre.Length() < radius - 0.1f, $"the mount lies inside the ring of {name}");
        Assert.InRange(radius, 0.45f, 1f);
        Assert.True(weapon.noti.transform.localPosition.Y > centre.Y + radius, $"the sign of {name} stands above its ring");
    }
}
