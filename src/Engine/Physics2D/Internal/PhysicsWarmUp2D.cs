using System.Numerics;

namespace Engine.Physics2DInternal;

/// <summary>
/// Compiles the simulation code in the background and runs a small throwaway battle once per process when 2D
/// physics first starts (during loading), so that the code is compiled and optimised before the first real battle
/// instead of during its first seconds, where freshly compiled code made single steps take several milliseconds.
/// </summary>
internal static class PhysicsWarmUp2D
{
    private static int done;

    public static void RunOnce()
    {
        if (Interlocked.Exchange(ref done, 1) == 1) return;
        // nothing waits for it: a loading screen is never held back by compiling
        new Thread(() => PhysicsCodePreparer.PrepareAll()) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "physics code warm-up" }.Start();
        var world = new PhysicsWorld2D();
        var ground = world.CreateBody(null, new Pose2D(new Vector2(0, -1), 0), RigidbodyType2D.Static);
        world.CreateShape(ground, null).SetGeometry(ShapeDefinition.Box(Vector2.Zero, new Vector2(40, 2), 0));
        var left = Chain(world, new Vector2(-4, 0.5f), 1);
        var right = Chain(world, new Vector2(4, 0.5f), -1);
        var rock = world.CreateBody(null, new Pose2D(new Vector2(0, 3), 0), RigidbodyType2D.Dynamic);
        rock.Continuous = true;
        world.CreateShape(rock, null).SetGeometry(ShapeDefinition.Polygon([new(-0.2f, -0.2f), new(0.2f, -0.2f), new(0, 0.3f)]));
        var spring = world.CreateWeld(null);
        spring.Frequency = 5f;
        spring.DampingRatio = 0.5f;
        spring.BreakForce = 1e5f;
        world.Connect(spring, rock, right[0]);
        for (int step = 0; step < 150; step++)
        {
            left[0].PendingForce = new Vector2(40, 0);
            right[0].PendingForce = new Vector2(-40, 0);
            if (step == 75) world.SetActive(left[10], false);
            world.Step(0.02f);
        }
    }

    private static List<BodyNode> Chain(PhysicsWorld2D world, Vector2 start, float direction)
    {
        var chain = new List<BodyNode>(20);
        for (int i = 0; i < 20; i++)
        {
            var node = world.CreateBody(null, new Pose2D(start + new Vector2(direction * i * 0.1f, 0), 0), RigidbodyType2D.Dynamic);
            node.Mass = 0.1f;
            world.CreateShape(node, null).SetGeometry(ShapeDefinition.Circle(Vector2.Zero, 0.05f));
            if (i > 0)
            {
                var weld = world.CreateWeld(null);
                weld.BreakForce = 1e4f;
                world.Connect(weld, node, chain[^1]);
            }
            chain.Add(node);
        }
        var box = world.CreateBody(null, new Pose2D(start + new Vector2(0, 0.4f), 0), RigidbodyType2D.Dynamic);
        world.CreateShape(box, null).SetGeometry(ShapeDefinition.Capsule(Vector2.Zero, new Vector2(0.3f, 0.6f), true));
        world.Connect(world.CreateWeld(null), box, chain[0]);
        return chain;
    }
}
