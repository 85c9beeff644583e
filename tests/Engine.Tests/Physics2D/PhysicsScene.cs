/*
 * Builds the balls, ground and welds that the 2D physics tests share, from ordinary game objects
 * and components. Chain is made of Ball and Weld, and the shared constants let tests work out
 * positions by index. The objects go into the current engine world, so a host has to be created
 * first.
 */
using System.Numerics;

namespace Engine.Tests.Physics2DTests;

/// <summary>Small builders for 2D physics tests: balls, ground, welded chains.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Half of Spacing, so neighbours in a chain just touch.
    /// </summary>
    public const float BallRadius = 0.05f;
    public const float Spacing = 0.1f;
    public const float BallMass = 0.1f;

    /// <summary>A host at 50 frames a second with gravity switched off.</summary>
    public static HeadlessHost WeightlessHost()
    {
        var host = new HeadlessHost(framesPerSecond: 50);
        // Written after the host is constructed, so nothing in its construction can replace the
        // zero. The caller owns the host and must dispose it.
        Physics2D.gravity = Vector2.Zero;
        return host;
    }

    public static Rigidbody2D Ball(Vector2 at, float radius = BallRadius, int layer = 0, Transform? parent = null, string name = "ball")
    {
        var go = new GameObject(name, parent) { layer = layer };
        go.transform.position = new Vector3(at, 0);
        go.AddComponent<CircleCollider2D>(c => c.radius = radius);
        return go.AddComponent<Rigidbody2D>();
    }

    public static BoxCollider2D Ground(float topY = 0f, float width = 100f, int layer = 0)
    {
        var go = new GameObject("ground") { layer = layer, tag = "Ground" };
        // The box is 2 high, so its centre lies 1 below the wanted surface: topY = 0 gives a box
        // from -2 to 0.
        go.transform.position = new Vector3(0, topY - 1f, 0);
        return go.AddComponent<BoxCollider2D>(b => b.size = new Vector2(width, 2f));
    }

    public static FixedJoint2D Weld(Rigidbody2D a, Rigidbody2D b, float breakForce = float.PositiveInfinity, float frequency = 0f)
    {
        var joint = a.gameObject.AddComponent<FixedJoint2D>();
        joint.frequency = frequency;
        joint.breakForce = breakForce;
        // Connected last, when frequency and break force already have their final values. The
        // joint lives on a, so destroying a's object takes the weld with it.
        joint.connectedBody = b;
        return joint;
    }

    /// <summary>A horizontal chain of balls, each welded to the one before it.</summary>
    public static List<Rigidbody2D> Chain(Vector2 start, int count, Transform? parent = null, float breakForce = 10000f)
    {
        var balls = new List<Rigidbody2D>(count);
        for (int i = 0; i < count; i++)
        {
            var ball = Ball(start + new Vector2(i * Spacing, 0), parent: parent, name: $"Ball_{i}");
            ball.mass = BallMass;
            // Ball 0 has nothing before it, so a chain of 12 has 11 welds.
            if (i > 0) Weld(ball, balls[i - 1], breakForce);
            balls.Add(ball);
        }
        return balls;
    }

    public static Vector2 Position(Component c) => new(c.transform.position.X, c.transform.position.Y);
}
