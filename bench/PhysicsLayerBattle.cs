/*
 * Drives two carts of welded balls against each other inside a walled arena and measures each
 * fixed step of the physics layer. The constructor builds walls and carts in a HeadlessHost, and
 * StepOnce then pushes the wheels, runs one FixedStep and advances the step counter that serves as
 * the drivers' clock. Run plays a throwaway battle first, disposes it, then builds the measured
 * one and wraps each StepOnce in PhysicsStepStats. The arrays indexed by side (0 left, 1 right)
 * are filled by BuildCart and read by Drive, so both carts must exist before the first step.
 */
using System.Numerics;
using Engine;
using Engine.Physics2DInternal;

namespace Bench;

/// <summary>
/// The battle scene through our physics layer: every ball, wheel and seat is its own object with a
/// Rigidbody2D and a collider, welded by FixedJoint2D (frequency 0, limit 10000) to the ball before it,
/// wheels and seat welded to their nearest ball; seats and wheels listen for contacts. One measured step is
/// the 2D physics system's fixed step: moves, group upkeep, Aether, weld checks, write-back and callbacks.
/// </summary>
internal sealed class PhysicsLayerBattle : IDisposable
{
    public const float BreakLimit = 10000f;

    private readonly HeadlessHost host = new(framesPerSecond: 50);
    private readonly Physics2DSystem system;
    private readonly Rigidbody2D[][] wheels = new Rigidbody2D[2][];
    private readonly Rigidbody2D[] seats = new Rigidbody2D[2];
    private readonly List<Rigidbody2D>[] balls = new List<Rigidbody2D>[2];
    private readonly float cartMass;
    private readonly float timeOffset;
    private int stepCount;

    /// <param name="variant">0 is the bench's battle; others start the right cart a little farther and shift the drivers' rhythm, for other courses of the same fight</param>
    public PhysicsLayerBattle(int ballsPerCart, int variant = 0)
    {
        // The host field initializer has already run here, so Current is read only once a host
        // exists.
        system = Physics2DSystem.Current;
        // The floor is 2 high around y = -1, so its top lies at y = 0; the side walls are 1 wide
        // around x = -20 and 20, leaving inner faces at -19.5 and 19.5.
        Wall(new Vector2(0, -1), new Vector2(60, 2));
        Wall(new Vector2(-20, 10), new Vector2(1, 40));
        Wall(new Vector2(20, 10), new Vector2(1, 40));
        cartMass = PhysicsCartShape.CartMass(ballsPerCart);
        timeOffset = 0.37f * variant;
        // Only the right cart moves with the variant: variant 2 starts it at x = 6.5 while the
        // left stays at -6, and timeOffset becomes 0.74.
        for (int side = 0; side < 2; side++) BuildCart(side, ballsPerCart, new Vector2(side == 0 ? -6f : 6f + 0.25f * variant, 1.2f));
        // The new objects go through one host step before any StepOnce; stepCount stays 0, so the
        // drivers' time still begins at timeOffset.
        host.Step();
    }

    public Physics2DSystem System => system;
    public List<Rigidbody2D> Balls(int side) => balls[side];
    public int Contacts => system.World.World.ContactCount;

    /// <summary>
    /// Groups of a single member are left out, so the list shows how far the carts have broken up,
    /// for example "52/40/9".
    /// </summary>
    public string Describe() =>
        $"seats {seats[0].position} {seats[1].position}, " + PhysicsBareAetherBattle.Diagnostics(system.World.World) + $", groups {string.Join("/", system.World.Groups.Where(g => g.Members.Count > 1).Select(g => g.Members.Count))}, broken {system.World.BrokenWelds.Count}";

    public void StepOnce()
    {
        Drive();
        system.FixedStep(PhysicsBareAetherBattle.Step);
        stepCount++;
    }

    private void Drive()
    {
        for (int side = 0; side < 2; side++)
        {
            var self = seats[side].position.X;
            var other = seats[1 - side].position.X;
            // Time comes from stepCount and not from a real clock, so a course doesn't depend on
            // how fast the machine runs. The driver's force is halved because the same value is
            // then added to each wheel of the cart.
            var force = PhysicsBattleDriver.Force(side, timeOffset + stepCount * PhysicsBareAetherBattle.Step, self, other, seats[side].velocity.X, cartMass) / 2;
            foreach (var w in wheels[side]) w.AddForce(force);
        }
    }

    private static void Wall(Vector2 center, Vector2 size)
    {
        var go = new GameObject("wall") { tag = "Ground" };
        go.transform.position = new Vector3(center, 0);
        go.AddComponent<BoxCollider2D>(b => { b.size = size; b.sharedMaterial = new PhysicsMaterial2D(0.8f); });
    }

    private void BuildCart(int side, int count, Vector2 at)
    {
        var root = new GameObject($"cart{side}");
        root.transform.position = new Vector3(at, 0);
        var list = balls[side] = new List<Rigidbody2D>(count);
        var ballMaterial = new PhysicsMaterial2D(PhysicsCartShape.BallFriction);
        foreach (var p in PhysicsCartShape.Balls(count))
        {
            var ball = Body(root, $"Ball_{list.Count}", p, PhysicsCartShape.BallMass);
            ball.gameObject.AddComponent<CircleCollider2D>(c => { c.radius = PhysicsCartShape.BallRadius; c.sharedMaterial = ballMaterial; });
            // The weld is made before the ball joins the list, so list[^1] is still the previous
            // ball. The first ball has none to hold on to, which gives count - 1 welds along the
            // chain.
            if (list.Count > 0) Weld(ball, list[^1]);
            list.Add(ball);
        }
        var wheelMaterial = new PhysicsMaterial2D(PhysicsCartShape.WheelFriction);
        wheels[side] = PhysicsCartShape.Wheels().Select((p, i) =>
        {
            var wheel = Body(root, $"Wheel_{i}", p, PhysicsCartShape.WheelMass);
            wheel.gameObject.AddComponent<CircleCollider2D>(c => { c.radius = PhysicsCartShape.WheelRadius; c.sharedMaterial = wheelMaterial; });
            wheel.gameObject.AddComponent<PhysicsContactCounter>();
            // The balls must be in the list by now, as the wheel is welded to one of them.
            Weld(wheel, Nearest(list, p));
            return wheel;
        }).ToArray();
        var seatAt = PhysicsCartShape.Seat(count);
        var seat = seats[side] = Body(root, "Seat", seatAt, PhysicsCartShape.SeatMass);
        seat.gameObject.AddComponent<BoxCollider2D>(b => b.size = new Vector2(PhysicsCartShape.SeatSize));
        seat.gameObject.AddComponent<PhysicsContactCounter>();
        Weld(seat, Nearest(list, seatAt));
    }

    private static Rigidbody2D Body(GameObject root, string name, Vector2 local, float mass)
    {
        var go = new GameObject(name, root.transform);
        go.transform.localPosition = new Vector3(local, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        return rb;
    }

    /// <summary>
    /// The joint component lives on a and points at b; force and torque share the same limit.
    /// </summary>
    private static void Weld(Rigidbody2D a, Rigidbody2D b)
    {
        var joint = a.gameObject.AddComponent<FixedJoint2D>();
        joint.breakForce = BreakLimit;
        joint.breakTorque = BreakLimit;
        joint.connectedBody = b;
    }

    /// <summary>
    /// Local positions can be compared directly because balls, wheels and seat are children of the
    /// same cart root. On a tie the earlier ball wins, and an empty list would yield null despite
    /// the exclamation mark.
    /// </summary>
    private static Rigidbody2D Nearest(List<Rigidbody2D> list, Vector2 local) =>
        list.MinBy(b => Vector2.DistanceSquared(new Vector2(b.transform.localPosition.X, b.transform.localPosition.Y), local))!;

    public void Dispose() => host.Dispose();

    /// <summary>Runs the given game time and returns the per-step statistics, after a warm-up battle.</summary>
    public static PhysicsStepStats Run(int ballsPerCart, float seconds, Action<PhysicsLayerBattle, int, PhysicsStepStats>? onStep = null, int variant = 0)
    {
        // the world is made ready as the game's is
        Physics2D.reservedContacts = Tarvelin.GameBoot.ReservedContacts;
        Physics2D.reservedBodies = Tarvelin.GameBoot.ReservedBodies;
        // The block disposes the warm-up host before the measured scene creates its own. The
        // warm-up uses the same ball count but always variant 0.
        using (var warm = new PhysicsLayerBattle(ballsPerCart))
        {
            // the measuring code is compiled too, or the first measured step pays for it
            var warmStats = new PhysicsStepStats(200);
            for (int i = 0; i < 200; i++)
            {
                warmStats.Begin();
                warm.StepOnce();
                warmStats.End();
            }
        }
        using var scene = new PhysicsLayerBattle(ballsPerCart, variant);
        // The cast drops a trailing partial step, and the result also sizes the statistics arrays,
        // so the loop fills them exactly.
        int steps = (int)(seconds / PhysicsBareAetherBattle.Step);
        var stats = new PhysicsStepStats(steps);
        // These counters are running totals, so their values from before the loop are subtracted
        // to leave out what building the scene cost.
        long aetherBefore = scene.system.World.AetherAllocatedBytes;
        long aetherTicksBefore = scene.system.World.AetherStepTicks;
        for (int i = 0; i < steps; i++)
        {
            stats.Begin();
            scene.StepOnce();
            stats.End();
            // Contacts are stored after End because they belong to the last ended step; the
            // callback also runs outside the measured span, so its printing isn't charged to a
            // step.
            stats.RecordContacts(scene.Contacts);
            onStep?.Invoke(scene, i, stats);
        }
        stats.AetherAllocPerStep = (scene.system.World.AetherAllocatedBytes - aetherBefore) / (double)steps;
        // Stopwatch ticks become milliseconds, then a mean per step. The global prefix is needed
        // because this class's System property hides the namespace of that name.
        stats.AetherMeanMs = (scene.system.World.AetherStepTicks - aetherTicksBefore) * 1000.0 / global::System.Diagnostics.Stopwatch.Frequency / steps;
        return stats;
    }
}
