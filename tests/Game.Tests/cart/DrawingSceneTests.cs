/*
 * Draws the tutorial's hint stroke over the home cart and checks the cart that results. The hint
 * path is shifted to the cart's position, drawn as a finger stroke, and the test waits until the
 * balls are built before it reads the construction, the ink and the event journal.
 */
using System.Numerics;
using Tarvelin;

namespace Game.Tests.cart;

public class DrawingSceneTests
{
    private static List<Vector2> OverTutorialCart(Tarvelin.Cart cart)
    {
        var origin = new Vector2(cart.transform.position.X, cart.transform.position.Y);
        return [.. DrawHintArt.Path.Select(p => origin + new Vector2(p.X, p.Y))];
    }

    [Fact]
    public void A_stroke_over_the_tutorial_cart_becomes_welded_balls_and_allows_the_fight()
    {
        using var world = new CartWorld().AtHome();

        world.Stroke(OverTutorialCart(world.Cart), pixelsPerFrame: 3f);
        world.WaitForBalls();

        var balls = world.Construction.BallList;
        Assert.InRange(balls.Count, 30, 45);
        Assert.True(world.Draw.CurrentInk < world.Draw.InkToDraw);
        Assert.All(world.Cart.defaultParts, part => Assert.True(part.IsConnected, part.name));
        Assert.All(world.Cart.defaultParts, part => Assert.True(part.IsSelected, part.name));
        // The first ball is exempt from this check; every later one must hold at least one joint,
        // or the chain would be broken.
        Assert.All(balls.Skip(1), ball => Assert.True(ball.Joint.JointCount >= 1, ball.name));
        Assert.Equal(1, world.Journal.Count(EventID.CanFight));
    }
}
