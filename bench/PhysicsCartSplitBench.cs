using System.Diagnostics;
using Engine;

namespace Bench;

/// <summary>
/// A piece breaking off a cart of a thousand balls resting on the ground beside another: one weld of the cart's
/// chain is switched off, and the step that follows (the group upkeep, pairing the piece with what it touches, the
/// solve) is timed; the weld is switched on again and the cart settles before the next time. The same cut is made
/// many times, so the figure does not hang on where a battle happened to tear its carts.
/// </summary>
internal static class PhysicsCartSplitBench
{
    public static (double MedianMs, double MaxMs, double AllocBytes) Run(int balls, int piece, int repeats)
    {
        using var scene = new PhysicsLayerBattle(balls);
        for (int i = 0; i < 50; i++) scene.System.FixedStep(PhysicsBareAetherBattle.Step);
        var cut = scene.Balls(0)[balls - piece].GetComponent<FixedJoint2D>()!;
        var times = new double[repeats];
        long allocated = 0;
        for (int r = 0; r < repeats; r++)
        {
            cut.enabled = false;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            scene.System.FixedStep(PhysicsBareAetherBattle.Step);
            times[r] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (r >= repeats / 2) allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            cut.enabled = true;
            for (int i = 0; i < 3; i++) scene.System.FixedStep(PhysicsBareAetherBattle.Step);
        }
        var measured = times.Skip(repeats / 2).Order().ToArray();
        return (measured[measured.Length / 2], measured[^1], allocated / (double)(repeats - repeats / 2));
    }
}
