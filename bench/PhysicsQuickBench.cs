namespace Bench;

/// <summary>
/// The physics lines of the quick bench: the battle of two welded carts through our layer at three sizes,
/// the same scene on bare Aether (one compound body per cart), and the split of a 300-member group.
/// With --trace it also prints every step over 2.5 ms (or 1 ms of thread CPU) and every step that allocated; --trace-jit
/// names what was compiled during a slow step; --cold first runs a battle in a
/// process where the physics code has not been compiled yet; --split-only, --only300, --only600 narrow the run;
/// --variants N also runs the 2x1000 battle along N - 1 other courses (--course K: only the K-th).
/// </summary>
public static class PhysicsQuickBench
{
    public const float BattleSeconds = 60f;

    public static void Run(string[] args)
    {
        bool trace = args.Contains("--trace");
        using var jit = args.Contains("--trace-jit") ? new JitEventListener(JitEventListener.CurrentThreadId()) : null;
        // as in the game: the warm-up runs when the game scene loads, the first battle comes after the home screen
        var warmUp = System.Diagnostics.Stopwatch.StartNew();
        Engine.Physics2DInternal.PhysicsWarmUp2D.RunOnce();
        Console.WriteLine($"physics warm-up at load: {warmUp.Elapsed.TotalMilliseconds:0} ms (then 1 s idle before the first battle)");
        if (!args.Contains("--cold")) Thread.Sleep(1000);
        if (args.Contains("--split-only"))
        {
            PrintSplit();
            return;
        }
        double layer300 = 0;
        if (args.Contains("--cold"))
            Console.WriteLine(PhysicsBareAetherBattle.Run(300, BattleSeconds, false, true, (scene, step, s) =>
            {
                if (trace && s.StepMilliseconds(step) > 2.5) Console.WriteLine($"  step {step}: {s.StepMilliseconds(step):0.00} ms, {scene.Diagnostics()}");
            }).Summary("first battle in a cold process, bare Aether with our broad phase"));
        var sizes = args.Contains("--only300") ? new[] { 300 } : args.Contains("--only600") ? new[] { 600 } : args.Contains("--only1000") ? new[] { 1000 } : new[] { 100, 300, 600, 1000 };
        foreach (int balls in sizes)
        {
            var slowSteps = new List<int>();
            var stats = PhysicsLayerBattle.Run(balls, BattleSeconds, (scene, step, s) =>
            {
                if (s.StepCpuMilliseconds(step) > 1) slowSteps.Add(step);
                if (trace) TraceStep(scene, step, s);
            });
            if (balls == 300) layer300 = stats.Median;
            if (jit is not null) PrintCompiled(jit, stats, slowSteps);
            Console.WriteLine(stats.Summary($"battle-step 2x{balls}"));
        }
        if (Option(args, "--variants") is > 1 and var variants) PrintVariants(variants, trace, Option(args, "--course"));
        foreach (var (ccd, broadPhase, label) in new[] { (true, false, "stock Aether"), (false, false, "stock Aether, no CCD"), (false, true, "Aether with our broad phase, no CCD") })
        {
            var stats = PhysicsBareAetherBattle.Run(300, BattleSeconds, ccd, broadPhase, (scene, step, s) =>
            {
                if (trace && s.StepMilliseconds(step) > 2.5)
                    Console.WriteLine($"  step {step}: {s.StepMilliseconds(step):0.00} ms, thread cpu {s.StepCpuMilliseconds(step):0.00} ms, {scene.Diagnostics()}");
            });
            Console.WriteLine(stats.Summary($"bare battle-step 2x300 ({label})") + $", layer/bare median {layer300 / stats.Median:0.00}");
        }
        PrintSplit();
    }

    private static void TraceStep(PhysicsLayerBattle scene, int step, PhysicsStepStats s)
    {
        if (s.StepBytes(step) > 0) Console.WriteLine($"  step {step}: allocated {s.StepBytes(step)} B, {scene.Contacts} contacts");
        if (s.StepMilliseconds(step) > 2.5 || s.StepCpuMilliseconds(step) > 1 || step % 500 == 0)
            Console.WriteLine($"  step {step}: {s.StepMilliseconds(step):0.00} ms, thread cpu {s.StepCpuMilliseconds(step):0.00} ms, {scene.Contacts} contacts, {scene.Describe()}");
    }

    private static int Option(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int n) ? n : 0;
    }

    /// <summary>
    /// The 2x1000 battle along other courses (carts a little farther apart, drivers on shifted rhythms): one course's
    /// worst step says as much about where its carts happened to lock up as about the code.
    /// </summary>
    private static void PrintVariants(int variants, bool trace, int only)
    {
        var worst = new List<double>();
        var worstCpu = new List<double>();
        for (int variant = 1; variant < variants; variant++)
        {
            if (only > 0 && variant != only) continue;
            var stats = PhysicsLayerBattle.Run(1000, BattleSeconds, trace ? TraceStep : null, variant);
            worst.Add(stats.Max);
            worstCpu.Add(stats.MaxCpu);
            Console.WriteLine(stats.Summary($"  course {variant}"));
        }
        worst.Sort();
        worstCpu.Sort();
        Console.WriteLine($"battle-step 2x1000 over {variants - 1} other courses: worst step median {worst[worst.Count / 2]:0.000} ms (max {worst[^1]:0.000} ms), thread cpu median {worstCpu[worstCpu.Count / 2]:0.000} ms (max {worstCpu[^1]:0.000} ms)");
    }

    /// <summary>What the runtime compiled on the stepping thread during each step that took over 1 ms of its CPU.</summary>
    private static void PrintCompiled(JitEventListener jit, PhysicsStepStats stats, List<int> slowSteps)
    {
        Thread.Sleep(1500);
        foreach (int step in slowSteps)
        {
            var to = step + 1 < stats.Count ? stats.StepStartedAt(step + 1) : DateTime.MaxValue;
            var methods = jit.Between(stats.StepStartedAt(step), to).ToList();
            Console.WriteLine($"  step {step}: thread cpu {stats.StepCpuMilliseconds(step):0.00} ms, compiled {methods.Count}: {string.Join(", ", methods.Take(12))}");
        }
    }

    private static void PrintSplit()
    {
        var split = PhysicsGroupSplitBench.Run(300, 200);
        Console.WriteLine($"group-split 300: median {split.MedianMs:0.000} ms (max {split.MaxMs:0.000} ms, alloc {split.AllocBytes:0} B/split)");
        foreach (int piece in new[] { 40, 120, 500 })
        {
            var step = PhysicsCartSplitBench.Run(1000, piece, 60);
            Console.WriteLine($"cart-split 1000, piece of {piece}: step median {step.MedianMs:0.000} ms (max {step.MaxMs:0.000} ms, alloc {step.AllocBytes:0} B/split)");
        }
    }
}
