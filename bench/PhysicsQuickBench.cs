namespace Bench;

/// <summary>The physics lines of the quick bench.</summary>
public static class PhysicsQuickBench
{
    public const float BattleSeconds = 60f;

    public static void Run(string[] args)
    {
        bool trace = args.Contains("--trace");
        foreach (var (ccd, broadPhase) in new[] { (true, false), (false, false), (true, true), (false, true) })
        {
            var stats = PhysicsBareAetherBattle.Run(300, BattleSeconds, ccd, broadPhase, (scene, step, stats) =>
            {
                double ms = stats.StepMilliseconds(step);
                if (trace && ms > 4) Console.WriteLine($"  step {step}: {ms:0.00} ms, thread cpu {stats.StepCpuMilliseconds(step):0.00} ms, {scene.Diagnostics()}");
            });
            Console.WriteLine(stats.Summary($"bare-aether battle-step 2x300 ccd={(ccd ? "on" : "off")} broadphase={(broadPhase ? "group-aware" : "stock")}"));
            if (trace) Console.WriteLine("  " + stats.Distribution);
        }
    }
}
