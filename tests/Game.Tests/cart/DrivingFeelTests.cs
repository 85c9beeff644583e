/*
 * Each test draws a stroke on the home cart, starts the battle and steers hard both ways through
 * one shared routine, then judges the cart by its seat and by the recorded deaths. Only the stroke
 * differs between the two tests.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.cart;

/// <summary>The tuning as played: a good cart drives and survives hard steering, a badly drawn one tips.</summary>
public class DrivingFeelTests
{
    /// <summary>
    /// The world is handed back still running, so the caller must dispose of it. Steering drags 300
    /// pixels right, then swings to the left edge without lifting the finger, and a last second
    /// lets a tipping cart finish its fall.
    /// </summary>
    private static (CartWorld World, Transform Seat) DriveHard(Func<CartWorld, Vector2, List<Vector2>> stroke)
    {
        var world = new CartWorld().AtHome();
        var origin = new Vector2(world.Cart.transform.position.X, world.Cart.transform.position.Y);
        world.Stroke(stroke(world, origin), pixelsPerFrame: 3f);
        world.WaitForBalls();
        world.Manager.OnPlay();
        world.Host.RunFor(0.5f);
        SteeringDrag.Hold(world.Host, new Vector2(100f, 300f), new Vector2(400f, 300f), seconds: 0.6f);
        var input = world.Host.Input;
        input.FingerMove(0, new Vector2(0f, 300f));
        world.Host.RunFor(0.4f);
        input.FingerUp(0);
        world.Host.RunFor(1f);
        return (world, world.Cart.Seat!.transform);
    }

    [Fact]
    public void A_cart_joined_to_both_wheels_drives_off_and_stays_upright_through_hard_steering()
    {
        var (world, seat) = DriveHard((w, _) => w.HintOverCart());
        using var _ = world;
        Assert.True(seat.position.X > CartScene.PlayerCartPos.X + 2f);
        Assert.InRange(Quat.ZAngle(seat.rotation), -20f, 20f);
        Assert.Equal(0, world.Journal.Count(EventID.Die));
    }

    [Fact]
    public void A_cart_drawn_to_one_wheel_only_tips_its_seat_into_the_ground()
    {
        // The stroke has just two points, from 1.3 left of the cart's origin to 1.3 above it, so
        // nothing is drawn towards the right side.
        var (world, _) = DriveHard((_, o) => [o + new Vector2(-1.3f, 0f), o + new Vector2(0f, 1.3f)]);
        using var _ = world;
        Assert.Contains(CartType.Player, world.Journal.Payloads<CartType>(EventID.Die));
    }
}
