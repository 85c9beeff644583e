using System.Buffers;

/// <summary>A pooled copy of a listener list, so a dispatch is unaffected by (un)subscriptions it causes.</summary>
internal readonly struct ListenerSnapshot<T> : IDisposable
{
    private readonly T[] buffer;
    private readonly int count;

    public ListenerSnapshot(List<T> listeners)
    {
        count = listeners.Count;
        buffer = ArrayPool<T>.Shared.Rent(count);
        listeners.CopyTo(buffer);
    }

    public ReadOnlySpan<T> Items => buffer.AsSpan(0, count);

    public void Dispose() => ArrayPool<T>.Shared.Return(buffer, clearArray: true);
}
