using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics2DInternal;

/// <summary>
/// Aether's dynamic-tree broad phase, changed where a body with hundreds of fixtures hurts it:
/// fixtures of one body never form a pair (Aether would sort and then drop them), a pair of two moved
/// proxies is reported once without a sort, and a pair that already has a contact is not reported again
/// (Aether's own check walks the body's whole contact list, which is quadratic for two welded carts
/// pressed into each other), and pairs still apart wait at a <see cref="NearPairGate"/>. Buffers grow once
/// and are reused.
/// </summary>
internal sealed class GroupAwareBroadPhase : IBroadPhase
{
    private const int NullProxy = -1;

    private readonly DynamicTree<FixtureProxy> tree = new();
    private readonly BroadPhaseQueryCallback queryCallback;
    private int[] moveBuffer = new int[256];
    private int moveCount;
    private bool[] moved = new bool[1024];
    private int[] movedAt = new int[1024];
    private int queryProxyId;
    private Body? queryBody;
    private BroadphaseDelegate? pairCallback;
    private readonly ProxyPairSet existingPairs = new();
    private ContactManager? contacts;
    private bool skipExisting;
    private readonly NearPairGate gate = new();
    private bool[] alive = new bool[1024];
    private readonly Func<int, bool> isAlive;
    private readonly Func<long, bool> hasContact;

    public GroupAwareBroadPhase()
    {
        queryCallback = QueryCallback;
        isAlive = id => id < alive.Length && alive[id];
        hasContact = key => skipExisting && existingPairs.Contains(key);
    }

    public int ProxyCount { get; private set; }

    /// <summary>Tree height and area ratio, for diagnostics.</summary>
    public (int Height, float AreaRatio) TreeShape => (tree.Height, tree.AreaRatio);

    /// <summary>Lets the broad phase see the world's contacts; call once after the world is made.</summary>
    public void Attach(ContactManager contactManager) => contacts = contactManager;

    public int AddProxy(ref AABB aabb)
    {
        int id = tree.AddProxy(ref aabb);
        ProxyCount++;
        gate.SetBox(id, aabb);
        if (id >= alive.Length) Array.Resize(ref alive, Math.Max(alive.Length * 2, id + 1));
        alive[id] = true;
        BufferMove(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        if (proxyId < moved.Length && moved[proxyId])
        {
            moved[proxyId] = false;
            moveBuffer[movedAt[proxyId]] = NullProxy;
        }
        ProxyCount--;
        alive[proxyId] = false;
        // the tree keeps a freed node's data: drop the fixture so a destroyed body is not kept alive
        tree.SetUserData(proxyId, default);
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AVector2 displacement)
    {
        gate.SetBox(proxyId, aabb);
        if (tree.MoveProxy(proxyId, ref aabb, displacement)) BufferMove(proxyId);
    }

    public void TouchProxy(int proxyId) => BufferMove(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => tree.SetUserData(proxyId, proxy);

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCallback = callback;
        CollectExistingPairs();
        gate.Release(tree, callback, isAlive, hasContact);
        for (int i = 0; i < moveCount; i++)
        {
            queryProxyId = moveBuffer[i];
            if (queryProxyId == NullProxy) continue;
            queryBody = tree.GetUserData(queryProxyId).Fixture.Body;
            tree.GetFatAABB(queryProxyId, out var fat);
            tree.Query(queryCallback, ref fat);
        }
        for (int i = 0; i < moveCount; i++)
            if (moveBuffer[i] != NullProxy) moved[moveBuffer[i]] = false;
        moveCount = 0;
        queryBody = null;
        pairCallback = null;
    }

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => tree.RayCast(callback, ref input);

    public void ShiftOrigin(AVector2 newOrigin) => tree.ShiftOrigin(newOrigin);

    private bool QueryCallback(int proxyId)
    {
        if (proxyId == queryProxyId) return true;
        // both moved: the query of the larger id reports the pair
        if (proxyId < moved.Length && moved[proxyId] && proxyId > queryProxyId) return true;
        if (tree.GetUserData(proxyId).Fixture.Body == queryBody) return true;
        if (skipExisting && existingPairs.Contains(ProxyPairSet.Key(proxyId, queryProxyId))) return true;
        if (!gate.Near(proxyId, queryProxyId))
        {
            gate.Hold(proxyId, queryProxyId);
            return true;
        }
        pairCallback!(Math.Min(proxyId, queryProxyId), Math.Max(proxyId, queryProxyId));
        return true;
    }

    private void CollectExistingPairs()
    {
        existingPairs.Clear();
        skipExisting = contacts != null && moveCount + gate.HeldCount > 16 && contacts.ContactCount > 64;
        if (!skipExisting) return;
        var head = contacts!.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            int a = c.FixtureA.Proxies[c.ChildIndexA].ProxyId;
            int b = c.FixtureB.Proxies[c.ChildIndexB].ProxyId;
            existingPairs.Add(ProxyPairSet.Key(a, b));
        }
    }

    private void BufferMove(int proxyId)
    {
        if (proxyId >= moved.Length)
        {
            int size = Math.Max(moved.Length * 2, proxyId + 1);
            Array.Resize(ref moved, size);
            Array.Resize(ref movedAt, size);
        }
        if (moved[proxyId]) return;
        moved[proxyId] = true;
        if (moveCount == moveBuffer.Length) Array.Resize(ref moveBuffer, moveBuffer.Length * 2);
        movedAt[proxyId] = moveCount;
        moveBuffer[moveCount++] = proxyId;
    }
}
