namespace Bench;

/// <summary>A plain timed run of every quick benchmark, printing one line each.</summary>
public static class QuickRun
{
    public static int Run(string[] args)
    {
        Console.WriteLine($"quick bench on {Environment.ProcessorCount} cores");
        FrameBench.Quick();
        TweenBench.Quick();
        AnimatorBench.Quick();
        StorageBench.RunQuick();
        PlayerRecordSaveBench.RunQuick();
        PhysicsQuickBench.Run(args);
        CartQuickBench.Run();
        BattleFrameBench.Run();
        RenderQuickBench.Run();
        UiQuickBench.Run();
        RenderGalleryFps.Run();
        return 0;
    }
}
