namespace Bench;

/// <summary>
/// The physics lines of the quick bench: the battle of two welded carts through our layer at three sizes,
/// the same scene on bare Aether (one compound body per cart), and the split of a 300-member group.
/// With --trace it also prints every step over 4 ms with Aether's phase timers.
/// </summary>
public static class PhysicsQuickBench
{
    public const float BattleSeconds = 60f;

    public static void Run(string[] args)
    {
        bool trace = args.Contains("--trace");
        double layer300 = 0;
        var sizes = args.Contains("--only300") ? new[] { 300 } : new[] { 100, 300, 600 };
        foreach (int balls in sizes)
        {
            var stats = PhysicsLayerBattle.Run(balls, BattleSeconds, (scene, step, s) =>
            {
                if (trace && s.StepMilliseconds(step) > 2.5)
                    Console.WriteLine($"  step {step}: {s.StepMilliseconds(step):0.00} ms, thread cpu {s.StepCpuMilliseconds(step):0.00} ms, {scene.Contacts} contacts, {scene.Describe()}");
            });
            if (balls == 300) layer300 = stats.Median;
            Console.WriteLine(stats.Summary($"battle-step 2x{balls}"));
        }
        foreach (var (ccd, broadPhase, label) in new[] { (true, false, "stock Aether"), (false, false, "stock Aether, no CCD"), (false, true, "Aether with our broad phase, no CCD") })
        {
            var stats = PhysicsBareAetherBattle.Run(300, BattleSeconds, ccd, broadPhase, (scene, step, s) =>
            {
                if (trace && s.StepMilliseconds(step) > 4)
                    Console.WriteLine($"  step {step}: {s.StepMilliseconds(step):0.00} ms, thread cpu {s.StepCpuMilliseconds(step):0.00} ms, {scene.Diagnostics()}");
            });
            Console.WriteLine(stats.Summary($"bare battle-step 2x300 ({label})") + $", layer/bare median {layer300 / stats.Median:0.00}");
        }
        var split = PhysicsGroupSplitBench.Run(300, 200);
        Console.WriteLine($"group-split 300: median {split.MedianMs:0.000} ms (max {split.MaxMs:0.000} ms, alloc {split.AllocBytes:0} B/split)");
    }
}
