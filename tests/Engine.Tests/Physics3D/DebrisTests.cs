/*
 * Drops small rigid pieces in a headless world and checks their fall, rest, callbacks and reuse
 * after hiding. Piece builds a body with its collider and a DebrisJournal, and Ground supplies the
 * floor where a test wants one. The tests then alternate between changing the scene and running
 * the host, and compare positions and the journal's entries. Some leave the ground out on purpose,
 * so that a piece can fall below zero.
 */
using System.Numerics;

namespace Engine.Tests.Physics3DTests;

public class DebrisTests
{
    /// <summary>
    /// The box is 1 high and centred at y = -0.5, so its top lies at y = 0 and heights in the tests
    /// are measured from there.
    /// </summary>
    private static void Ground()
    {
        var ground = new GameObject("ground") { tag = "Ground" };
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>(b => b.size = new Vector3(40, 1, 40));
    }

    private static (Rigidbody Body, DebrisJournal Journal) Piece(Vector3 at, bool sphere)
    {
        var go = new GameObject("piece");
        go.transform.position = at;
        // The tilt makes a box land on a corner or edge instead of flat, so it has to tip over
        // before it can rest.
        go.transform.rotation = Quat.Euler(20, 30, 40);
        if (sphere) go.AddComponent<SphereCollider>(s => s.radius = 0.2f);
        else go.AddComponent<BoxCollider>(b => b.size = new Vector3(0.3f, 0.2f, 0.4f));
        var body = go.AddComponent<Rigidbody>();
        return (body, go.AddComponent<DebrisJournal>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Debris_falls_onto_the_ground_and_comes_to_rest(bool sphere)
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        Ground();
        var (body, journal) = Piece(new Vector3(0, 3, 0), sphere);
        host.RunFor(0.5f);
        Assert.True(body.transform.position.Y < 2.5f, "it falls");
        host.RunFor(5f);
        // Covers both shapes: the sphere rests with its centre at 0.2, the box at 0.1, 0.15 or 0.2
        // depending on the side it lies on.
        Assert.InRange(body.transform.position.Y, 0.05f, 0.35f);
        Assert.True(body.velocity.Length() < 0.05f);
        Assert.Equal("CollisionEnter Ground", journal.entries[0]);
        Assert.DoesNotContain("CollisionExit Ground", journal.entries);
    }

    [Fact]
    public void A_destroyed_collider_a_piece_hit_is_not_kept_alive_by_the_physics()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        // no ground: the crate is the last thing the piece touches, and it falls on into nothing
        var (body, journal) = Piece(new Vector3(0, 1, 0), sphere: true);
        // The crate is made and destroyed in another method, so this one holds just a weak
        // reference to it.
        var crate = HitAndDestroyCrate(host);
        host.RunFor(0.5f);
        // Objects with finalizers outlive the first collection; the second one reclaims them after
        // their finalizers have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Destroying the crate must still report the exit to the piece that was lying on it.
        Assert.Equal(["CollisionEnter Crate", "CollisionExit Crate"], journal.entries);
        Assert.False(crate.IsAlive, "the destroyed crate is still reachable");
        Assert.True(body.transform.position.Y < 0f, "it falls once the crate is gone");
    }

    /// <summary>
    /// If this were inlined, the crate could stay reachable from a slot in the caller's frame, and
    /// the test would fail without any fault in the physics.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference HitAndDestroyCrate(HeadlessHost host)
    {
        var crate = new GameObject("crate") { tag = "Crate" };
        crate.transform.position = new Vector3(0, 0.25f, 0);
        crate.AddComponent<BoxCollider>(b => b.size = new Vector3(1, 0.5f, 1));
        // The crate's top is at y = 0.5 and the sphere starts at y = 1 with radius 0.2, so a
        // second is enough for it to fall and touch.
        host.RunFor(1f);
        EngineObject.Destroy(crate);
        host.Step();
        return new WeakReference(crate);
    }

    [Fact]
    public void Kinematic_debris_stays_where_it_is()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        Ground();
        var (body, _) = Piece(new Vector3(0, 3, 0), sphere: true);
        body.isKinematic = true;
        host.RunFor(1f);
        Assert.Equal(3f, body.transform.position.Y, 3);
        body.isKinematic = false;
        // VelocityChange ignores the mass: 2 units per second for half a second is already a drop
        // of 1, enough to pass 2.5 even before gravity is added.
        body.AddForce(new Vector3(0, -2, 0), ForceMode.VelocityChange);
        host.RunFor(0.5f);
        Assert.True(body.transform.position.Y < 2.5f);
    }

    [Fact]
    public void Debris_falling_through_a_trigger_hears_enter_and_exit_with_the_tag()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        var water = new GameObject("water") { tag = "Boundary" };
        water.AddComponent<BoxCollider>(b => { b.size = new Vector3(10, 0.5f, 10); b.isTrigger = true; });
        var (body, journal) = Piece(new Vector3(0, 2, 0), sphere: true);
        host.RunFor(2f);
        Assert.True(body.transform.position.Y < -2f, "a trigger does not hold it");
        // The whole list is compared, so a repeated enter, a missing exit or any collision entry
        // fails the test.
        Assert.Equal(["TriggerEnter Boundary", "TriggerExit Boundary"], journal.entries);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void Pooled_debris_shown_again_keeps_its_shape_unless_resized_and_falls_afresh(bool sphere, bool resized)
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        Ground();
        var (body, _) = Piece(new Vector3(0, 3, 0), sphere);
        var collider = body.GetComponent<Collider>()!;
        host.RunFor(2f);
        var shape = collider.ShapeHandle;
        body.gameObject.SetActive(false);
        host.Step();
        body.transform.position = new Vector3(1, 3, 0);
        // The cast holds because the resized case is given only with sphere set to false.
        if (resized) ((BoxCollider)collider).size = new Vector3(0.5f, 0.2f, 0.4f);
        body.gameObject.SetActive(true);
        host.RunFor(0.5f);
        Assert.NotNull(shape);
        // Compares identity, not equal contents: hiding and showing must reuse the same shape
        // object, and a new size must replace it.
        Assert.Equal(!resized, ReferenceEquals(shape, collider.ShapeHandle));
        Assert.True(body.transform.position.Y < 2.5f, "it falls again");
        // The piece was moved to x = 1 while hidden; staying near it shows that no sideways motion
        // is left from the first fall.
        Assert.InRange(body.transform.position.X, 0.9f, 1.1f);
    }
}
