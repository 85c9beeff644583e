namespace Engine.Physics3D;

/// <summary>
/// Collider pairs touching this step against last step: enter, stay and exit, in a stable order. A pair whose
/// bodies are all asleep or fixed is not re-tested by Jitter, so it is carried over as still touching.
/// </summary>
internal sealed class PairTracker3D
{
    public enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Room for a battle's debris touching at once, so the first volley does not grow the lists.</summary>
    private const int ExpectedPairs = 512;
    private readonly List<(long Key, Collider A, Collider B, bool Trigger)> current = new(ExpectedPairs);
    private readonly List<(long Key, Collider A, Collider B, bool Trigger)> previous = new(ExpectedPairs);
    private readonly List<(Phase, Collider, Collider, bool)> events = new(ExpectedPairs * 2);
    private static readonly Comparison<(long Key, Collider A, Collider B, bool Trigger)> ByKey = (x, y) => x.Key.CompareTo(y.Key);

    public IReadOnlyList<(Phase Kind, Collider A, Collider B, bool Trigger)> Events => events;

    public int EventCount => events.Count;

    public void BeginStep()
    {
        previous.Clear();
        previous.AddRange(current);
        current.Clear();
    }

    public void Touch(Collider a, Collider b, bool trigger)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        current.Add((((long)a.Id << 32) | (uint)b.Id, a, b, trigger));
    }

    public void EndStep(Func<Collider, bool> resting)
    {
        foreach (var p in previous)
            if (resting(p.A) && resting(p.B) && p.A.IsLive && p.B.IsLive) current.Add(p);
        current.Sort(ByKey);
        for (int i = current.Count - 1; i > 0; i--)
            if (current[i].Key == current[i - 1].Key) current.RemoveAt(i);
        events.Clear();
        int n = 0, o = 0;
        while (n < current.Count || o < previous.Count)
        {
            long now = n < current.Count ? current[n].Key : long.MaxValue;
            long before = o < previous.Count ? previous[o].Key : long.MaxValue;
            if (now == before) { Add(Phase.Stay, current[n++]); o++; }
            else if (now < before) Add(Phase.Enter, current[n++]);
            else Add(Phase.Exit, previous[o++]);
        }
    }

    private void Add(Phase phase, (long Key, Collider A, Collider B, bool Trigger) p) => events.Add((phase, p.A, p.B, p.Trigger));
}
