using System.Numerics;
using Engine;

namespace Bench;

/// <summary>
/// A warm pool of welded balls shown again, as a drawn stroke does: bytes per ball for showing it (its body and
/// collider coming back), then bytes per weld for welding the shown balls into one group, each round after hiding all.
/// </summary>
public static class PhysicsPooledActivation
{
    private const float Spacing = 0.1f;

    public readonly record struct Result(double BytesPerActivation, double BytesPerWeld);

    public static Result Run(int balls, int rounds)
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        Physics2D.gravity = Vector2.Zero;
        var bodies = new List<Rigidbody2D>(balls);
        var joints = new List<FixedJoint2D>(balls);
        for (int i = 0; i < balls; i++)
        {
            var go = new GameObject($"ball{i}");
            go.transform.position = new Vector3(i * Spacing, 0, 0);
            go.AddComponent<CircleCollider2D>(c => c.radius = Spacing / 2);
            bodies.Add(go.AddComponent<Rigidbody2D>());
            joints.Add(go.AddComponent<FixedJoint2D>(j => j.enabled = false));
        }
        host.Step();
        Result last = default;
        for (int r = 0; r < rounds; r++)
        {
            Hide(bodies, joints);
            host.Step();
            long start = GC.GetAllocatedBytesForCurrentThread();
            foreach (var b in bodies) b.gameObject.SetActive(true);
            host.Step();
            long shown = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 1; i < balls; i++)
            {
                joints[i].connectedBody = bodies[i - 1];
                joints[i].enabled = true;
                joints[i].breakForce = 10000f;
            }
            host.Step();
            long welded = GC.GetAllocatedBytesForCurrentThread();
            last = new Result((shown - start) / (double)balls, (welded - shown) / (double)(balls - 1));
        }
        return last;
    }

    private static void Hide(List<Rigidbody2D> bodies, List<FixedJoint2D> joints)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            joints[i].connectedBody = null;
            joints[i].enabled = false;
            bodies[i].gameObject.SetActive(false);
            bodies[i].transform.position = new Vector3(i * Spacing, 0, 0);
        }
    }
}
