/*
 * Reads the calling thread's allocation counter around HeadlessHost steps and fails when steps
 * that should reuse their memory allocate. The tests create the host first, fill its world through
 * PhysicsScene, run whatever may allocate once, and only then read the counter. One further test
 * checks that the trigger scene measured here still reports its contacts. The crowd test also sets
 * the static Physics2D.reservedContacts, which has to be put back because it outlives the host.
 */
using System.Numerics;

namespace Engine.Tests.Physics2DTests;

/// <summary>Warm physics steps of the scenes a battle is made of allocate nothing.</summary>
public class StepAllocationTests
{
    private const int WarmUpSteps = 100;
    private const int MeasuredSteps = 200;

    public enum Resting { OnGround, InStaticTrigger, ChainUnderMovingTrigger }

    /// <summary>Keeps its body awake, as a driven cart is, so contacts are updated every step.</summary>
    private sealed class KeepAwake : Behaviour
    {
        /// <summary>
        /// Needs a Rigidbody2D on the same object; Awake guarantees it by adding this behaviour to
        /// the body's own object.
        /// </summary>
        protected internal override void FixedUpdate() => GetComponent<Rigidbody2D>()!.WakeUp();
    }

    private static Rigidbody2D Awake(Rigidbody2D body)
    {
        body.gameObject.AddComponent<KeepAwake>();
        return body;
    }

    private static void Build(Resting scene)
    {
        PhysicsScene.Ground(0f);
        if (scene == Resting.OnGround)
        {
            Awake(PhysicsScene.Ball(new Vector2(0, PhysicsScene.BallRadius)));
            return;
        }
        if (scene == Resting.InStaticTrigger)
        {
            // The balls stand at x = 0 to 1.2. The trigger below spans x from -0.4 to 1.6 and y
            // from -0.5 to 1, so it covers all five centres.
            for (int i = 0; i < 5; i++) Awake(PhysicsScene.Ball(new Vector2(i * 0.3f, PhysicsScene.BallRadius)));
            Trigger(new Vector2(0.6f, 0.25f), new Vector2(2f, 1.5f));
            return;
        }
        // Only the first ball is kept awake directly; the others are tied to it by welds.
        Awake(PhysicsScene.Chain(new Vector2(0, PhysicsScene.BallRadius), 20)[0]);
        var wall = Trigger(new Vector2(1f, 0.5f), new Vector2(0.5f, 1f));
        // A kinematic body of its own is what sets this trigger apart from the static one above.
        // It is given no velocity here.
        Awake(wall.gameObject.AddComponent<Rigidbody2D>(b => b.bodyType = RigidbodyType2D.Kinematic));
    }

    private static BoxCollider2D Trigger(Vector2 at, Vector2 size)
    {
        var go = new GameObject("trigger");
        go.transform.position = new Vector3(at, 0);
        return go.AddComponent<BoxCollider2D>(b => { b.size = size; b.isTrigger = true; });
    }

    [Theory]
    [InlineData(Resting.OnGround)]
    [InlineData(Resting.InStaticTrigger)]
    [InlineData(Resting.ChainUnderMovingTrigger)]
    public void A_warm_step_allocates_nothing(Resting scene)
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        Build(scene);
        host.Step(WarmUpSteps);
        // The counter belongs to this thread and only grows, so a garbage collection in between
        // cannot hide an allocation, but work on other threads is not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(MeasuredSteps);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // The total is tested, not the average: 40 bytes over 200 steps fails, although the
        // message then rounds 0.2 to "0 B per step".
        Assert.True(bytes == 0, $"{bytes / (double)MeasuredSteps:0} B per step");
    }

    [Fact]
    public void Touching_triggers_still_report_but_do_not_push()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        Build(Resting.InStaticTrigger);
        // Starts above the trigger's top at y = 1, so the enter happens during the run, and falls
        // between the balls at x = 0.3 and 0.6. Coming to rest within 0.01 of x = 0.45 shows that
        // nothing pushed it sideways.
        var ball = PhysicsScene.Ball(new Vector2(0.45f, 3f), name: "dropped");
        var journal = ball.gameObject.AddComponent<ContactJournal>();
        host.RunFor(2f);
        Assert.Equal(1, journal.entries.Count(e => e == "TriggerEnter trigger"));
        Assert.Contains("TriggerStay trigger", journal.entries);
        Assert.Contains("CollisionEnter ground", journal.entries);
        Assert.DoesNotContain("TriggerExit trigger", journal.entries);
        var resting = PhysicsScene.Position(ball);
        Assert.InRange(resting.X, 0.44f, 0.46f);
        Assert.InRange(resting.Y, PhysicsScene.BallRadius - 0.02f, PhysicsScene.BallRadius + 0.02f);
    }

    [Fact]
    public void A_pooled_body_shown_for_the_first_time_allocates_nothing_in_the_step()
    {
        using var host = PhysicsScene.WeightlessHost();
        var pooled = new List<GameObject>();
        for (int i = 0; i < 20; i++)
        {
            var go = PhysicsScene.Ball(new Vector2(i, 0), name: $"pooled {i}").gameObject;
            go.SetActive(false);
            pooled.Add(go);
        }
        host.Step();
        long stepBytes = 0;
        for (int i = 0; i < pooled.Count; i++)
        {
            pooled[i].SetActive(true);
            // Read after SetActive, so only the step is measured and not the cost of showing the
            // object.
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            // The first five bodies serve as warm-up; the other 15 are summed, hence the 15.0 in
            // the message.
            if (i >= 5) stepBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            pooled[i].SetActive(false);
            host.Step();
        }
        Assert.True(stepBytes == 0, $"{stepBytes / 15.0:0} B per first step of a pooled body");
    }
    [Fact]
    public void Reserved_contacts_let_a_crowd_meet_without_allocating_contacts()
    {
        long withoutReserve = FirstCrowdedStepBytes(reserved: 0);
        long withReserve = FirstCrowdedStepBytes(reserved: 400);
        // The control run: 20 balls make 20 * 19 / 2 = 190 pairs, and more than 100 bytes for each
        // proves that the scene does allocate without a reserve. The reserve of 400 leaves room
        // above 190.
        Assert.True(withoutReserve > 190 * 100, $"{withoutReserve} B without a reserve");
        Assert.True(withReserve == 0, $"{withReserve} B with a reserve");
    }

    /// <summary>Twenty balls shown at once on top of one another: 190 contacts made in one step.</summary>
    private static long FirstCrowdedStepBytes(int reserved)
    {
        // Set before the host is created, so the world starts with this reserve in force.
        Physics2D.reservedContacts = reserved;
        try
        {
            using var host = PhysicsScene.WeightlessHost();
            var crowd = new List<GameObject>();
            for (int i = 0; i < 20; i++)
            {
                var go = PhysicsScene.Ball(new Vector2(i * 0.01f, 0), name: $"crowd {i}").gameObject;
                go.SetActive(false);
                crowd.Add(go);
            }
            host.Step(WarmUpSteps);
            foreach (var go in crowd) go.SetActive(true);
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            // The host is disposed on leaving the try block, before this runs, so the world never
            // sees the reserve change.
            Physics2D.reservedContacts = 0;
        }
    }
}
