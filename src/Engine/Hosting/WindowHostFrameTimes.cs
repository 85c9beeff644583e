using System.Diagnostics;

namespace Engine;

/// <summary>
/// Times the window's frames from a moment of game time on: the update, and the draw up to the picture being shown.
/// <see cref="Summary"/> gives their medians and 95th percentiles, the frames drawn per second and the processor time a
/// frame, of all threads (the software rasterizer's too) and of the main thread, which updates and hands the GL its work.
/// </summary>
internal sealed class WindowHostFrameTimes(float from)
{
    private readonly List<double> updates = new(4096);
    private readonly List<double> draws = new(4096);
    private long updateStart;
    private long drawStart;
    private long firstDraw;
    private long lastDraw;
    private TimeSpan firstCpu;
    private double firstMainCpu;
    private double lastMainCpu;

    public bool Recording { get; private set; }

    public void Tick(float gameTime) => Recording = gameTime >= from;

    public void UpdateStarts() => updateStart = Stopwatch.GetTimestamp();

    public void UpdateEnds()
    {
        if (Recording) updates.Add(Stopwatch.GetElapsedTime(updateStart).TotalMilliseconds);
    }

    public void DrawStarts() => drawStart = Stopwatch.GetTimestamp();

    public void DrawEnds()
    {
        if (!Recording) return;
        lastDraw = Stopwatch.GetTimestamp();
        lastMainCpu = ThreadClock.Milliseconds();
        if (draws.Count == 0) (firstDraw, firstCpu, firstMainCpu) = (drawStart, ProcessCpu(), lastMainCpu);
        draws.Add(Stopwatch.GetElapsedTime(drawStart, lastDraw).TotalMilliseconds);
    }

    public string Summary()
    {
        if (draws.Count < 2) return "window frame times: too few frames recorded";
        var seconds = Stopwatch.GetElapsedTime(firstDraw, lastDraw).TotalSeconds;
        var cpu = ProcessCpu() - firstCpu;
        return FormattableString.Invariant(
            $"window frame times: {draws.Count} frames, draw median {Percentile(draws, 0.5):0.00} ms p95 {Percentile(draws, 0.95):0.00} ms, update median {Percentile(updates, 0.5):0.00} ms p95 {Percentile(updates, 0.95):0.00} ms, {(draws.Count - 1) / seconds:0.0} frames per second, {cpu.TotalMilliseconds / (draws.Count - 1):0.0} ms of processor time a frame (all threads), {(lastMainCpu - firstMainCpu) / (draws.Count - 1):0.0} ms of it on the main thread");
    }

    private static TimeSpan ProcessCpu()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    private static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }
}
