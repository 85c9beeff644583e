/*
 * Runs bodies for one or two simulated seconds and compares their motion with hand-computed falls,
 * to check gravity scale, ignored layer pairs and the writing back of poses to transforms. The
 * layer tests change a static setting for layers 8 and 9, so they put it back in a finally block.
 */
using System.Numerics;

namespace Engine.Tests.Physics2DTests;

public class FallAndLayerTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Free_fall_follows_gravity_times_scale(float scale)
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        var ball = PhysicsScene.Ball(new Vector2(0, 100));
        ball.gravityScale = scale;
        host.RunFor(1f);
        float expected = -9.81f * scale * 1f;
        // The expected speed is negative, so the factor 1.01 gives the lower bound: for scale 1
        // the range is about -9.91 to -9.71.
        Assert.InRange(ball.velocity.Y, expected * 1.01f, expected * 0.99f);
        float fallen = 100 - PhysicsScene.Position(ball).Y;
        // The exact fall for scale 1 is 4.905. An integrator that updates velocity before position
        // reaches about 5.00 in 50 steps, which the 3 percent allowed above still admits.
        Assert.InRange(fallen, 0.5f * 9.81f * scale * 0.98f, 0.5f * 9.81f * scale * 1.03f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ignored_layer_pair_never_collides(bool ignore)
    {
        try
        {
            using var host = new HeadlessHost(framesPerSecond: 50);
            Physics2D.IgnoreLayerCollision(8, 9, ignore);
            PhysicsScene.Ground(0f, layer: 9);
            var ball = PhysicsScene.Ball(new Vector2(0, 1), radius: 0.2f, layer: 8);
            host.RunFor(2f);
            // Without ground the ball falls about 19.6 units in two seconds, far past -5; with it,
            // the centre rests one radius, 0.2, above the surface.
            if (ignore) Assert.True(PhysicsScene.Position(ball).Y < -5f);
            else Assert.InRange(PhysicsScene.Position(ball).Y, 0.15f, 0.25f);
        }
        finally
        {
            // Runs even when an assertion throws, so the pair does not stay ignored for tests that
            // follow.
            Physics2D.IgnoreLayerCollision(8, 9, false);
        }
    }

    [Fact]
    public void Layer_changed_at_run_time_changes_what_collides()
    {
        try
        {
            using var host = new HeadlessHost(framesPerSecond: 50);
            Physics2D.IgnoreLayerCollision(8, 9);
            PhysicsScene.Ground(0f, layer: 9);
            var ball = PhysicsScene.Ball(new Vector2(0, 1), radius: 0.2f, layer: 0);
            // The collider and body already exist on layer 0 at this point, so the filter has to
            // follow the change and not the layer they were created with.
            ball.gameObject.layer = 8;
            host.RunFor(2f);
            Assert.True(PhysicsScene.Position(ball).Y < -5f);
        }
        finally
        {
            Physics2D.IgnoreLayerCollision(8, 9, false);
        }
    }

    [Fact]
    public void Written_back_pose_keeps_depth_and_tilt_and_follows_a_moving_parent_body()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        var carrier = PhysicsScene.Ball(new Vector2(0, 10), radius: 0.3f, name: "carrier");
        carrier.transform.position = new Vector3(0, 10, 4f);
        var rider = PhysicsScene.Ball(new Vector2(2, 10), radius: 0.1f, parent: carrier.transform, name: "rider");
        rider.transform.position = new Vector3(2, 10, 1.5f);
        rider.transform.rotation = Quat.Euler(30, 0, 0);
        // The rider is a child of the falling carrier but has its own body and no gravity. The
        // carrier drops about 4.9 units, and the rider must still keep its world position of (2,
        // 10).
        rider.gravityScale = 0;
        host.RunFor(1f);
        Assert.Equal(4f, carrier.transform.position.Z, 4);
        Assert.Equal(1.5f, rider.transform.position.Z, 4);
        Assert.Equal(30f, Quat.ToEuler(rider.transform.rotation).X, 1);
        Assert.InRange(carrier.transform.position.Y, 4.5f, 5.5f);
        Assert.Equal(10f, rider.transform.position.Y, 3);
        Assert.Equal(2f, rider.transform.position.X, 3);
    }
}
