namespace Bench;

/// <summary>Times one piece of per-frame work: median milliseconds and bytes allocated per frame after a warm-up.</summary>
public static class RenderTiming
{
    public static (double medianMs, double bytesPerFrame) Measure(Action frame, int warmup = 120, int frames = 300)
    {
        var result = QuickMeasure.Run(frame, warmup, frames);
        return (result.MedianMs, result.BytesPerCall);
    }

    public static void Print(string name, (double medianMs, double bytesPerFrame) r)
        => Console.WriteLine(FormattableString.Invariant($"{name}: median {r.medianMs:0.000} ms, {r.bytesPerFrame:0} bytes allocated per frame"));
}
