/*
 * Checks a cart in battle: how the drive is limited, what it does to wheels and dust, how fingers
 * and keys set it, and what changes when the cart is released or falls into water. Most tests
 * start from Released, which brings the world home, draws the hint, waits for its balls and then
 * starts play. They then call Movement directly or feed the host's input and step a frame so that
 * the controller reads it.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.cart;

public class CartMovementTests
{
    /// <summary>
    /// The order matters: the balls must exist before OnPlay turns the cart loose. The caller owns
    /// the returned world and has to dispose it, which the tests do with a using on the
    /// discard-like name.
    /// </summary>
    private static (CartWorld World, Tarvelin.Cart Cart) Released()
    {
        var world = new CartWorld().AtHome();
        world.DrawHint();
        world.Manager.OnPlay();
        return (world, world.Cart);
    }

    /// <summary>
    /// 10 is cut to 9 and -12 to -9, while 3 lies inside the range and is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(10f, 9f)]
    [InlineData(-12f, -9f)]
    [InlineData(3f, 3f)]
    public void The_drive_is_clamped_to_nine_either_way(float value, float drive)
    {
        var (world, cart) = Released();
        using var _ = world;
        cart.Movement!.Move(value);
        Assert.Equal(drive, cart.Movement.percent);
    }

    /// <summary>
    /// The limit is inclusive and looks at the size of the drive, not its sign: 1.9 gives no dust,
    /// 2 and -2.5 do. The effect's loop flag tells whether it runs.
    /// </summary>
    [Theory]
    [InlineData(1.9f, false)]
    [InlineData(2f, true)]
    [InlineData(-2.5f, true)]
    public void Dust_runs_only_while_the_drive_is_two_or_more(float drive, bool dust)
    {
        var (world, cart) = Released();
        using var _ = world;
        cart.Movement!.Move(drive);
        Assert.All(cart.Movement.wheels, w => Assert.Equal(dust, w.effect!.main.loop));
    }

    /// <summary>
    /// A drive of 4 has to give a spin of 18, or 4.5 per unit of drive: negative on a normal cart,
    /// positive on a flipped one.
    /// </summary>
    [Theory]
    [InlineData(false, -18f)]
    [InlineData(true, 18f)]
    public void Wheels_spin_half_the_push_and_bot_carts_spin_mirrored(bool flip, float spin)
    {
        var (world, cart) = Released();
        using var _ = world;
        cart.Movement!.Setup(flip);
        cart.Movement.Move(4f);
        Assert.All(cart.Movement.wheels, w => Assert.Equal(spin, w.wheelRotation!.rotateSpeed, 4));
    }

    [Fact]
    public void A_drag_of_200_units_at_this_ratio_and_frame_time_is_clamped_to_nine()
    {
        var (world, cart) = Released();
        using var _ = world;
        // Ratio times frame time comes to 0.05 whatever the host's frame length, and 200 units
        // times 0.05 is 10, just past the limit of 9.
        world.Manager.cartController!.ratio = 0.05f / world.Host.FrameTime;
        var input = world.Host.Input;
        input.FingerDown(0, new System.Numerics.Vector2(100f, 300f));
        world.Host.Step();
        input.FingerMove(0, new System.Numerics.Vector2(300f, 300f));
        world.Host.Step();
        // The force is the horizontal distance from where the finger went down: 300 - 100 = 200.
        Assert.Equal(200f, world.Manager.cartController.force);
        Assert.Equal(9f, cart.Movement!.percent);
        input.FingerUp(0);
        world.Host.Step();
        Assert.Equal(0f, cart.Movement.percent);
    }

    [Fact]
    public void Touches_on_widgets_never_drive_and_keys_steer_like_a_held_finger()
    {
        var (world, cart) = Released();
        using var _ = world;
        var canvas = new GameObject("Screen");
        canvas.AddComponent<Engine.UI.Canvas>();
        var widget = new GameObject("Widget", canvas.transform);
        Engine.UI.RectTransform.Of(widget).sizeDelta = new System.Numerics.Vector2(200f, 200f);
        widget.AddComponent<Engine.UI.Image>();
        world.Host.Step();
        // The finger goes down in the middle of the 540 x 960 screen, on the widget, so the 30
        // pixel drag that follows must leave the drive at zero.
        world.Host.Input.FingerDown(0, new System.Numerics.Vector2(270f, 480f));
        world.Host.Step();
        world.Host.Input.FingerMove(0, new System.Numerics.Vector2(300f, 480f));
        world.Host.Step();
        Assert.Equal(0f, cart.Movement!.percent);
        // The finger is lifted first, so that the drive read below comes from the keys alone.
        world.Host.Input.FingerUp(0);
        world.Host.Step();
        world.Host.Input.KeyDown(KeyCode.RightArrow);
        world.Host.Step();
        Assert.True(cart.Movement.percent > 0f);
        world.Host.Input.KeyUp(KeyCode.RightArrow);
        world.Host.Step();
        Assert.Equal(0f, cart.Movement.percent);
        world.Host.Input.KeyDown(KeyCode.A);
        world.Host.Step();
        Assert.True(cart.Movement.percent < 0f);
    }

    [Fact]
    public void Releasing_the_cart_makes_everything_dynamic_and_clears_the_marks()
    {
        var (world, cart) = Released();
        using var _ = world;
        Assert.All(cart.defaultParts, p => Assert.Equal(RigidbodyType2D.Dynamic, p.rb!.bodyType));
        Assert.All(cart.Balls, b => Assert.Equal(RigidbodyType2D.Dynamic, b.rb!.bodyType));
        Assert.All(cart.Balls, b => Assert.True(b.circleCollider!.enabled));
        Assert.All(cart.defaultParts, p => Assert.False(p.IsSelected || p.IsWarning));
        Assert.False(world.Draw.enabled);
        Assert.True(world.Manager.cartController!.enabled);
        Assert.Equal(world.Construction.BallList.Count, cart.Balls.Length);
        Assert.True(world.Manager.battleControls!.activeSelf);
        Assert.False(world.Draw.inkSlider!.gameObject.activeSelf);
        // Reload has to undo the switch made by OnPlay: the battle controls go away and the ink
        // slider comes back.
        world.Manager.Reload();
        Assert.False(world.Manager.battleControls.activeSelf);
        Assert.True(world.Draw.inkSlider.gameObject.activeSelf);
    }

    /// <summary>
    /// Building the world is enough to set the layers up. 7 and 9 are the player's pieces and
    /// weapons and must ignore each other; 7 and 8 are the two sides' pieces and must still
    /// collide.
    /// </summary>
    [Fact]
    public void The_scene_sets_the_layer_names_and_the_pairs_that_never_touch()
    {
        using var world = new CartWorld();
        Assert.Equal("CartPieceBot", LayerMask.LayerToName(8));
        Assert.True(Physics2D.GetIgnoreLayerCollision(9, 7));
        Assert.True(Physics2D.GetIgnoreLayerCollision(16, 19));
        Assert.False(Physics2D.GetIgnoreLayerCollision(7, 8));
    }

    [Fact]
    public void A_cart_that_plops_with_its_seat_still_on_vanishes_and_the_camera_rises_with_the_spare_target()
    {
        var (world, cart) = Released();
        using var _ = world;
        // One camera is made per PosType, in enum order, because the rig's array is indexed by the
        // enum's value, as the Win lookup at the end does.
        var views = Enum.GetValues<CameraController.PosType>().Select(p => new GameObject(p.ToString()).AddComponent<VirtualCamera>()).ToArray();
        var camera = new GameObject("Camera rig").AddComponent<CameraController>(c => c.virtualCameras = views);
        camera.AddTargetGroup([cart.Target], [1f], 1f);
        world.Manager.cameraController = camera;
        // Read before the fall, since the spare target is expected 10 units above this height.
        var seatAt = cart.Target!.position;

        world.Manager.FallIntoWater();
        world.Host.RunFor(2.1f);

        var spare = world.Manager.cartTemp!;
        Assert.True(world.Manager.isFall);
        Assert.False(cart.gameObject.activeSelf);
        Assert.Equal(seatAt.Y + 10f, spare.position.Y, 2);
        // The cart is inactive by now, so the camera group and the Win view must have moved over
        // to the spare target.
        Assert.Same(spare, camera.targetGroup[0].target);
        Assert.Same(spare, views[(int)CameraController.PosType.Win].follow);
    }
}
