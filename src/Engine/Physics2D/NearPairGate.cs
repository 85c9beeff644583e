using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics2DInternal;

/// <summary>
/// Holds back pairs whose fat boxes overlap but whose shapes are still apart, and lets them through once
/// their boxes come within <see cref="Margin"/>. Fat boxes of small balls are many times their size, so most
/// fat pairs between two packed carts never touch; held back they cost no contact, and Aether's per-pair
/// search of a body's contact list stays short. Held pairs are re-checked at every pair update (the end of
/// every step), where contacts are made anyway, so a pair comes through no later than a touch needs it.
/// </summary>
internal sealed class NearPairGate
{
    public const float Margin = 0.05f;

    // two carts of 300 balls pressed together hold up to about 2,400 pairs: room for that from the start
    private const int HeldCapacity = 4096;

    private AABB[] boxes = new AABB[1024];
    private long[] held = new long[HeldCapacity];
    private int heldCount;
    private readonly ProxyPairSet heldSet = new(HeldCapacity * 2);

    public int HeldCount => heldCount;

    public void SetBox(int proxyId, in AABB box)
    {
        if (proxyId >= boxes.Length) Array.Resize(ref boxes, Math.Max(boxes.Length * 2, proxyId + 1));
        boxes[proxyId] = box;
    }

    public bool Near(int a, int b)
    {
        ref var x = ref boxes[a];
        ref var y = ref boxes[b];
        return x.LowerBound.X - Margin <= y.UpperBound.X && y.LowerBound.X - Margin <= x.UpperBound.X
            && x.LowerBound.Y - Margin <= y.UpperBound.Y && y.LowerBound.Y - Margin <= x.UpperBound.Y;
    }

    public void Hold(int a, int b)
    {
        long key = ProxyPairSet.Key(a, b);
        if (heldSet.Contains(key)) return;
        heldSet.Add(key);
        if (heldCount == held.Length) Array.Resize(ref held, held.Length * 2);
        held[heldCount++] = key;
    }

    /// <summary>Lets through held pairs that came near; forgets those whose fat boxes parted.</summary>
    public void Release(DynamicTree<FixtureProxy> tree, BroadphaseDelegate callback, Func<int, bool> alive, Func<long, bool> hasContact)
    {
        heldSet.Clear();
        int keep = 0;
        for (int i = 0; i < heldCount; i++)
        {
            long key = held[i];
            int a = (int)(key >> 32), b = (int)key;
            if (!alive(a) || !alive(b) || !tree.TestFatAABBOverlap(a, b) || hasContact(key)) continue;
            if (Near(a, b))
            {
                callback(a, b);
                continue;
            }
            held[keep++] = key;
            heldSet.Add(key);
        }
        heldCount = keep;
    }
}
