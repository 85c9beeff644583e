namespace Engine.Physics2DInternal;

/// <summary>
/// Picks from a pool of reusable objects that grow to what they held: the one with the least room that still fits,
/// else the one with the least room (it grows anyway, and the roomy ones stay for pieces they fit).
/// </summary>
internal static class PooledRoom
{
    /// <returns>the item taken out of the pool, or null when it is empty</returns>
    public static T? Take<T>(List<T> pool, int needed, Func<T, int> room) where T : class
    {
        int best = -1, bestRoom = 0;
        for (int i = 0; i < pool.Count; i++)
        {
            int r = room(pool[i]);
            bool better = best < 0 || (r >= needed ? bestRoom < needed || r < bestRoom : bestRoom < needed && r < bestRoom);
            if (better) (best, bestRoom) = (i, r);
        }
        if (best < 0) return null;
        var taken = pool[best];
        pool[best] = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        return taken;
    }
}
