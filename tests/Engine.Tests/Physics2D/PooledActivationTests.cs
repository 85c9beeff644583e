/*
 * Measures the memory allocated while a body is repeatedly activated, stepped, deactivated and
 * stepped again, and checks that its weld group follows. Build makes the scene for one kind of
 * pooled body, Show and Hide play the part of a pool, and Cycles repeats them and returns the
 * bytes allocated. A first call to Cycles warms things up and its result is dropped; only the
 * second is judged.
 */
using System.Numerics;

namespace Engine.Tests.Physics2DTests;

/// <summary>A pooled body shown and hidden again and again, as projectiles and cart balls are, allocates nothing once warm.</summary>
public class PooledActivationTests
{
    private const int WarmUpCycles = 20;
    private const int MeasuredCycles = 200;

    public enum Pooled { Projectile, WeldedBall, WeldedPolygon }

    /// <summary>
    /// Joint and WeldTarget are set together for the welded kinds and left null for the projectile;
    /// Show and Hide choose their path by whether Joint is null.
    /// </summary>
    private sealed class Scene
    {
        public required Rigidbody2D Body { get; init; }
        public FixedJoint2D? Joint { get; init; }
        public Rigidbody2D? WeldTarget { get; init; }
    }

    private static Scene Build(Pooled kind)
    {
        var chain = PhysicsScene.Chain(new Vector2(0, 0), 5);
        if (kind == Pooled.Projectile)
        {
            var bullet = PhysicsScene.Ball(new Vector2(0, 2), radius: 0.02f, name: "bullet");
            bullet.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
            return new Scene { Body = bullet };
        }
        var go = new GameObject("pooled");
        // One spacing to the left of chain ball 0, so the pooled shape starts out touching the
        // ball it will be welded to.
        go.transform.position = new Vector3(-PhysicsScene.Spacing, 0, 0);
        if (kind == Pooled.WeldedPolygon)
            go.AddComponent<PolygonCollider2D>(p => p.points = [new(-0.05f, -0.05f), new(0.05f, -0.05f), new(0, 0.05f)]);
        else go.AddComponent<CircleCollider2D>(c => c.radius = PhysicsScene.BallRadius);
        var body = go.AddComponent<Rigidbody2D>();
        var joint = go.AddComponent<FixedJoint2D>();
        return new Scene { Body = body, Joint = joint, WeldTarget = chain[0] };
    }

    private static void Show(Scene scene, int cycle)
    {
        var go = scene.Body.gameObject;
        // a circle lands somewhere new each time; a polygon welded at a new offset is rebuilt, so it comes back to the same spot
        float lift = scene.Body.GetComponent<PolygonCollider2D>() is null && cycle % 2 == 1 ? 0.001f : 0f;
        // Placed before activation, so the body becomes active at its new spot and not where it
        // was last hidden.
        go.transform.position = new Vector3(-PhysicsScene.Spacing, lift, 0);
        go.SetActive(true);
        if (scene.Joint is { } joint)
        {
            joint.connectedBody = scene.WeldTarget;
            joint.enabled = true;
            joint.breakForce = 10000f;
            joint.breakTorque = 10000f;
        }
        else scene.Body.velocity = new Vector2(30f, 0);
    }

    private static void Hide(Scene scene)
    {
        if (scene.Joint is { } joint)
        {
            // The weld is released while the object is still active, the reverse of Show, which
            // activates first and connects afterwards.
            joint.connectedBody = null;
            joint.enabled = false;
        }
        scene.Body.gameObject.SetActive(false);
    }

    private static long Cycles(HeadlessHost host, Scene scene, int count)
    {
        // The runtime's counter is a running total for the calling thread, so the difference
        // covers just this loop. The loop steps once shown and once hidden, so the cost of both
        // joining and leaving the physics is included.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++)
        {
            Show(scene, i);
            host.Step();
            Hide(scene);
            host.Step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Theory]
    [InlineData(Pooled.Projectile)]
    [InlineData(Pooled.WeldedBall)]
    [InlineData(Pooled.WeldedPolygon)]
    public void Showing_and_hiding_a_pooled_body_allocates_nothing_once_warm(Pooled kind)
    {
        using var host = PhysicsScene.WeightlessHost();
        var scene = Build(kind);
        host.Step();
        // Hidden once before any cycle, so the first Show starts from the same inactive state as
        // later ones.
        Hide(scene);
        host.Step();
        Cycles(host, scene, WarmUpCycles);
        // Even one allocation in the 200 cycles fails the test; the division only makes the
        // message readable, and its rounding can show 0 for a small total.
        long bytes = Cycles(host, scene, MeasuredCycles);
        Assert.True(bytes == 0, $"{bytes / (double)MeasuredCycles:0} B per show/hide cycle");
    }

    [Fact]
    public void A_shown_pooled_ball_is_welded_again_and_a_hidden_one_leaves_the_group()
    {
        using var host = PhysicsScene.WeightlessHost();
        var scene = Build(Pooled.WeldedBall);
        host.Step();
        Hide(scene);
        host.Step();
        // Leaving the group shows only after the step that follows Hide, just as joining it again
        // needs the step after Show.
        Assert.Null(scene.Body.Node.Group);
        Show(scene, 0);
        host.Step();
        Assert.Same(scene.WeldTarget!.Node.Group, scene.Body.Node.Group);
        // Five chain balls plus the pooled one.
        Assert.Equal(6, scene.Body.Node.Group!.Members.Count);
    }
}
