/*
 * Chooses which quick benchmarks to run from the command line and runs them one after another in
 * this process. Each narrowing flag runs its own part and returns at once, so when several are
 * given the first one tested here wins. Without any of them the whole list runs.
 */
namespace Bench;

/// <summary>A plain timed run of every quick benchmark, printing one line each.</summary>
public static class QuickRun
{
    public static int Run(string[] args)
    {
        Console.WriteLine($"quick bench on {Environment.ProcessorCount} cores");
        if (args.Contains("--battle-frame-only"))
        {
            BattleFrameBench.Run(args.Contains("--alloc-types"), args.Contains("--trace"));
            return 0;
        }
        if (args.Contains("--physics-only"))
        {
            PhysicsQuickBench.Run(args);
            return 0;
        }
        if (args.Contains("--skin-preview"))
        {
            SkinPreviewBench.Run();
            return 0;
        }
        if (args.Contains("--window-battle"))
        {
            WindowBattleFrames.Run();
            return 0;
        }
        if (args.Contains("--session"))
        {
            SessionBench.Run(longSession: true);
            return 0;
        }
        if (args.Contains("--frames"))
        {
            SessionBench.Run(longSession: false);
            return 0;
        }
        if (args.Contains("--storage"))
        {
            // Both storage benchmarks run here, the general one and the player record.
            StorageBench.RunQuick();
            PlayerRecordSaveBench.RunQuick();
            return 0;
        }
        FrameBench.Quick();
        TweenBench.Quick();
        AnimatorBench.Quick();
        StorageBench.RunQuick();
        PlayerRecordSaveBench.RunQuick();
        // The arguments are passed on, so physics options such as --only300 or --trace work in the
        // full run too.
        PhysicsQuickBench.Run(args);
        CartQuickBench.Run();
        // Only --alloc-types reaches this benchmark here; --trace is passed on just with
        // --battle-frame-only.
        BattleFrameBench.Run(args.Contains("--alloc-types"));
        RenderQuickBench.Run();
        UiQuickBench.Run();
        RenderGalleryFps.Run();
        WindowBattleFrames.Run();
        SessionBench.Run(longSession: false);
        return 0;
    }
}
