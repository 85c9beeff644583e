/*
 * Checks that colliders of each kind rest, answer point queries and report contacts according to
 * their true outline. Shape builds one object per kind around a common origin, without a body;
 * tests that need motion add a Rigidbody2D themselves. Contact messages are gathered by
 * ContactJournal components placed on the objects that should hear them.
 */
using System.Numerics;

namespace Engine.Tests.Physics2DTests;

public class ColliderTests
{
    public enum Kind { Circle, Box, Capsule, Polygon, ConcavePolygon }

    /// <summary>
    /// All kinds reach exactly 0.5 below their origin, which lets one expected resting height serve
    /// them all.
    /// </summary>
    private static GameObject Shape(Kind kind, Vector2 at)
    {
        var go = new GameObject(kind.ToString());
        go.transform.position = new Vector3(at, 0);
        switch (kind)
        {
            case Kind.Circle: go.AddComponent<CircleCollider2D>(c => c.radius = 0.5f); break;
            case Kind.Box: go.AddComponent<BoxCollider2D>(b => b.size = new Vector2(2f, 1f)); break;
            case Kind.Capsule: go.AddComponent<CapsuleCollider2D>(c => { c.size = new Vector2(2f, 1f); c.direction = CapsuleDirection2D.Horizontal; }); break;
            case Kind.Polygon: go.AddComponent<PolygonCollider2D>(p => p.points = [new(-1, -0.5f), new(1, -0.5f), new(0, 0.5f)]); break;
            case Kind.ConcavePolygon:
                // The vertex at (0, 0) cuts a notch into the top edge. The point (0, 0.2) lies in
                // the notch and is outside, while at x = 0.8 the edge is at 0.4, so (0.8, 0.2) is
                // inside.
                go.AddComponent<PolygonCollider2D>(p => p.points = [new(-1, -0.5f), new(1, -0.5f), new(1, 0.5f), new(0, 0f), new(-1, 0.5f)]);
                break;
        }
        return go;
    }

    [Theory]
    [InlineData(Kind.Circle)]
    [InlineData(Kind.Box)]
    [InlineData(Kind.Capsule)]
    [InlineData(Kind.Polygon)]
    [InlineData(Kind.ConcavePolygon)]
    public void Every_shape_rests_on_the_ground_with_its_lowest_point_on_it(Kind kind)
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        PhysicsScene.Ground(0f);
        var go = Shape(kind, new Vector2(0, 2));
        var body = go.AddComponent<Rigidbody2D>();
        // Without this a shape could tip over and its origin would settle at another height.
        body.freezeRotation = true;
        host.RunFor(3f);
        Assert.InRange(go.transform.position.Y, 0.46f, 0.53f);
        Assert.True(body.IsSleeping() || body.velocity.Length() < 0.01f);
    }

    [Theory]
    [InlineData(Kind.Box, 0.95f, 0.45f, true)]
    [InlineData(Kind.Box, 1.05f, 0f, false)]
    [InlineData(Kind.Capsule, 0.95f, 0f, true)]
    [InlineData(Kind.Capsule, 0.95f, 0.45f, false)]
    [InlineData(Kind.ConcavePolygon, 0f, 0.2f, false)]
    [InlineData(Kind.ConcavePolygon, 0.8f, 0.2f, true)]
    public void Overlap_point_follows_the_shape(Kind kind, float x, float y, bool inside)
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        var go = Shape(kind, Vector2.Zero);
        var collider = go.GetComponent<Collider2D>()!;
        // The collider's own test and the query over the whole scene must agree. For the capsule,
        // (0.95, 0.45) is about 0.64 from the cap centre at (0.5, 0), beyond its radius of 0.5,
        // though a box of that size contains it.
        Assert.Equal(inside, collider.OverlapPoint(new Vector2(x, y)));
        Assert.Equal(inside, Physics2D.OverlapPoint(new Vector2(x, y)) is not null);
    }

    [Fact]
    public void Collider_on_a_child_moves_with_its_body_and_both_objects_hear_the_contact()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        PhysicsScene.Ground(0f).gameObject.name = "ground";
        var root = new GameObject("root");
        root.transform.position = new Vector3(0, 3, 0);
        var child = new GameObject("foot", root.transform);
        child.transform.localPosition = new Vector3(1, -1, 0);
        child.AddComponent<CircleCollider2D>(c => c.radius = 0.25f);
        var body = root.AddComponent<Rigidbody2D>();
        // The foot is off to one side, so a body free to turn would topple around it.
        body.freezeRotation = true;
        var onBody = root.AddComponent<ContactJournal>();
        var onCollider = child.AddComponent<ContactJournal>();
        host.RunFor(3f);
        Assert.Same(body, child.GetComponent<Collider2D>()!.attachedRigidbody);
        Assert.InRange(child.transform.position.Y, 0.2f, 0.3f);
        // The foot rests at its radius, 0.25, and the root sits one unit higher, at 1.25.
        Assert.InRange(root.transform.position.Y, 1.2f, 1.3f);
        Assert.Contains("CollisionEnter ground", onBody.entries);
        Assert.Contains("CollisionEnter ground", onCollider.entries);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disabling_or_destroying_a_collider_reports_the_exit(bool destroy)
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        var ground = PhysicsScene.Ground(0f);
        ground.gameObject.name = "ground";
        var ball = PhysicsScene.Ball(new Vector2(0, 0.5f), radius: 0.2f);
        // The journal sits on the ground, so it survives the ball's destruction and can still
        // record the exit.
        var journal = ground.gameObject.AddComponent<ContactJournal>();
        host.RunFor(1f);
        // The contact must still be reported as staying, or the exit below would have nothing to
        // end.
        Assert.Equal("CollisionStay ball", journal.entries[^1]);
        if (destroy) EngineObject.Destroy(ball.gameObject);
        else ball.GetComponent<Collider2D>()!.enabled = false;
        // Destroying and disabling must both lead to a single exit within these few frames.
        host.RunFor(0.2f);
        Assert.Equal(["CollisionEnter ball", "CollisionStay ball", "CollisionExit ball"], journal.Collapsed());
    }
}
