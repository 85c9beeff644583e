using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>One frame of a headless world that the bench fills in <see cref="Build"/> and warms up before measuring.</summary>
[MemoryDiagnoser]
public abstract class HeadlessFrameBench
{
    private HeadlessHost? host;

    protected virtual int? Seed => 1;

    protected abstract int WarmUpFrames { get; }

    protected abstract void Build();

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(seed: Seed);
        Build();
        host.Step(WarmUpFrames);
    }

    [Benchmark]
    public void Frame() => host!.Step();

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    /// <summary>The quick run's line: <paramref name="warmUpCalls"/> frames first, then 3000 measured.</summary>
    protected static void Quick<TBench>(int warmUpCalls, Func<QuickMeasure.Result, string> line)
        where TBench : HeadlessFrameBench, new()
    {
        var bench = new TBench();
        bench.Setup();
        Console.WriteLine(line(QuickMeasure.Run(bench.Frame, warmUpCalls, 3000)));
        bench.Cleanup();
    }
}
