namespace Engine;

/// <summary>
/// The behaviours called in one phase (Update, FixedUpdate or LateUpdate), in registration order.
/// Removal leaves a hole that is compacted between iterations, so removing during a call is safe.
/// </summary>
internal sealed class PhaseList(Func<Behaviour, int> getSlot, Action<Behaviour, int> setSlot)
{
    /// <summary>Room for a battle's behaviours, so pooled pieces shown mid-play do not grow the list.</summary>
    private readonly List<Behaviour?> items = new(1024);
    private int holes;

    public int Count => items.Count - holes;

    public void Add(Behaviour b)
    {
        if (getSlot(b) >= 0) return;
        setSlot(b, items.Count);
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        var slot = getSlot(b);
        if (slot < 0) return;
        items[slot] = null;
        setSlot(b, -1);
        holes++;
    }

    public void Run(Action<Behaviour> call)
    {
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            var b = items[i];
            if (b is null || b.IsPendingDestroy) continue;
            try { call(b); }
            catch (Exception e) { Debug.LogException(e); }
        }
        Compact();
    }

    private void Compact()
    {
        if (holes == 0) return;
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var b = items[read];
            if (b is null) continue;
            items[write] = b;
            setSlot(b, write);
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
