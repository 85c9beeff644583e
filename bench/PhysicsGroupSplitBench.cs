/*
 * Builds a straight chain of welded balls, then repeatedly cuts and restores the weld in its
 * middle. Each pass first enables the weld and calls Prepare untimed, so that the timed part,
 * disabling it and calling Prepare again, starts from one whole group. Only the later half of the
 * passes counts towards the results, leaving the earlier half as warm-up.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Physics2DInternal;

namespace Bench;

/// <summary>
/// Splits a 300-member weld group in two by disabling its middle weld, and joins it again, many times;
/// times the split (the group upkeep that follows the change) and what it allocates.
/// </summary>
internal static class PhysicsGroupSplitBench
{
    public static (double MedianMs, double MaxMs, double AllocBytes) Run(int members, int repeats)
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        var system = Physics2DSystem.Current;
        // There is no ground here, so without this the chain would fall during the host's step.
        Physics2D.gravity = Vector2.Zero;
        var balls = new List<Rigidbody2D>(members);
        FixedJoint2D? middle = null;
        for (int i = 0; i < members; i++)
        {
            var go = new GameObject($"Ball_{i}");
            go.transform.position = new Vector3(i * PhysicsCartShape.Spacing, 0, 0);
            go.AddComponent<CircleCollider2D>(c => c.radius = PhysicsCartShape.BallRadius);
            var rb = go.AddComponent<Rigidbody2D>();
            if (i > 0)
            {
                var joint = go.AddComponent<FixedJoint2D>(j => j.breakForce = PhysicsLayerBattle.BreakLimit);
                joint.connectedBody = balls[^1];
                // With 300 members this is the weld between balls 149 and 150, giving two halves
                // of 150. At least two members are needed, or middle stays null and the loop
                // throws.
                if (i == members / 2) middle = joint;
            }
            balls.Add(rb);
        }
        host.Step();
        var times = new double[repeats];
        long allocated = 0;
        for (int r = 0; r < repeats; r++)
        {
            middle!.enabled = true;
            system.Prepare();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            middle.enabled = false;
            system.Prepare();
            times[r] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (r >= repeats / 2) allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        var split = times.Skip(repeats / 2).Order().ToArray();
        // For an even count the median is the upper of the two middle values. The divisor matches
        // the passes counted: 5 repeats skip 2 and average over 3.
        return (split[split.Length / 2], split[^1], allocated / (double)(repeats - repeats / 2));
    }
}
