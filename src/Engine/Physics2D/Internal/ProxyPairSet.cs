using System.Runtime.CompilerServices;

namespace Engine.Physics2DInternal;

/// <summary>
/// A set of proxy-id pairs with open addressing. Removed pairs leave tombstones that are swept out in place
/// (into a spare table of the same size), so the set allocates only when it holds more pairs than ever before.
/// </summary>
internal sealed class ProxyPairSet
{
    private const byte Empty = 0, Full = 1, Removed = 2;

    private long[] keys;
    private byte[] states;
    private long[] spareKeys;
    private byte[] spareStates;
    private int removed;

    /// <param name="slots">a power of two: room for half as many pairs before the set grows</param>
    public ProxyPairSet(int slots = 1024)
    {
        keys = new long[slots];
        states = new byte[slots];
        spareKeys = new long[slots];
        spareStates = new byte[slots];
    }

    public int Count { get; private set; }

    public static long Key(int proxyA, int proxyB) =>
        proxyA < proxyB ? ((long)proxyA << 32) | (uint)proxyB : ((long)proxyB << 32) | (uint)proxyA;

    public void Clear()
    {
        Array.Clear(states);
        Count = removed = 0;
    }

    /// <returns>whether the pair was new</returns>
    public bool Add(long key)
    {
        if ((Count + removed + 1) * 2 > keys.Length) Rehash(Count * 4 > keys.Length ? keys.Length * 2 : keys.Length);
        int mask = keys.Length - 1;
        int free = -1;
        for (int slot = Hash(key) & mask; ; slot = (slot + 1) & mask)
        {
            var state = states[slot];
            if (state == Empty)
            {
                if (free < 0) free = slot;
                else removed--;
                keys[free] = key;
                states[free] = Full;
                Count++;
                return true;
            }
            if (state == Removed) { if (free < 0) free = slot; }
            else if (keys[slot] == key) return false;
        }
    }

    public bool Contains(long key) => Find(key) >= 0;

    /// <returns>whether the pair was there</returns>
    public bool Remove(long key)
    {
        int slot = Find(key);
        if (slot < 0) return false;
        states[slot] = Removed;
        Count--;
        removed++;
        return true;
    }

    /// <summary>
    /// Removes every pair with a proxy flagged in <paramref name="flagged"/>, telling <paramref name="removedPair"/> of
    /// each; stops after <paramref name="most"/>, when the caller knows there are no more.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void RemoveInvolving(bool[] flagged, int most, Action<int, int> removedPair)
    {
        for (int slot = 0; slot < keys.Length && most > 0; slot++)
        {
            if (states[slot] != Full) continue;
            long key = keys[slot];
            if (!flagged[(int)(key >> 32)] && !flagged[(int)key]) continue;
            removedPair((int)(key >> 32), (int)key);
            most--;
            states[slot] = Removed;
            Count--;
            removed++;
        }
    }

    private int Find(long key)
    {
        int mask = keys.Length - 1;
        for (int slot = Hash(key) & mask; states[slot] != Empty; slot = (slot + 1) & mask)
            if (states[slot] == Full && keys[slot] == key) return slot;
        return -1;
    }

    private static int Hash(long key) => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> 35);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Rehash(int slots)
    {
        if (spareKeys.Length != slots)
        {
            spareKeys = new long[slots];
            spareStates = new byte[slots];
        }
        else Array.Clear(spareStates);
        (keys, spareKeys) = (spareKeys, keys);
        (states, spareStates) = (spareStates, states);
        Count = removed = 0;
        for (int i = 0; i < spareKeys.Length; i++)
            if (spareStates[i] == Full) Add(spareKeys[i]);
        if (spareKeys.Length != keys.Length)
        {
            spareKeys = new long[keys.Length];
            spareStates = new byte[keys.Length];
        }
    }
}
