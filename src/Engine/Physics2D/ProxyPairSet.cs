namespace Engine.Physics2DInternal;

/// <summary>
/// A set of proxy-id pairs with open addressing, cleared in constant time by bumping a generation.
/// Grows (and allocates) only when it meets more pairs than ever before.
/// </summary>
internal sealed class ProxyPairSet
{
    private long[] keys;
    private int[] generations;
    private int generation = 1;
    private int count;

    /// <param name="slots">a power of two: room for half as many pairs before the set grows</param>
    public ProxyPairSet(int slots = 1024)
    {
        keys = new long[slots];
        generations = new int[slots];
    }

    public void Clear()
    {
        count = 0;
        if (++generation == int.MaxValue)
        {
            Array.Clear(generations);
            generation = 1;
        }
    }

    public static long Key(int proxyA, int proxyB) =>
        proxyA < proxyB ? ((long)proxyA << 32) | (uint)proxyB : ((long)proxyB << 32) | (uint)proxyA;

    public void Add(long key)
    {
        if ((count + 1) * 2 > keys.Length) Grow();
        int mask = keys.Length - 1;
        for (int slot = Hash(key) & mask; ; slot = (slot + 1) & mask)
        {
            if (generations[slot] != generation)
            {
                generations[slot] = generation;
                keys[slot] = key;
                count++;
                return;
            }
            if (keys[slot] == key) return;
        }
    }

    public bool Contains(long key)
    {
        int mask = keys.Length - 1;
        for (int slot = Hash(key) & mask; generations[slot] == generation; slot = (slot + 1) & mask)
            if (keys[slot] == key) return true;
        return false;
    }

    private static int Hash(long key) => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> 35);

    private void Grow()
    {
        var oldKeys = keys;
        var oldGenerations = generations;
        int oldGeneration = generation;
        keys = new long[oldKeys.Length * 2];
        generations = new int[oldKeys.Length * 2];
        generation = 1;
        count = 0;
        for (int i = 0; i < oldKeys.Length; i++)
            if (oldGenerations[i] == oldGeneration) Add(oldKeys[i]);
    }
}
