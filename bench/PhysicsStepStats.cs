/*
 * Records wall time, thread CPU time, allocated bytes and start time for each step between Begin
 * and End, and reduces them to percentiles and a summary line. The arrays are sized once in the
 * constructor so that recording allocates nothing, and count marks how much of them is filled.
 * Calls go Begin, End, then optionally RecordContacts, all on the stepping thread since the byte
 * and CPU readings are per thread. Readers of the results work on sorted or plain copies, so the
 * step order is kept.
 */
using System.Diagnostics;

namespace Bench;

/// <summary>Per-step wall time and allocation of a physics run, summarised as median, p95 and max.</summary>
public sealed class PhysicsStepStats
{
    private readonly double[] milliseconds;
    private readonly long[] allocated;
    private readonly double[] cpuMilliseconds;
    private readonly DateTime[] startedAt;
    private readonly int[] contacts;
    private double startCpu;
    private int count;
    private long startTicks;
    private long startBytes;

    /// <summary>
    /// The capacity is a hard limit: one Begin more than that runs past the arrays and throws.
    /// </summary>
    public PhysicsStepStats(int capacity)
    {
        milliseconds = new double[capacity];
        allocated = new long[capacity];
        cpuMilliseconds = new double[capacity];
        startedAt = new DateTime[capacity];
        contacts = new int[capacity];
    }

    /// <summary>The world's contacts after the last ended step: what a step's time mostly follows.</summary>
    public void RecordContacts(int contactCount)
    {
        // Before the first End there is no step to attach the contacts to.
        if (count == 0) return;
        contacts[count - 1] = contactCount;
        contactsRecorded = true;
    }

    private bool contactsRecorded;

    public int MedianContacts
    {
        get
        {
            var sorted = contacts.AsSpan(0, count).ToArray();
            Array.Sort(sorted);
            // For an even count this is the upper of the two middle values.
            return count == 0 ? 0 : sorted[count / 2];
        }
    }

    public int Count => count;
    public int GcCollections { get; private set; }
    private int gcAtStart;

    public void Begin()
    {
        // Taken only at the first step, so the collection count spans the whole run, including
        // work between steps.
        if (count == 0) gcAtStart = GC.CollectionCount(0);
        startedAt[count] = Engine.Clock.UtcNow;
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        startCpu = PhysicsThreadClock.Milliseconds();
        // The timestamp is read last here and first in End, which keeps the cost of the other
        // readings out of the wall time.
        startTicks = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        long ticks = Stopwatch.GetTimestamp() - startTicks;
        cpuMilliseconds[count] = PhysicsThreadClock.Milliseconds() - startCpu;
        allocated[count] = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        // The increment must stay on the last array write, as the writes above still use the
        // current index.
        milliseconds[count++] = ticks * 1000.0 / Stopwatch.Frequency;
        GcCollections = GC.CollectionCount(0) - gcAtStart;
    }

    public double StepMilliseconds(int index) => milliseconds[index];
    public double StepCpuMilliseconds(int index) => cpuMilliseconds[index];
    public long StepBytes(int index) => allocated[index];

    /// <summary>When the step began, on the clock runtime events carry.</summary>
    public DateTime StepStartedAt(int index) => startedAt[index];
    /// <summary>
    /// Throws when no step has ended, as do Max and Mean.
    /// </summary>
    public double MaxCpu => cpuMilliseconds.AsSpan(0, count).ToArray().Max();

    public double Median => Percentile(0.5);
    public string Distribution => $"p50 {Percentile(0.5):0.00} p75 {Percentile(0.75):0.00} p90 {Percentile(0.9):0.00} p95 {Percentile(0.95):0.00} p99 {Percentile(0.99):0.00} max {Max:0.00}";
    public double P95 => Percentile(0.95);
    public double Max => milliseconds.AsSpan(0, count).ToArray().Max();
    public int StepsOver(double limit) => milliseconds.AsSpan(0, count).ToArray().Count(m => m > limit);
    /// <summary>Of <see cref="AllocPerStep"/>, what Aether's own step allocated, when the run measured it.</summary>
    public double? AetherAllocPerStep { get; set; }

    /// <summary>Mean time per step inside Aether's own step, when the run measured it.</summary>
    public double? AetherMeanMs { get; set; }

    public double Mean => milliseconds.AsSpan(0, count).ToArray().Average();

    public double AllocPerStep => count == 0 ? 0 : allocated.AsSpan(0, count).ToArray().Sum() / (double)count;

    private double Percentile(double p)
    {
        var sorted = milliseconds.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        // With 200 steps, p = 0.95 picks index 190 of the sorted times, without interpolation.
        // Needs at least one ended step.
        return sorted[Math.Min(count - 1, (int)(p * count))];
    }

    /// <summary>
    /// The layer's share is the overall mean minus Aether's: a mean of 2.0 ms with 1.5 ms inside
    /// Aether leaves 0.5 ms. Those parts appear only when the run set the Aether values.
    /// </summary>
    public string Summary(string name) =>
        $"{name}: median {Median:0.000} ms, p95 {P95:0.000} ms, alloc {AllocPerStep:0} B/step " +
        (AetherAllocPerStep is { } aether ? $"(Aether {aether:0} B, our layer {AllocPerStep - aether:0} B) " : "") +
        (AetherMeanMs is { } inside ? $"(mean {Mean:0.000} ms: Aether {inside:0.000} ms, our layer {Mean - inside:0.000} ms) " : "") +
        $"(max {Max:0.000} ms, max thread cpu {MaxCpu:0.000} ms, steps over 4 ms {StepsOver(4)}, gen0 GCs {GcCollections}, {Count} steps" + (contactsRecorded ? $", median {MedianContacts} contacts)" : ")");
}
