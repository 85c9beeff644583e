/*
 * Drops, shoots and welds bodies in a headless 50-frames-a-second world, then checks which
 * collision and trigger callbacks fire and what the overlap and ray queries return. Scenes come
 * from PhysicsScene, a ContactJournal attached to a body records the callbacks, and the host is
 * run by time, by condition or by a single step before the results are read. Expected indices and
 * distances follow from the builders' geometry, so a change to the ball spacing or radius there
 * changes the numbers here.
 */
using System.Numerics;

namespace Engine.Tests.Physics2DTests;

public class ContactCallbackTests
{
    private sealed class VelocityProbe : Behaviour
    {
        /// <summary>
        /// Must be set by the callback passed to AddComponent, because FixedUpdate reads it without
        /// a null check.
        /// </summary>
        public Rigidbody2D body = null!;
        public Vector2 lastVelocity;

        protected internal override void FixedUpdate() => lastVelocity = body.velocity;
    }

    private sealed class DestroyOnHit : Behaviour, ICollisionEnter2D
    {
        /// <summary>
        /// Switches its own collider off and destroys its own object while the physics is still
        /// delivering the contact, so the step has to cope with a body that goes away under it.
        /// </summary>
        public void OnCollisionEnter2D(Collision2D collision)
        {
            GetComponent<Collider2D>()!.enabled = false;
            Destroy(gameObject);
        }
    }

    [Fact]
    public void Trigger_pass_through_gives_enter_stays_then_one_exit()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        var zone = new GameObject("zone");
        zone.transform.position = new Vector3(0, 0, 0);
        zone.AddComponent<BoxCollider2D>(b => { b.size = new Vector2(4, 1); b.isTrigger = true; });
        var ball = PhysicsScene.Ball(new Vector2(0, 3), radius: 0.1f, name: "ball");
        var journal = ball.gameObject.AddComponent<ContactJournal>();
        // The ball has to fall 3.6 units, from 3 to below -0.6, to leave the zone completely. At
        // 9.81 that takes about 0.86 seconds, so two seconds cover enter, stay and exit.
        host.RunFor(2f);
        Assert.Equal(["TriggerEnter zone", "TriggerStay zone", "TriggerExit zone"], journal.Collapsed());
        Assert.True(journal.entries.Count(e => e == "TriggerStay zone") > 1);
    }

    [Fact]
    public void Relative_velocity_at_impact_matches_the_falling_speed()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        PhysicsScene.Ground(0f).gameObject.name = "ground";
        var ball = PhysicsScene.Ball(new Vector2(0, 5), radius: 0.2f);
        var probe = ball.gameObject.AddComponent<VelocityProbe>(p => p.body = ball);
        var journal = ball.gameObject.AddComponent<ContactJournal>();
        Vector2 speedBefore = default;
        Assert.True(host.RunUntil(() =>
        {
            // The probe is copied only while the journal is empty, so the value kept dates from
            // before the first callback and is not the speed after the bounce or stop.
            if (journal.entries.Count == 0) speedBefore = probe.lastVelocity;
            return journal.entries.Count > 0;
        }, 5f));
        Assert.Equal("CollisionEnter ground", journal.entries[0]);
        float reported = journal.lastEnterRelativeVelocity.Length();
        // Falling 4.8 units, from 5 to a resting centre of 0.2, gives about the square root of 2 *
        // 9.81 * 4.8, or 9.7. The floor of 8 keeps the ratio check below from passing on two
        // speeds near zero.
        Assert.True(speedBefore.Length() > 8f);
        Assert.InRange(reported, speedBefore.Length() * 0.95f, speedBefore.Length() * 1.05f);
    }

    [Fact]
    public void Contact_reaches_the_chain_member_that_was_hit()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        var chain = PhysicsScene.Chain(new Vector2(0, 0), 11);
        foreach (var b in chain) b.bodyType = RigidbodyType2D.Static;
        var journals = chain.Select(b => b.gameObject.AddComponent<ContactJournal>()).ToList();
        // Chain balls sit at x = 0, 0.1, 0.2 and so on, so x = 0.7 is straight above index 7. With
        // radius 0.03 the stone is narrow enough to come down on that ball alone.
        var stone = PhysicsScene.Ball(new Vector2(0.7f, 1f), radius: 0.03f, name: "stone");
        host.RunFor(1f);
        int hit = journals.FindIndex(j => j.entries.Contains("CollisionEnter stone"));
        Assert.Equal(7, hit);
        Assert.Equal(1, journals.Count(j => j.entries.Contains("CollisionEnter stone")));
    }

    [Fact]
    public void Destroying_itself_inside_its_collision_callback_is_safe()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        PhysicsScene.Ground(0f);
        var balls = Enumerable.Range(0, 5).Select(i => PhysicsScene.Ball(new Vector2(i * 0.5f, 0.5f), radius: 0.2f)).ToList();
        foreach (var b in balls) b.gameObject.AddComponent<DestroyOnHit>();
        var other = PhysicsScene.Ball(new Vector2(5, 2), radius: 0.2f, name: "other");
        host.RunFor(2f);
        // The list still holds the C# references, so this passes only because the engine's ==
        // treats a destroyed body as null.
        Assert.All(balls, b => Assert.True(b == null));
        Assert.Empty(host.Log.Errors);
        Assert.InRange(PhysicsScene.Position(other).Y, 0.15f, 0.25f);
    }

    [Theory]
    [InlineData(20, 20)]
    [InlineData(50, 30)]
    public void Overlap_circle_non_alloc_stops_at_the_buffer_size(int bufferSize, int expected)
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        for (int i = 0; i < 30; i++)
        {
            // Integer division gives six columns and five rows, 0.3 apart: i = 8 lands at (0.6,
            // 0.3). The grid spans 1.5 by 1.2 around the query centre, so radius 5 covers all 30,
            // while the extra ball at x = 40 stays out of reach.
            var b = PhysicsScene.Ball(new Vector2(i % 6 * 0.3f, i / 6 * 0.3f), radius: 0.1f);
            b.bodyType = RigidbodyType2D.Static;
        }
        PhysicsScene.Ball(new Vector2(40, 0), radius: 0.1f).bodyType = RigidbodyType2D.Static;
        var results = new Collider2D[bufferSize];
        int count = Physics2D.OverlapCircleNonAlloc(new Vector2(0.75f, 0.6f), 5f, results);
        Assert.Equal(expected, count);
        // Unused slots stay null and are filtered out. With a buffer of 50 the 30 hits must be 30
        // different colliders, so a collider reported twice would fail here.
        Assert.Equal(count, results.Distinct().Count(r => r is not null));
    }

    [Fact]
    public void Queries_report_the_member_collider_inside_a_group()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        var chain = PhysicsScene.Chain(new Vector2(0, 0), 10);
        foreach (var b in chain) b.bodyType = RigidbodyType2D.Static;
        host.Step();
        Assert.Same(chain[4].GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(0.4f, 0.01f)));
        var hit = Physics2D.Raycast(new Vector2(0.6f, 2f), new Vector2(0, -1));
        Assert.Same(chain[6].GetComponent<Collider2D>(), hit.collider);
        // The ray starts at y = 2 and meets the top of the ball at y = 0.05, hence 1.95.
        Assert.InRange(hit.distance, 1.94f, 1.96f);
    }
}
