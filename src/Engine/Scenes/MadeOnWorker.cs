namespace Engine;

/// <summary>
/// A value made once per process on a worker while a loading screen runs, and handed to the first taker that asks
/// for it with the same key, so that taker does not make it in a frame. A taker that comes while it is being made
/// waits for it; after the first take none is made again.
/// </summary>
internal sealed class MadeOnWorker<TKey, TValue> where TKey : IEquatable<TKey> where TValue : class
{
    private readonly object gate = new();
    private Task<(TValue Value, TKey Key)>? making;
    private bool taken;

    public void StartOnce(TKey key, Func<TKey, TValue> make)
    {
        lock (gate)
            if (!taken) making ??= Task.Run(() => (make(key), key));
    }

    /// <summary>The value when one was made for this key; otherwise null, and none is made later.</summary>
    public TValue? Take(TKey key)
    {
        Task<(TValue Value, TKey Key)>? started;
        lock (gate)
        {
            started = making;
            making = null;
            taken = true;
        }
        if (started is null) return null;
        var (value, made) = started.GetAwaiter().GetResult();
        return made.Equals(key) ? value : null;
    }
}
