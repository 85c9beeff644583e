/*
 * Checks that destroyed carts are released by the physics, both as garbage-collected objects and
 * as reserved room. The reachability tests build and destroy a cart in a separate helper that
 * hands back weak references, step the host, force a collection and then expect the targets to be
 * gone. The room test plays several rounds of building, breaking and destroying, and compares the
 * sizes the physics world reports.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Physics2DInternal;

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
        // The helper returns only a weak reference to the cart, so this method holds no strong
        // one. The joint is a strong reference, but it belongs to the survivor and must have let
        // go of the chain.
        var (chain, joint) = BuildAndDestroyChain(host, survivor, survivorWeldedToIt);
        host.Step(5);
        Collect();
        Assert.False(chain.IsAlive, "the destroyed chain is still reachable");
        if (joint is not null) Assert.Null(joint.connectedBody);
    }

    public enum Query { OverlapCircle, OverlapCircleNonAlloc, OverlapPoint, Raycast }

    [Theory]
    [InlineData(Query.OverlapCircle)]
    [InlineData(Query.OverlapCircleNonAlloc)]
    [InlineData(Query.OverlapPoint)]
    [InlineData(Query.Raycast)]
    public void A_destroyed_cart_found_by_a_query_is_not_kept_alive_by_the_physics(Query query)
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        PhysicsScene.Ground(0f);
        var (cart, shape) = BuildQueryAndDestroyCart(host, query);
        host.Step(5);
        Collect();
        Assert.False(shape.IsAlive, "the destroyed cart's shape is still reachable");
        Assert.False(cart.IsAlive, "the destroyed cart is still reachable");
    }

    /// <summary>
    /// Carts drawn ball by ball, battered until pieces break off, and destroyed, match after match: the room the
    /// physics keeps for them stops growing after the first few.
    /// </summary>
    [Fact]
    public void Carts_drawn_and_destroyed_match_after_match_keep_the_physics_room_flat()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        PhysicsScene.Ground(0f, 60f);
        var world = Physics2DSystem.Current.World;
        (int Proxies, int Entries, int Members) room = default;
        for (int match = 1; match <= 8; match++)
        {
            DrawBatterAndDestroy(host, balls: 150);
            // Three matches let the buffers reach their working size. The tuple taken here is
            // compared by value after match 8, so growth in any of the three numbers during the
            // last five matches fails the test.
            if (match == 3) room = Room(world);
        }
        Assert.Equal(room, Room(world));
    }

    private static (int Proxies, int Entries, int Members) Room(PhysicsWorld2D world) =>
        (world.BroadPhase.ProxyRoom, world.BroadPhase.EntryRoom, world.GroupRoom);

    private static void DrawBatterAndDestroy(HeadlessHost host, int balls)
    {
        var root = new GameObject("cart");
        var drawn = new List<Rigidbody2D>(balls);
        for (int i = 0; i < balls; i++)
        {
            // Rows of 30 balls from x = -1.5: i = 31 gives column 1 and row 1, so (-1.4, 0.15).
            // The division must stay an integer one, or the rows would become a slope.
            var at = new Vector2((i % 30) * PhysicsScene.Spacing - 1.5f, 0.05f + i / 30 * PhysicsScene.Spacing);
            var ball = PhysicsScene.Ball(at, parent: root.transform, name: $"Ball_{i}");
            ball.mass = PhysicsScene.BallMass;
            if (i > 0) PhysicsScene.Weld(ball, drawn[^1], breakForce: 2f);
            drawn.Add(ball);
            // Stepping after each ball makes the physics take in the cart one weld at a time
            // instead of as a finished whole.
            host.Step();
        }
        // Just 15 of the 150 balls are pushed, so they pull against their neighbours and strain
        // welds that give way at a force of 2.
        for (int i = 0; i < balls; i += 10) drawn[i].AddForce(new Vector2(0, 2f), ForceMode2D.Impulse);
        host.Step(30);
        EngineObject.Destroy(root);
        host.Step(2);
    }

    private static void Collect()
    {
        // The first pass queues unreachable objects that have finalizers, the wait lets those run,
        // and the second pass frees what they were still holding.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>
    /// Kept out of line so that the strong locals, root and balls, live in a stack frame that is
    /// gone before Collect runs. Inlined, they could stay reachable in the caller and make the test
    /// fail with no leak in the physics.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Chain, FixedJoint2D? Joint) BuildAndDestroyChain(HeadlessHost host, Rigidbody2D survivor, bool weld)
    {
        var root = new GameObject("cart");
        var balls = PhysicsScene.Chain(new Vector2(0f, 0.05f), 12, root.transform);
        // The joint sits on the survivor's object, not under root, so it outlives the chain and
        // the caller can check its connectedBody.
        var joint = weld ? PhysicsScene.Weld(survivor, balls[^1]) : null;
        // resting on the ground: its contacts fill the tracker's buffers
        host.Step(30);
        EngineObject.Destroy(root);
        return (new WeakReference(root), joint);
    }

    /// <summary>
    /// Not inlined for the same reason as the chain builder: found, balls and the query buffer must
    /// not linger in the test's own frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Cart, WeakReference Shape) BuildQueryAndDestroyCart(HeadlessHost host, Query query)
    {
        var root = new GameObject("cart");
        var balls = PhysicsScene.Chain(new Vector2(0f, 0.05f), 12, root.transform);
        host.Step(10);
        var target = PhysicsScene.Position(balls[5]);
        // All four queries aim at the place where ball 5 is after settling; the ray starts 2 above
        // it and points down. The non-allocating form returns a count, so there the collider is
        // taken from the ball itself once the count shows a hit.
        var found = query switch
        {
            Query.OverlapCircle => Physics2D.OverlapCircle(target, 0.01f),
            Query.OverlapCircleNonAlloc => Physics2D.OverlapCircleNonAlloc(target, 0.01f, new Collider2D[4]) > 0 ? balls[5].GetComponent<Collider2D>() : null,
            Query.OverlapPoint => Physics2D.OverlapPoint(target),
            _ => Physics2D.Raycast(target + new Vector2(0, 2f), -Vector2.UnitY).collider,
        };
        Assert.NotNull(found);
        // The shape is watched separately from the game object, since a query could leave one
        // reachable without the other.
        var shape = new WeakReference(found.Shape);
        EngineObject.Destroy(root);
        return (new WeakReference(root), shape);
    }
}
