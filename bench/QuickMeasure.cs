/*
 * Runs an action unmeasured for warm-up, then times each sample and averages the calling thread's
 * allocation over all samples.
 */
using System.Diagnostics;

namespace Bench;

/// <summary>Times a frame-like action many times and reports the median, p95 and bytes allocated per call.</summary>
public static class QuickMeasure
{
    public readonly record struct Result(double MedianMs, double P95Ms, double MaxMs, double BytesPerCall);

    public static Result Run(Action action, int warmup, int samples)
    {
        for (var i = 0; i < warmup; i++) action();
        var times = new double[samples];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < samples; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)samples;
        Array.Sort(times);
        // With 200 samples these are the sorted entries 100, 190 and 199; at least one sample is
        // needed.
        return new Result(times[samples / 2], times[(int)(samples * 0.95)], times[^1], bytes);
    }
}
