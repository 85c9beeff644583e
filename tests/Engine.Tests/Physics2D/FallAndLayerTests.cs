using System.Numerics;

namespace Engine.Tests.Physics2DTests;

public class FallAndLayerTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void FreeFallFollowsGravityTimesScale(float scale)
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        var ball = PhysicsScene.Ball(new Vector2(0, 100));
        ball.gravityScale = scale;
        host.RunFor(1f);
        float expected = -9.81f * scale * 1f;
        Assert.InRange(ball.velocity.Y, expected * 1.01f, expected * 0.99f);
        float fallen = 100 - PhysicsScene.Position(ball).Y;
        Assert.InRange(fallen, 0.5f * 9.81f * scale * 0.98f, 0.5f * 9.81f * scale * 1.03f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void IgnoredLayerPairNeverCollides(bool ignore)
    {
        try
        {
            using var host = new HeadlessHost(framesPerSecond: 50);
            Physics2D.IgnoreLayerCollision(8, 9, ignore);
            PhysicsScene.Ground(0f, layer: 9);
            var ball = PhysicsScene.Ball(new Vector2(0, 1), radius: 0.2f, layer: 8);
            host.RunFor(2f);
            if (ignore) Assert.True(PhysicsScene.Position(ball).Y < -5f);
            else Assert.InRange(PhysicsScene.Position(ball).Y, 0.15f, 0.25f);
        }
        finally
        {
            Physics2D.IgnoreLayerCollision(8, 9, false);
        }
    }

    [Fact]
    public void LayerChangedAtRunTimeChangesWhatCollides()
    {
        try
        {
            using var host = new HeadlessHost(framesPerSecond: 50);
            Physics2D.IgnoreLayerCollision(8, 9);
            PhysicsScene.Ground(0f, layer: 9);
            var ball = PhysicsScene.Ball(new Vector2(0, 1), radius: 0.2f, layer: 0);
            ball.gameObject.layer = 8;
            host.RunFor(2f);
            Assert.True(PhysicsScene.Position(ball).Y < -5f);
        }
        finally
        {
            Physics2D.IgnoreLayerCollision(8, 9, false);
        }
    }
}
