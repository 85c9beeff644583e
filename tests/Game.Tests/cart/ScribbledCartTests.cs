using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.cart;

/// <summary>Strokes laid over and over the same place, and strokes that run dry, still give a cart that stands still at battle start.</summary>
public class ScribbledCartTests
{
    /// <summary>The hint's path over the cart, there and back <paramref name="passes"/> times, each pass a little higher.</summary>
    private static List<Vector2> Scribble(CartWorld world, int passes)
    {
        var points = new List<Vector2>();
        for (var pass = 0; pass < passes; pass++)
        {
            var path = world.HintOverCart(0.03f * pass, 0.04f * pass);
            if (pass % 2 == 1) path.Reverse();
            points.AddRange(path);
        }
        return points;
    }

    private static void StartBattleAndSettle(CartWorld world)
    {
        world.Manager.OnPlay();
        world.Host.RunFor(1.5f);
    }

    private static void AssertStoodStill(CartWorld world, Transform seat, float seatHeight)
    {
        Assert.Equal(0, world.Journal.Count(EventID.Die));
        Assert.InRange(Quat.ZAngle(seat.rotation), -10f, 10f);
        Assert.InRange(seat.position.Y, seatHeight - 0.3f, seatHeight + 0.1f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_cart_scribbled_over_back_and_forth_keeps_its_welds_and_stands_still(int passes)
    {
        using var world = new CartWorld().AtHome();
        world.Stroke(Scribble(world, passes), pixelsPerFrame: 4f);
        world.WaitForBalls();
        var balls = world.Construction.BallList;
        var welds = balls.Sum(b => b.Joint.JointCount);
        var seat = world.Cart.Seat!.transform;
        var seatHeight = seat.position.Y;

        StartBattleAndSettle(world);

        AssertStoodStill(world, seat, seatHeight);
        Assert.Equal(welds, balls.Sum(b => b.Joint.cartPieceJoints.Count(e => e.type != CartPieceType.None && e.joint!.enabled)));
    }

    [Fact]
    public void A_stroke_that_runs_out_of_ink_ends_under_its_own_finger_and_not_where_the_mouse_rests()
    {
        using var world = new CartWorld().AtHome();
        // the mouse's finger taps low on the screen and stays there; a touch with another finger draws
        world.Stroke([new Vector2(2.5f, -4.5f)]);
        world.WaitForBalls();
        var scribble = Scribble(world, 6);

        world.Stroke(scribble, pixelsPerFrame: 8f, finger: 1);
        world.WaitForBalls();

        Assert.Equal(0f, world.Draw.CurrentInk);
        var balls = world.Construction.BallList;
        Assert.NotEmpty(balls);
        const float margin = 0.15f;
        foreach (var ball in balls)
        {
            var p = ball.transform.position;
            Assert.InRange(p.X, scribble.Min(s => s.X) - margin, scribble.Max(s => s.X) + margin);
            Assert.InRange(p.Y, scribble.Min(s => s.Y) - margin, scribble.Max(s => s.Y) + margin);
        }
        var seat = world.Cart.Seat!.transform;
        var seatHeight = seat.position.Y;
        StartBattleAndSettle(world);
        AssertStoodStill(world, seat, seatHeight);
    }
}
