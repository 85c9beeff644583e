using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Tests.Physics2DTests;

/// <summary>A destroyed cart leaves nothing behind in the physics: a long session does not grow.</summary>
public class DestroyedBodyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_destroyed_welded_chain_is_not_kept_alive_by_the_physics(bool survivorWeldedToIt)
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        PhysicsScene.Ground(0f);
        var survivor = PhysicsScene.Ball(new Vector2(5f, 0.05f), name: "survivor");
        var (chain, joint) = BuildAndDestroyChain(host, survivor, survivorWeldedToIt);
        host.Step(5);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(chain.IsAlive, "the destroyed chain is still reachable");
        if (joint is not null) Assert.Null(joint.connectedBody);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Chain, FixedJoint2D? Joint) BuildAndDestroyChain(HeadlessHost host, Rigidbody2D survivor, bool weld)
    {
        var root = new GameObject("cart");
        var balls = PhysicsScene.Chain(new Vector2(0f, 0.05f), 12, root.transform);
        var joint = weld ? PhysicsScene.Weld(survivor, balls[^1]) : null;
        // resting on the ground: its contacts fill the tracker's buffers
        host.Step(30);
        EngineObject.Destroy(root);
        return (new WeakReference(root), joint);
    }
}
