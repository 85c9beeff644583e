/*
 * Measures the bytes that physics steps allocate on the current thread and demands zero.
 * WithGameReserves sets the static reserves before a test creates its host, and clears them
 * afterwards. The ramming test builds two welded carts between walls, lets Ram behaviours drive
 * them together, and uses HitCounter to prove they really met. The breaking test weakens one weld
 * of a settled chain and counts the break. Building the scene and the first steps stay outside the
 * measured span.
 */
using System.Numerics;

namespace Engine.Tests.Physics2DTests;

/// <summary>
/// A battle's physics allocates nothing once the world is made ready the way the game makes it: carts ramming
/// each other, pressed together, and pieces breaking off them.
/// </summary>
public class BattleStepAllocationTests
{
    private const int GameReservedContacts = 8192;
    private const int GameReservedBodies = 1024;
    private const float BreakLimit = 10000f;
    private const int BallsPerRow = 41;

    /// <summary>Drives every ball of a cart at the other cart, backing off now and then, so the carts ram again and again.</summary>
    private sealed class Ram : Behaviour
    {
        public Transform target = null!;
        public float period;
        public float acceleration = 14f;
        private float time;

        protected internal override void FixedUpdate()
        {
            time += Time.fixedDeltaTime;
            float toward = MathF.Sign(target.position.X - transform.position.X);
            // Pushes for the first 70% of each period and backs off for the rest: with a period of
            // 3, that is 2.1 seconds in and 0.9 out.
            float drive = time % period < period * 0.7f ? toward : -toward;
            // Multiplying by the ball's mass makes the acceleration independent of it, and since
            // each ball is pushed, a cart moves as a whole.
            GetComponent<Rigidbody2D>()!.AddForce(new Vector2(drive * acceleration * PhysicsScene.BallMass, 0));
        }
    }

    /// <summary>Counts the hits a cart's ball takes from the other cart.</summary>
    private sealed class HitCounter : Behaviour, ICollisionEnter2D
    {
        public Transform otherCart = null!;
        /// <summary>
        /// Shared by all counters of both carts, so a test must zero it before measuring.
        /// </summary>
        public static int hits;

        public void OnCollisionEnter2D(Collision2D collision)
        {
            // Comparing parents leaves out the ground, the walls and balls of the same cart.
            if (ReferenceEquals(collision.transform.parent, otherCart)) hits++;
        }
    }

    private sealed class BreakCounter : Behaviour, IJointBreak2D
    {
        public int breaks;

        public void OnJointBreak2D(FixedJoint2D joint) => breaks++;
    }

    [Theory]
    [InlineData(300, 1500)]
    [InlineData(1000, 400)]
    public void Two_carts_ramming_each_other_step_without_allocating(int balls, int steps)
    {
        WithGameReserves(() =>
        {
            // the first battle of a process meets a few lazily made runtime caches
            using (var warm = new HeadlessHost(framesPerSecond: 50))
            {
                Battle(balls);
                warm.Step(200);
            }
            using var host = new HeadlessHost(framesPerSecond: 50);
            Battle(balls);
            // The first step takes on the new objects, which does allocate, so it runs before the
            // measurement.
            host.Step();
            HitCounter.hits = 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(steps);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Without enough contacts a zero byte count would prove nothing; 300 balls need more
            // than 30 hits.
            Assert.True(HitCounter.hits > balls / 10, $"the carts met {HitCounter.hits} times");
            Assert.True(bytes == 0, $"{bytes} B over {steps} steps ({bytes / (double)steps:0.0} B per step)");
        });
    }

    [Fact]
    public void A_big_piece_breaking_off_a_cart_allocates_nothing_in_its_step()
    {
        WithGameReserves(() =>
        {
            using var host = new HeadlessHost(framesPerSecond: 50);
            PhysicsScene.Ground(0f);
            var chain = PhysicsScene.Chain(new Vector2(-7.5f, PhysicsScene.BallRadius), 150, breakForce: BreakLimit);
            var weak = chain[100].GetComponent<FixedJoint2D>()!;
            var counter = weak.gameObject.AddComponent<BreakCounter>();
            host.Step(50);
            // Lowered only after the chain has settled. The other welds keep their limit of 10000,
            // so the kick at the end breaks this one alone.
            weak.breakForce = 1e-4f;
            chain[^1].AddForce(new Vector2(0, 50f), ForceMode2D.Impulse);
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(20);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(1, counter.breaks);
            Assert.False(weak.enabled);
            Assert.True(bytes == 0, $"{bytes} B in the steps of the break");
        });
    }

    /// <summary>
    /// The reserves are static, so finally puts them back to zero for the tests that follow, even
    /// when an assertion fails.
    /// </summary>
    private static void WithGameReserves(Action test)
    {
        Physics2D.reservedContacts = GameReservedContacts;
        Physics2D.reservedBodies = GameReservedBodies;
        try { test(); }
        finally
        {
            Physics2D.reservedContacts = 0;
            Physics2D.reservedBodies = 0;
        }
    }

    private static void Battle(int balls)
    {
        PhysicsScene.Ground(0f, 60f);
        Wall(-20f);
        Wall(20f);
        var left = Cart("left", new Vector2(-6f, 0.3f), balls);
        var right = Cart("right", new Vector2(6f, 0.3f), balls);
        // The unequal periods let the carts drift in and out of step, so they meet in varying
        // ways.
        Drive(left, right, 3f);
        Drive(right, left, 2.3f);
    }

    private static void Wall(float x)
    {
        var go = new GameObject("wall");
        go.transform.position = new Vector3(x, 10f, 0);
        go.AddComponent<BoxCollider2D>(b => b.size = new Vector2(1f, 40f));
    }

    /// <summary>A scribbled box of welded balls: rows laid left to right, then right to left, each ball welded to the one before.</summary>
    private static List<Rigidbody2D> Cart(string name, Vector2 at, int count)
    {
        var root = new GameObject(name).transform;
        var balls = new List<Rigidbody2D>(count);
        for (int i = 0; i < count; i++)
        {
            int row = i / BallsPerRow, along = i % BallsPerRow;
            // Odd rows run backwards so that consecutive balls stay neighbours: ball 40 ends row 0
            // at column 40, and ball 41 starts row 1 at 41 - 1 - 0 = 40, directly above it.
            float x = (row % 2 == 0 ? along : BallsPerRow - 1 - along) * PhysicsScene.Spacing - 2f;
            var ball = PhysicsScene.Ball(at + new Vector2(x, row * PhysicsScene.Spacing), parent: root, name: $"Ball_{i}");
            ball.mass = PhysicsScene.BallMass;
            if (i > 0) PhysicsScene.Weld(ball, balls[i - 1], BreakLimit);
            balls.Add(ball);
        }
        return balls;
    }

    private static void Drive(List<Rigidbody2D> cart, List<Rigidbody2D> other, float period)
    {
        // Cart puts its balls directly under one root, so the first ball's parent identifies the
        // whole cart.
        var otherCart = other[0].transform.parent!;
        foreach (var ball in cart)
        {
            ball.gameObject.AddComponent<Ram>(r => { r.target = other[0].transform; r.period = period; });
            ball.gameObject.AddComponent<HitCounter>(h => h.otherCart = otherCart);
        }
    }
}
