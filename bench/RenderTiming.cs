using System.Diagnostics;

namespace Bench;

/// <summary>Times one piece of per-frame work: median milliseconds and bytes allocated per frame after a warm-up.</summary>
public static class RenderTiming
{
    public static (double medianMs, double bytesPerFrame) Measure(Action frame, int warmup = 120, int frames = 300)
    {
        for (var i = 0; i < warmup; i++) frame();
        var times = new double[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        return (times[frames / 2], bytes / (double)frames);
    }

    public static void Print(string name, (double medianMs, double bytesPerFrame) r)
        => Console.WriteLine(FormattableString.Invariant($"{name}: median {r.medianMs:0.000} ms, {r.bytesPerFrame:0} bytes allocated per frame"));
}
