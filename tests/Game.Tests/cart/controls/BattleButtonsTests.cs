/*
 * Checks the battle buttons from equipping to event: equip events on the bus create the buttons,
 * and taps, holds and keys on them raise Shoot and Fly events. Tests open a Screen, equip through
 * it or its bus, and read what was raised from the world's journal. Shoot travels with two payload
 * types, a plain ShotType for a tap gun and ShotEventData with an active flag for a held one, so
 * the payload type asked of the journal decides which shots a test sees.
 */
using Engine;
using Engine.UI;
using Tarvelin;

namespace Game.Tests.cart.controls;

public class BattleButtonsTests
{
    /// <summary>
    /// Switches the battle controls on directly, without playing up to the battle. Inside this test
    /// class the name hides the engine's Screen, so display sizes have to be read through
    /// Engine.Screen.
    /// </summary>
    private sealed class Screen : IDisposable
    {
        public Screen(bool tutorialDone = false)
        {
            World = new CartWorld(player: d => d.ShotButtonTutorialDone = tutorialDone);
            var controls = World.Manager.battleControls!;
            controls.SetActive(true);
            Shots = controls.GetComponentInChildren<ShotButtonFactory>()!;
            Flies = controls.GetComponentInChildren<FlyButtonFactory>()!;
            // One frame passes after the controls are switched on and before a test equips
            // anything.
            World.Host.Step();
        }

        public CartWorld World { get; }

        public ShotButtonFactory Shots { get; }

        public FlyButtonFactory Flies { get; }

        /// <summary>
        /// Sends one event per gun in the given order, repeats included; merging repeats into one
        /// button is left to the factory.
        /// </summary>
        public void Equip(params ShotType[] guns)
        {
            foreach (var gun in guns) World.Bus.Notify(new EventData<ShotType>(EventID.EquipGun, gun));
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Four guns with a repeated pistol make three buttons. The child count is checked besides the
    /// dictionary, because a surplus button object would not show up in the dictionary.
    /// </summary>
    [Fact]
    public void Two_pistols_give_one_button_and_a_machine_gun_a_hold_button()
    {
        using var screen = new Screen();
        screen.Equip(ShotType.Pistol, ShotType.Pistol, ShotType.MachineGun, ShotType.Railgun);
        var buttons = screen.Shots.shotButtons!;
        Assert.Equal(3, buttons.Count);
        Assert.IsType<AutoShotButton>(buttons[ShotType.MachineGun]);
        Assert.IsType<SingleShotButton>(buttons[ShotType.Railgun]);
        Assert.Equal("PISTOL", buttons[ShotType.Pistol].titleText!.text);
        Assert.Equal(3, screen.Shots.transform.childCount);
    }

    [Fact]
    public void Each_shot_type_shows_its_own_picture_on_its_button()
    {
        using var screen = new Screen();
        var all = Enum.GetValues<ShotType>();
        screen.Equip(all);
        var buttons = screen.Shots.shotButtons!;

        Assert.Equal(all.Length, buttons.Count);
        var pictures = all.Select(type => buttons[type].icon!.sprite!).ToList();
        // Icons are looked up by the numeric value of the shot type, so the order of the icon
        // array has to match the enum.
        Assert.All(all, type => Assert.Same(screen.Shots.icons[(int)type], buttons[type].icon!.sprite));
        // Hashing the pixel bytes compares the pictures themselves, so two separate sprites with
        // the same drawing count as one.
        var drawn = pictures.Select(p => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
            p.texture.pixels.SelectMany(c => new[] { c.r, c.g, c.b, c.a }).ToArray()))).ToList();
        Assert.Equal(all.Length, drawn.Distinct().Count());
        // More than a twelfth of the pixels must be at least about half opaque, which rules out an
        // empty or nearly empty picture.
        Assert.All(pictures, p => Assert.True(p.texture.pixels.Count(c => c.a > 128) > p.texture.pixels.Length / 12, $"{p.name} is drawn"));
    }

    /// <summary>
    /// The cooldown of 1.5 s is bracketed: still locked at 1.4 s, ready again at 1.6 s.
    /// </summary>
    [Fact]
    public void A_tap_fires_once_then_the_button_cools_down_for_a_second_and_a_half()
    {
        using var screen = new Screen();
        screen.Equip(ShotType.Cannon);
        var button = (SingleShotButton)screen.Shots.shotButtons![ShotType.Cannon];
        button.OnClick_ShotButton();
        Assert.Equal([ShotType.Cannon], screen.World.Journal.Payloads<ShotType>(EventID.Shoot));
        Assert.False(button.button!.interactable);
        screen.World.Host.RunFor(1.4f);
        Assert.False(button.button.interactable);
        screen.World.Host.RunFor(0.2f);
        Assert.True(button.button.interactable);
    }

    /// <summary>
    /// The hint belongs to equipping, not to tapping: the cannon's button is made first and gets
    /// it, and the pistol's button, made right after, already does without. The saved flag is then
    /// carried over by starting a second world with it set.
    /// </summary>
    [Fact]
    public void The_first_tap_button_ever_shows_the_hint_once_and_saves_that()
    {
        // The block disposes the first world before the second one is built.
        using (var screen = new Screen())
        {
            screen.Equip(ShotType.Cannon, ShotType.Pistol);
            var first = (SingleShotButton)screen.Shots.shotButtons![ShotType.Cannon];
            var second = (SingleShotButton)screen.Shots.shotButtons[ShotType.Pistol];
            Assert.NotNull(first.shotButtonTutorial);
            Assert.Null(second.shotButtonTutorial);
            Assert.True(screen.World.Player.ShotButtonTutorialDone);
        }
        using var later = new Screen(tutorialDone: true);
        later.Equip(ShotType.Cannon);
        Assert.Null(((SingleShotButton)later.Shots.shotButtons![ShotType.Cannon]).shotButtonTutorial);
    }

    /// <summary>
    /// Press and release each raise one event, with active true and then false. The railgun is
    /// equipped as well, so that the empty list of plain ShotType payloads shows its tap button
    /// stayed silent.
    /// </summary>
    [Fact]
    public void Holding_the_machine_gun_button_fires_only_machine_guns_until_release()
    {
        using var screen = new Screen();
        screen.Equip(ShotType.MachineGun, ShotType.Railgun);
        var hold = (AutoShotButton)screen.Shots.shotButtons![ShotType.MachineGun];
        hold.OnPointerDown();
        hold.OnPointerUp();
        var shots = screen.World.Journal.Payloads<ShotEventData>(EventID.Shoot).ToList();
        Assert.Equal([new ShotEventData(ShotType.MachineGun, true), new ShotEventData(ShotType.MachineGun, false)], shots);
        Assert.Empty(screen.World.Journal.Payloads<ShotType>(EventID.Shoot));
    }

    /// <summary>
    /// Equipping the same propeller twice still leaves a single button, and therefore one pair of
    /// events rather than two.
    /// </summary>
    [Fact]
    public void Pressing_and_releasing_fly_raises_two_fly_events()
    {
        using var screen = new Screen();
        screen.World.Bus.Notify(new EventData<FlyType>(EventID.EquipFlyingTool, FlyType.Propeller));
        screen.World.Bus.Notify(new EventData<FlyType>(EventID.EquipFlyingTool, FlyType.Propeller));
        var fly = screen.Flies.flyButtons![FlyType.Propeller];
        Assert.Single(screen.Flies.flyButtons);
        fly.OnPointerDown();
        fly.OnPointerUp();
        Assert.Equal([true, false], screen.World.Journal.Payloads<FlyEventData>(EventID.Fly).Select(f => f.active));
    }

    [Fact]
    public void Space_fires_every_button_and_up_flies_while_held()
    {
        using var screen = new Screen();
        screen.Equip(ShotType.Pistol, ShotType.MachineGun);
        screen.World.Bus.Notify(new EventData<FlyType>(EventID.EquipFlyingTool, FlyType.Propeller));
        var input = screen.World.Host.Input;
        input.KeyDown(KeyCode.Space);
        input.KeyDown(KeyCode.UpArrow);
        // A frame has to run between press and release, so that the game sees the keys go down
        // before they come up.
        screen.World.Host.Step();
        input.KeyUp(KeyCode.Space);
        input.KeyUp(KeyCode.UpArrow);
        screen.World.Host.Step();
        // One press of space gives a tap gun a single shot, while the machine gun starts on the
        // press and stops on the release.
        Assert.Equal([ShotType.Pistol], screen.World.Journal.Payloads<ShotType>(EventID.Shoot));
        Assert.Equal([true, false], screen.World.Journal.Payloads<ShotEventData>(EventID.Shoot).Select(s => s.active));
        Assert.Equal([true, false], screen.World.Journal.Payloads<FlyEventData>(EventID.Fly).Select(f => f.active));
    }

    /// <summary>
    /// The gun sets cover one, two and three buttons, since the layout has to hold for each count.
    /// </summary>
    [Theory]
    [InlineData(new[] { ShotType.Cannon })]
    [InlineData(new[] { ShotType.GrenadeLauncher, ShotType.RocketLauncher })]
    [InlineData(new[] { ShotType.Pistol, ShotType.MachineGun, ShotType.Railgun })]
    public void Every_shot_button_and_the_fly_button_lie_whole_on_screen_apart_from_each_other(ShotType[] guns)
    {
        using var screen = new Screen();
        screen.Equip(guns);
        screen.World.Bus.Notify(new EventData<FlyType>(EventID.EquipFlyingTool, FlyType.Propeller));
        screen.World.Host.Step();
        var rects = screen.Shots.shotButtons!.Values.Select(b => RectTransform.Of(b.gameObject).worldRect)
            .Append(RectTransform.Of(screen.Flies.flyButtons![FlyType.Propeller].gameObject).worldRect).ToList();
        foreach (var r in rects)
        {
            // Limiting the left edge to the screen width less the button's own width keeps the
            // right edge on screen too; the next line does the same for the height.
            Assert.InRange(r.xMin, 0f, Engine.Screen.width - r.width);
            Assert.InRange(r.yMin, 0f, Engine.Screen.height - r.height);
            // Both sides are measured against the screen width, so the smallest allowed button is
            // square: on a screen 1000 wide, each side must exceed 150.
            Assert.True(r.width > 0.15f * Engine.Screen.width && r.height > 0.15f * Engine.Screen.width, $"{r} is too small for a thumb");
        }
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
                Assert.False(rects[i].Overlaps(rects[j]), $"{rects[i]} overlaps {rects[j]}");
    }

    /// <summary>
    /// Hiding the controls has to release a held button, because no pointer release follows and the
    /// gun would otherwise get no stop event. A tapped button must also come back usable at once,
    /// without serving the rest of its cooldown.
    /// </summary>
    [Fact]
    public void The_decision_hides_the_buttons_and_lets_go_of_a_held_one_which_comes_back_ready()
    {
        using var screen = new Screen();
        screen.Equip(ShotType.MachineGun, ShotType.Cannon);
        var hold = (AutoShotButton)screen.Shots.shotButtons![ShotType.MachineGun];
        var tap = (SingleShotButton)screen.Shots.shotButtons[ShotType.Cannon];
        hold.OnPointerDown();
        tap.OnClick_ShotButton();

        screen.World.Manager.OnEndGame(true);

        Assert.False(screen.World.Manager.battleControls!.activeInHierarchy);
        Assert.Equal([true, false], screen.World.Journal.Payloads<ShotEventData>(EventID.Shoot).Select(s => s.active));
        screen.World.Manager.battleControls.SetActive(true);
        Assert.True(tap.button!.interactable);
    }
}
