using System.Numerics;

namespace Engine.Tests.Physics2DTests;

/// <summary>A fast shot meets a thin wall only when it is continuous; the others in the world stay discrete.</summary>
public class ContinuousShotTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_fast_shot_stops_at_a_thin_wall_only_when_continuous(bool continuous, bool stopped)
    {
        using var host = PhysicsScene.WeightlessHost();
        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(1f, 0, 0);
        wall.AddComponent<BoxCollider2D>(b => b.size = new Vector2(0.05f, 4f));
        // a resting crowd beside it: the step has contacts, none of them continuous
        PhysicsScene.Chain(new Vector2(-3f, 0f), 20);
        var shot = PhysicsScene.Ball(Vector2.Zero, radius: 0.02f, name: "shot");
        if (continuous) shot.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        host.Step();
        shot.velocity = new Vector2(150f, 0);
        host.Step(5);
        Assert.Equal(stopped, PhysicsScene.Position(shot).X < 1f);
    }
}
