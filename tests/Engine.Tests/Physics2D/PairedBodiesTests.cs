using System.Numerics;

namespace Engine.Tests.Physics2DTests;

/// <summary>
/// Two welded slabs of many balls: their fixture pairs are not looked for again while they keep their place
/// relative to each other, and that must never let one pass into the other.
/// </summary>
public class PairedBodiesTests
{
    private const int Wide = 5, High = 10;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_big_slabs_collide_after_moving_as_one_or_after_parting_and_coming_back(bool part)
    {
        using var host = PhysicsScene.WeightlessHost();
        // a gap of 0.02 between the slabs, or none
        var left = Slab(new Vector2(part ? -0.4f : -0.42f, 0));
        var right = Slab(new Vector2(0.1f, 0));
        host.Step();
        if (part)
        {
            Drive(host, left[0], right[0], new Vector2(-1f, 0), Vector2.Zero, 25);
            Drive(host, left[0], right[0], new Vector2(1f, 0), Vector2.Zero, 25);
        }
        else Drive(host, left[0], right[0], new Vector2(1f, 0), new Vector2(1f, 0), 25);
        float rightBefore = right[0].velocity.X;
        Drive(host, left[0], right[0], new Vector2(rightBefore + 1f, 0), null, 15);
        Assert.True(right[0].velocity.X > rightBefore + 0.2f, $"the right slab was hit: {right[0].velocity.X} after {rightBefore}");
        Assert.True(Closest(left, right) > 2 * PhysicsScene.BallRadius - 0.015f, $"balls overlap: {Closest(left, right)} apart");
    }

    [Fact]
    public void Two_slabs_side_by_side_pair_only_the_balls_that_face_each_other()
    {
        using var host = PhysicsScene.WeightlessHost();
        // 0.02 between the facing columns; a ball's diagonal neighbour across the gap is 0.056 away
        Slab(new Vector2(-0.42f, 0));
        Slab(new Vector2(0.1f, 0));
        host.Step(3);
        Assert.Equal(High, Engine.Physics2DInternal.Physics2DSystem.Current.World.ContactCount);
    }

    private static List<Rigidbody2D> Slab(Vector2 at)
    {
        var balls = new List<Rigidbody2D>(Wide * High);
        for (int i = 0; i < Wide * High; i++)
        {
            var ball = PhysicsScene.Ball(at + new Vector2(i % Wide * PhysicsScene.Spacing, i / Wide * PhysicsScene.Spacing));
            ball.mass = PhysicsScene.BallMass;
            if (i > 0) PhysicsScene.Weld(ball, balls[0]);
            balls.Add(ball);
        }
        return balls;
    }

    /// <summary>Holds the left slab (and the right one, when given) at a velocity for a number of steps.</summary>
    private static void Drive(HeadlessHost host, Rigidbody2D left, Rigidbody2D right, Vector2 leftVelocity, Vector2? rightVelocity, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            left.velocity = leftVelocity;
            if (rightVelocity is { } v) right.velocity = v;
            host.Step();
        }
    }

    private static float Closest(List<Rigidbody2D> a, List<Rigidbody2D> b)
    {
        float closest = float.MaxValue;
        foreach (var x in a)
            foreach (var y in b)
                closest = MathF.Min(closest, Vector2.Distance(PhysicsScene.Position(x), PhysicsScene.Position(y)));
        return closest;
    }
}
