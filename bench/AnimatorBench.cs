using BenchmarkDotNet.Attributes;
using Engine;
using Tarvelin;

namespace Bench;

/// <summary>A frame of 100 animated characters on the game's own rig and clips, half sitting and half standing.</summary>
[MemoryDiagnoser]
public class AnimatorBench
{
    private HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(seed: 1);
        for (var i = 0; i < 100; i++)
        {
            var root = new GameObject($"Character{i}");
            CharacterRig.Build(root.transform);
            var animator = root.AddComponent<Animator>(CharacterClips.AddStates);
            animator.CrossFade(i % 2 == 0 ? "Sit" : "Stand", 0.3f);
        }
        host.Step(60);
    }

    [Benchmark]
    public void Frame() => host!.Step();

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    public static void Quick()
    {
        var bench = new AnimatorBench();
        bench.Setup();
        var r = QuickMeasure.Run(bench.Frame, 5000, 3000);
        Console.WriteLine($"animators 100: median {r.MedianMs * 1000:0.0} us/frame, p95 {r.P95Ms * 1000:0.0} us/frame, alloc {r.BytesPerCall:0} B/frame");
        bench.Cleanup();
    }
}
