/*
 * Checks how rigid bodies answer to forces, velocities and being moved by code, alone or welded
 * into a group. Scenes come from PhysicsScene; a weightless host is used where gravity would blur
 * the numbers. Tests generally step once before they act, so that bodies have entered the
 * simulation, and step again so that the change takes effect. Positions are then read back through
 * PhysicsScene.Position.
 */
using System.Numerics;

namespace Engine.Tests.Physics2DTests;

public class BodyTests
{
    [Theory]
    [InlineData(ForceMode2D.Impulse, 2f)]
    [InlineData(ForceMode2D.Force, 2f * 0.02f)]
    public void Force_and_impulse_change_velocity_by_their_mass_share(ForceMode2D mode, float expectedSpeed)
    {
        using var host = PhysicsScene.WeightlessHost();
        var ball = PhysicsScene.Ball(Vector2.Zero, radius: 0.2f);
        ball.mass = 2f;
        host.Step();
        ball.AddForce(new Vector2(4f, 0), mode);
        host.Step();
        Assert.Equal(expectedSpeed, ball.velocity.X, 3);
    }

    [Fact]
    public void Force_on_a_member_pushes_the_whole_group_at_that_member()
    {
        using var host = PhysicsScene.WeightlessHost();
        var chain = PhysicsScene.Chain(Vector2.Zero, 11);
        host.Step();
        chain[10].AddForce(new Vector2(0, 1.1f), ForceMode2D.Impulse);
        host.Step();
        // Pushing one end of a free chain also spins it about its centre, and at the far end the
        // spin outweighs the forward motion.
        Assert.True(chain[0].velocity.Y < 0, "the far end swings the other way");
        Assert.True(chain[10].velocity.Y > 0);
        // Welds only pass momentum between members, so the total equals the impulse given, however
        // the speeds are spread.
        float momentum = chain.Sum(b => b.mass * b.velocity.Y);
        Assert.Equal(1.1f, momentum, 2);
    }

    [Fact]
    public void Kinematic_body_ignores_gravity_and_pushes_dynamic_ones()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        var paddle = PhysicsScene.Ball(new Vector2(-2, 0.3f), radius: 0.3f, name: "paddle");
        paddle.bodyType = RigidbodyType2D.Kinematic;
        var ball = PhysicsScene.Ball(new Vector2(0, 0.3f), radius: 0.2f);
        PhysicsScene.Ground(0f);
        host.Step();
        paddle.velocity = new Vector2(3, 0);
        // At speed 3 the paddle travels 4.5 units, from -2 to about 2.5, through the place where
        // the ball started.
        host.RunFor(1.5f);
        Assert.Equal(0.3f, PhysicsScene.Position(paddle).Y, 3);
        Assert.True(PhysicsScene.Position(ball).X > 1f, "pushed along");
    }

    [Fact]
    public void Resting_body_sleeps_and_a_force_wakes_it()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        PhysicsScene.Ground(0f);
        var ball = PhysicsScene.Ball(new Vector2(0, 0.2f), radius: 0.2f);
        // Long enough for the ball, placed touching the ground, to count as resting.
        host.RunFor(3f);
        Assert.True(ball.IsSleeping());
        ball.AddForce(new Vector2(0, 50f));
        host.Step();
        Assert.False(ball.IsSleeping());
        Assert.True(ball.velocity.Y > 0);
    }

    [Fact]
    public void Moving_a_member_by_code_moves_its_offset_inside_its_group()
    {
        using var host = PhysicsScene.WeightlessHost();
        var chain = PhysicsScene.Chain(Vector2.Zero, 5);
        host.Step();
        chain[4].transform.position = new Vector3(0.4f, 0.5f, 0);
        host.RunFor(0.5f);
        // Nothing moves in this scene yet, so the new place must hold exactly and the other
        // members must not be dragged along.
        Assert.Equal(new Vector2(0.4f, 0.5f), PhysicsScene.Position(chain[4]));
        Assert.Equal(Vector2.Zero, PhysicsScene.Position(chain[0]));
        // Velocity set on one member carries the group: half a second at speed 1 covers about 0.5,
        // enough to pass 0.4.
        chain[0].velocity = new Vector2(1f, 0);
        host.RunFor(0.5f);
        Assert.True(PhysicsScene.Position(chain[0]).X > 0.4f, "the group moved");
        var offset = PhysicsScene.Position(chain[4]) - PhysicsScene.Position(chain[0]);
        Assert.True(Vector2.Distance(offset, new Vector2(0.4f, 0.5f)) < 0.01f, $"offset {offset}");
    }

    [Fact]
    public void Moving_a_whole_cart_by_its_root_keeps_it_rigid()
    {
        using var host = PhysicsScene.WeightlessHost();
        var root = new GameObject("cart");
        var chain = PhysicsScene.Chain(Vector2.Zero, 20, parent: root.transform);
        host.Step();
        root.transform.position = new Vector3(5, 2, 0);
        root.transform.rotation = Quat.AngleZ(90);
        host.Step();
        Assert.True(Vector2.Distance(new Vector2(5, 2), PhysicsScene.Position(chain[0])) < 1e-3f);
        // The sixth ball lay 0.5 along x from the first; a quarter turn makes that 0.5 along y,
        // added to (5, 2).
        Assert.True(Vector2.Distance(new Vector2(5, 2.5f), PhysicsScene.Position(chain[5])) < 1e-3f);
        // A move through the root must not split the chain, so one group still holds all 20
        // members.
        Assert.Equal(1, Engine.Physics2DInternal.Physics2DSystem.Current.World.Groups.Count(g => g.Members.Count == 20));
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Dynamic)]
    public void A_body_hidden_moved_and_shown_in_one_frame_comes_back_where_it_was_moved(RigidbodyType2D type)
    {
        using var host = PhysicsScene.WeightlessHost();
        var body = PhysicsScene.Ball(new Vector2(0, 0), radius: 0.3f, name: "wall");
        body.bodyType = type;
        host.Step();
        // No step runs between hiding and showing, so the body must come back with the transform's
        // new pose and not the one it had when hidden.
        body.gameObject.SetActive(false);
        body.transform.position = new Vector3(10, 3, 0);
        body.gameObject.SetActive(true);
        host.Step(3);
        Assert.True(Vector2.Distance(new Vector2(10, 3), PhysicsScene.Position(body)) < 1e-3f, $"at {PhysicsScene.Position(body)}");
        // The collider must have left the old place too, or queries would still find it there.
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }
}
