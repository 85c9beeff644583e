/*
 * Simulates two carts ramming each other directly on an Aether world, without the engine's game
 * objects or joints. The constructor builds the ground, the walls and one body per cart. StepOnce
 * then pushes both carts through Drive and advances the world by one fixed step, and stepCount
 * serves as the clock that drives their rhythm. Run times those steps on a fresh scene, and
 * Diagnostics turns the world's own timers and contact list into a line of text.
 */
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Bench;

/// <summary>
/// The battle scene on bare Aether: each cart is one compound body carrying every ball, both wheels and the seat,
/// driven into the other cart on a walled ground. The baseline our physics layer is measured against.
/// </summary>
public sealed class PhysicsBareAetherBattle
{
    public const float Step = 0.02f;

    private readonly World world;
    private readonly Body[] carts = new Body[2];
    private int stepCount;
    /// <summary>
    /// Passed to the world by ref on each step, so the field can't be readonly.
    /// </summary>
    private SolverIterations iterations = new() { VelocityIterations = 8, PositionIterations = 3, TOIVelocityIterations = 8, TOIPositionIterations = 20, AutoClearForces = true };

    public PhysicsBareAetherBattle(int ballsPerCart, bool continuousCollision, bool groupAwareBroadPhase)
    {
        if (groupAwareBroadPhase)
        {
            var broadPhase = new Engine.Physics2DInternal.GroupBroadPhase();
            world = new World(broadPhase);
            // The contact manager belongs to the world, so it can be attached only after the world
            // has been constructed with this broad phase.
            broadPhase.Attach(world.ContactManager);
        }
        else world = new World();
        world.Gravity = new AVector2(0, -9.81f);
        // Two units high and centred at y = -1, so the ground's surface lies at y = 0. The walls'
        // inner faces are at x = -19.5 and 19.5.
        var ground = world.CreateRectangle(60, 2, 1, new AVector2(0, -1), 0, BodyType.Static);
        ground.FixtureList[0].Friction = 0.8f;
        world.CreateRectangle(1, 40, 1, new AVector2(-20, 10), 0, BodyType.Static);
        world.CreateRectangle(1, 40, 1, new AVector2(20, 10), 0, BodyType.Static);
        for (int side = 0; side < 2; side++)
            carts[side] = CreateCart(ballsPerCart, side == 0 ? -6f : 6f, continuousCollision);
    }

    public World World => world;

    private Body CreateCart(int balls, float x, bool continuousCollision)
    {
        // The wheels sit 0.55 below the body's origin with radius 0.5, so a cart starts with 1.2 -
        // 0.55 - 0.5 = 0.15 of clearance above the ground.
        var body = world.CreateBody(new AVector2(x, 1.2f), 0, BodyType.Dynamic);
        body.IgnoreCCD = !continuousCollision;
        // Aether derives mass from density times area, so dividing by the circle's area gives each
        // ball exactly BallMass. With 300 balls the body weighs 30 + 1 + 0.5 = 31.5.
        float ballDensity = PhysicsCartShape.BallMass / (MathF.PI * PhysicsCartShape.BallRadius * PhysicsCartShape.BallRadius);
        foreach (var p in PhysicsCartShape.Balls(balls))
            body.CreateCircle(PhysicsCartShape.BallRadius, ballDensity, new AVector2(p.X, p.Y)).Friction = PhysicsCartShape.BallFriction;
        float wheelDensity = PhysicsCartShape.WheelMass / (MathF.PI * PhysicsCartShape.WheelRadius * PhysicsCartShape.WheelRadius);
        foreach (var w in PhysicsCartShape.Wheels())
            body.CreateCircle(PhysicsCartShape.WheelRadius, wheelDensity, new AVector2(w.X, w.Y)).Friction = PhysicsCartShape.WheelFriction;
        var seat = PhysicsCartShape.Seat(balls);
        float size = PhysicsCartShape.SeatSize;
        body.CreateRectangle(size, size, PhysicsCartShape.SeatMass / (size * size), new AVector2(seat.X, seat.Y));
        return body;
    }

    /// <summary>Aether's own phase timers of the last step (its diagnostics count stopwatch ticks as TimeSpan ticks).</summary>
    public string Diagnostics() => Diagnostics(world);

    public static string Diagnostics(World world)
    {
        // A TimeSpan tick is 100 ns. If the stopwatch runs at 1e9 ticks per second the scale is
        // 0.01, and a raw reading of 100 ms means 1 ms.
        double scale = 1e7 / System.Diagnostics.Stopwatch.Frequency;
        string Ms(TimeSpan t) => (t.TotalMilliseconds * scale).ToString("0.00");
        var pairs = world.ContactManager.BroadPhase is Engine.Physics2DInternal.GroupBroadPhase g ? $"{g.EntryCount} entries, {g.PairCount} pairs, " : "";
        int touching = 0;
        // The contact list is a ring whose head is a sentinel, not a contact, so the walk starts
        // after the head and ends on returning to it.
        for (var c = world.ContactList.Next; c != world.ContactList; c = c.Next)
            if (c.IsTouching) touching++;
        return $"{pairs}toi {Ms(world.ContinuousPhysicsTime)} solve {Ms(world.SolveUpdateTime)} new contacts {Ms(world.NewContactsTime)} narrow phase {Ms(world.ContactsUpdateTime)}, {world.ContactCount} contacts ({touching} touching)";
    }

    public void Drive()
    {
        for (int side = 0; side < 2; side++)
        {
            var self = carts[side];
            // Halved because the loop below applies it once at each of the two wheels. Forces only
            // accumulate until the world steps, so the second cart still sees the first one's
            // position from before this step.
            var force = PhysicsBattleDriver.Force(side, stepCount * Step, self.Position.X, carts[1 - side].Position.X, self.LinearVelocity.X, self.Mass) / 2;
            foreach (var w in PhysicsCartShape.Wheels())
                self.ApplyForce(new AVector2(force.X, force.Y), self.GetWorldPoint(new AVector2(w.X, w.Y)));
        }
    }

    public void StepOnce()
    {
        // Forces have to be applied before the step, which clears them when it ends
        // (AutoClearForces), so they are needed anew each time.
        Drive();
        world.Step(Step, ref iterations);
        stepCount++;
    }

    /// <summary>Runs the given game time and returns the per-step statistics, after a short warm-up.</summary>
    public static PhysicsStepStats Run(int ballsPerCart, float seconds, bool continuousCollision, bool groupAwareBroadPhase, Action<PhysicsBareAetherBattle, int, PhysicsStepStats>? onStep = null)
    {
        // A separate battle runs the code hot, so the measured scene still starts from the initial
        // layout.
        var warm = new PhysicsBareAetherBattle(ballsPerCart, continuousCollision, groupAwareBroadPhase);
        for (int i = 0; i < 200; i++) warm.StepOnce();

        var scene = new PhysicsBareAetherBattle(ballsPerCart, continuousCollision, groupAwareBroadPhase);
        // The cast drops a partial step: 0.05 s gives 2 steps, not 2.5.
        int steps = (int)(seconds / Step);
        var stats = new PhysicsStepStats(steps);
        for (int i = 0; i < steps; i++)
        {
            stats.Begin();
            scene.StepOnce();
            stats.End();
            // Called after End, so the callback's own work stays out of this step's timing.
            onStep?.Invoke(scene, i, stats);
        }
        return stats;
    }
}
