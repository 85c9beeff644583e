using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics2DInternal;

/// <summary>
/// The broad phase under Aether, built for bodies of hundreds of fixtures (a weld group is one body): each body
/// is one entry of the world's tree, so a moving cart costs one tree update a step, and its fixtures sit in a
/// tree of the body's own frame that never changes while it moves. A body whose fixtures moved more than
/// <see cref="Slack"/> since its pairs were last looked for is paired again with the bodies near it: fixture pairs
/// within <see cref="PairMargin"/> that have no contact yet are handed to Aether together. Until then no pair of
/// it can come within <see cref="Margin"/> unseen. A contact lasts while the two boxes stay within
/// <see cref="KeepMargin"/>. Pairs that have a contact are kept in a set, so existing contacts are never looked
/// up in Aether's per-body lists. Buffers grow to their high-water mark and are reused.
/// </summary>
internal sealed class GroupBroadPhase : IBroadPhase
{
    /// <summary>
    /// Beyond what the slack needs: pairs are looked for after each solve, at the poses the next narrow phase sees, so
    /// a wide margin only makes contacts that never touch.
    /// </summary>
    public const float Margin = 0.01f;
    public const float Slack = 0.01f;

    /// <summary>Each side may move <see cref="Slack"/> from where it was paired, and the later one's partner twice that.</summary>
    public const float PairMargin = Margin + 3 * Slack;

    /// <summary>Past the farthest a pair can drift apart and back unseen, so a dropped pair is always found again.</summary>
    public const float KeepMargin = Margin + 4 * Slack + 0.01f;

    private readonly DynamicTree<BroadPhaseEntry> tree = new();
    private readonly Dictionary<Body, BroadPhaseEntry> entries = new(256, ReferenceEqualityComparer.Instance);
    private readonly List<BroadPhaseEntry> entryPool = new(64);
    private readonly List<BroadPhaseEntry> moved = new(256);
    private readonly ProxyPairSet pairs = new(16384);
    private readonly PairedPoses pairedPoses = new(Slack);
    private readonly EntryPairFinder finder;
    private readonly LocalTreeQuery localQuery = new();
    private readonly List<LocalTreeQuery> userQueries = new(2);
    private int userDepth;
    private readonly BroadPhaseQueryCallback pairEntries;
    private readonly BroadPhaseQueryCallback queryEntries;
    private readonly BroadPhaseRayCastCallback rayCastEntries;
    private readonly Action<int, int> pairGone;

    private FixtureProxy[] proxies = new FixtureProxy[1024];
    private AABB[] boxes = new AABB[1024];
    private AABB[] localBoxes = new AABB[1024];
    private BroadPhaseEntry?[] entryOf = new BroadPhaseEntry?[1024];
    private int[] slotOf = new int[1024];
    private int[] localNodes = new int[1024];
    private int[] pairsOf = new int[1024];
    private bool[] flagged = new bool[1024];
    private int proxyCapacityUsed;
    private readonly Stack<int> freeIds = new(1024);
    private readonly List<int> flaggedIds = new(1024);
    private readonly List<int> releasedIds = new(1024);
    private int nextEntryId;
    private int treeRoom;

    private ContactManager? contacts;
    private bool pairingHeld;
    private BroadphaseDelegate? heldCallback;
    private int rebuildStamp;
    private BroadPhaseEntry? pairing;
    private BroadphaseDelegate? report;
    private BroadPhaseQueryCallback? userQuery;
    private AABB userBox;
    private bool userStopped;
    private BroadPhaseRayCastCallback? userRayCast;

    public GroupBroadPhase()
    {
        finder = new EntryPairFinder(Report, localQuery);
        pairEntries = PairEntry;
        queryEntries = QueryEntry;
        rayCastEntries = RayCastEntry;
        pairGone = PairGone;
    }

    public int ProxyCount { get; private set; }

    /// <summary>Lets the broad phase make contacts itself; call once after the world is made.</summary>
    public void Attach(ContactManager manager) => contacts = manager;

    /// <summary>Fixture pairs that have a contact, as far as the broad phase knows.</summary>
    public int PairCount => pairs.Count;

    public int EntryCount => entries.Count;

    /// <summary>Proxy ids it has room for.</summary>
    public int ProxyRoom => boxes.Length;

    /// <summary>Fixtures its entries, in use and pooled, can carry without growing.</summary>
    public int EntryRoom
    {
        get
        {
            int room = 0;
            foreach (var e in entries.Values) room += e.Room;
            foreach (var e in entryPool) room += e.Room;
            return room;
        }
    }

    /// <summary>Makes entries ready for this many bodies, so that a body joining the world allocates nothing.</summary>
    public void Reserve(int bodies)
    {
        while (entries.Count + entryPool.Count < bodies) entryPool.Add(new BroadPhaseEntry());
        if (bodies <= treeRoom) return;
        // the world tree keeps the nodes of removed entries for later ones
        treeRoom = Math.Max(bodies, treeRoom * 2);
        var box = new AABB(AVector2.Zero, AVector2.One);
        var nodes = new int[treeRoom - entries.Count];
        for (int i = 0; i < nodes.Length; i++) nodes[i] = tree.AddProxy(ref box);
        foreach (int node in nodes) tree.RemoveProxy(node);
    }

    /// <summary>
    /// Makes room for this many proxy ids and for as many touched or released at once, so that a split, whose moved
    /// fixtures hold their old ids until the next pair update, allocates nothing.
    /// </summary>
    public void ReserveProxies(int count)
    {
        if (count > boxes.Length) Grow(count);
        finder.Reserve(count);
        flaggedIds.EnsureCapacity(count);
        releasedIds.EnsureCapacity(count);
        freeIds.EnsureCapacity(count);
    }

    /// <summary>A body about to take this many fixtures gets a pooled entry that has held as many, if there is one.</summary>
    public void ExpectFixtures(Body body, int fixtures)
    {
        if (!entries.ContainsKey(body)) TakeEntry(body, fixtures);
    }

    public int AddProxy(ref AABB aabb)
    {
        int id = freeIds.Count > 0 ? freeIds.Pop() : proxyCapacityUsed++;
        if (id >= boxes.Length) Grow(id + 1);
        boxes[id] = aabb;
        entryOf[id] = null;
        ProxyCount++;
        return id;
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        proxies[proxyId] = proxy;
        if (entryOf[proxyId] is not null) return;
        var body = proxy.Fixture.Body;
        var entry = EntryFor(body);
        var identity = nkast.Aether.Physics2D.Common.Transform.Identity;
        proxy.Fixture.Shape.ComputeAABB(out localBoxes[proxyId], ref identity, proxy.ChildIndex);
        entryOf[proxyId] = entry;
        slotOf[proxyId] = entry.Add(proxyId, localBoxes, localNodes);
        MarkMoved(entry);
    }

    public void RemoveProxy(int proxyId)
    {
        var entry = entryOf[proxyId];
        entryOf[proxyId] = null;
        proxies[proxyId] = default;
        ProxyCount--;
        Flag(proxyId);
        releasedIds.Add(proxyId);
        if (entry is null) return;
        int movedIn = entry.RemoveAt(slotOf[proxyId], localNodes);
        if (movedIn >= 0) slotOf[movedIn] = slotOf[proxyId];
        if (entry.Count == 0) Release(entry);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AVector2 displacement)
    {
        var entry = entryOf[proxyId];
        var box = aabb;
        // a small body (a shot) reaches ahead by its step's motion, as Aether's own tree does, so it meets what is in
        // its way; a group of many fixtures does not, or a flung cart would pair with everything it flies past
        if (entry is null || entry.Count <= BroadPhaseEntry.FewFixtures)
        {
            var ahead = displacement * nkast.Aether.Physics2D.Settings.AABBMultiplier;
            if (ahead.X < 0) box.LowerBound.X += ahead.X; else box.UpperBound.X += ahead.X;
            if (ahead.Y < 0) box.LowerBound.Y += ahead.Y; else box.UpperBound.Y += ahead.Y;
        }
        boxes[proxyId] = box;
        if (entry is { Moved: false } && entry.MovedBeyond(Slack)) MarkMoved(entry);
    }

    /// <summary>Aether's way to ask for a fixture's pairs again (its filter or its body's type changed).</summary>
    public void TouchProxy(int proxyId)
    {
        Flag(proxyId);
        if (entryOf[proxyId] is not { } e) return;
        e.Touched();
        if (!e.Moved) MarkMoved(e);
    }

    /// <summary>Pairs of this body are looked for again at the next update (a joint between bodies came or went).</summary>
    public void TouchBody(Body body)
    {
        if (!entries.TryGetValue(body, out var entry)) return;
        for (int i = 0; i < entry.Count; i++) Flag(entry.Proxies[i]);
        entry.Touched();
        MarkMoved(entry);
    }

    public void GetFatAABB(int proxyId, out AABB aabb)
    {
        aabb = boxes[proxyId];
        aabb.LowerBound -= new AVector2(Margin);
        aabb.UpperBound += new AVector2(Margin);
    }

    public FixtureProxy GetProxy(int proxyId) => proxies[proxyId];

    public bool TestOverlap(int proxyIdA, int proxyIdB)
    {
        if (Near(boxes[proxyIdA], boxes[proxyIdB], KeepMargin)) return true;
        // Aether destroys the contact when told no
        if (pairs.Remove(ProxyPairSet.Key(proxyIdA, proxyIdB))) PairGone(proxyIdA, proxyIdB);
        return false;
    }

    /// <summary>
    /// Holds Aether's calls for new pairs (it asks whenever a body joins the world) until <see cref="ReleasePairing"/>:
    /// a split adding several pieces would otherwise pair the cart once per piece, in the middle of moving it.
    /// </summary>
    public void HoldPairing() => pairingHeld = true;

    /// <summary>Ends <see cref="HoldPairing"/>, with the one pair update that was asked for meanwhile, if any was.</summary>
    public void ReleasePairing()
    {
        pairingHeld = false;
        if (heldCallback is not { } callback) return;
        heldCallback = null;
        UpdatePairs(callback);
    }

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        if (pairingHeld)
        {
            heldCallback = callback;
            return;
        }
        ForgetFlaggedPairs();
        RefreshMovedBounds();
        pairedPoses.Forget();
        report = callback;
        foreach (var e in moved)
        {
            pairing = e;
            tree.GetFatAABB(e.TreeNode, out var fat);
            tree.Query(pairEntries, ref fat);
        }
        foreach (var e in moved)
        {
            e.Moved = false;
            e.MarkPaired();
        }
        moved.Clear();
        pairing = null;
        report = null;
    }

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        RefreshMovedBounds();
        var (outerQuery, outerBox, outerStopped) = (userQuery, userBox, userStopped);
        (userQuery, userBox, userStopped) = (callback, aabb, false);
        userDepth++;
        try { tree.Query(queryEntries, ref aabb); }
        finally
        {
            userDepth--;
            (userQuery, userBox, userStopped) = (outerQuery, outerBox, outerStopped);
        }
    }

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input)
    {
        RefreshMovedBounds();
        var outer = userRayCast;
        userRayCast = callback;
        userDepth++;
        try { tree.RayCast(rayCastEntries, ref input); }
        finally
        {
            userDepth--;
            userRayCast = outer;
        }
    }

    public void ShiftOrigin(AVector2 newOrigin)
    {
        for (int i = 0; i < proxyCapacityUsed; i++)
        {
            boxes[i].LowerBound -= newOrigin;
            boxes[i].UpperBound -= newOrigin;
        }
        foreach (var e in entries.Values)
        {
            e.Bounds.LowerBound -= newOrigin;
            e.Bounds.UpperBound -= newOrigin;
        }
        tree.ShiftOrigin(newOrigin);
    }

    public static bool Near(in AABB a, in AABB b, float margin) =>
        a.LowerBound.X - margin <= b.UpperBound.X && b.LowerBound.X - margin <= a.UpperBound.X
        && a.LowerBound.Y - margin <= b.UpperBound.Y && b.LowerBound.Y - margin <= a.UpperBound.Y;

    private bool PairEntry(int node)
    {
        var other = tree.GetUserData(node);
        var e = pairing!;
        if (ReferenceEquals(other, e)) return true;
        // two bodies that both moved are paired by the query of the later one
        if (other.Moved && other.Id < e.Id) return true;
        if (e.Body.BodyType != BodyType.Dynamic && other.Body.BodyType != BodyType.Dynamic) return true;
        // the other body's bounds may be Slack behind
        if (!Near(e.Bounds, other.Bounds, PairMargin + Slack)) return true;
        bool remembered = PairedPoses.Remembered(e, other);
        if (remembered && pairedPoses.StillPaired(e, other)) return true;
        finder.Find(e, other, boxes);
        if (remembered) pairedPoses.Paired(e, other);
        return true;
    }

    private void Report(int a, int b)
    {
        long key = ProxyPairSet.Key(a, b);
        if (pairs.Contains(key)) return;
        var fa = proxies[a].Fixture;
        var fb = proxies[b].Fixture;
        if (!MayCollide(fa, fb)) return;
        var ea = entryOf[a]!;
        var eb = entryOf[b]!;
        if (CirclesApart(fa, fb, ea, eb)) return;
        if (contacts is not null && ContactCreator.Available)
        {
            if (!ContactCreator.Create(contacts, fa, proxies[a].ChildIndex, fb, proxies[b].ChildIndex)) return;
            AddPair(key, ea, eb);
            return;
        }
        AddPair(key, ea, eb);
        // Aether looks for an existing contact in the second body's list: give it the shorter one
        if (ea.Pairs >= eb.Pairs) report!(a, b);
        else report!(b, a);
    }

    /// <summary>
    /// Two balls whose boxes are near but who are farther apart than the margin (a ball and its neighbour's diagonal
    /// neighbour in a cart's rows) can never touch before they are paired again. Only for bodies of many fixtures:
    /// a small body's box reaches ahead of it, and it is paired by that.
    /// </summary>
    private static bool CirclesApart(Fixture fa, Fixture fb, BroadPhaseEntry ea, BroadPhaseEntry eb)
    {
        if (ea.Count <= BroadPhaseEntry.FewFixtures || eb.Count <= BroadPhaseEntry.FewFixtures) return false;
        if (fa.Shape is not CircleShape ca || fb.Shape is not CircleShape cb) return false;
        var d = Center(fa.Body, ca) - Center(fb.Body, cb);
        float reach = ca.Radius + cb.Radius + PairMargin;
        return d.X * d.X + d.Y * d.Y > reach * reach;
    }

    private static AVector2 Center(Body body, CircleShape circle)
    {
        body.GetTransform(out var xf);
        return nkast.Aether.Physics2D.Common.Transform.Multiply(circle.Position, ref xf);
    }

    private void AddPair(long key, BroadPhaseEntry a, BroadPhaseEntry b)
    {
        pairs.Add(key);
        Counted(key, a, b);
    }

    private void Counted(long key, BroadPhaseEntry? a, BroadPhaseEntry? b)
    {
        pairsOf[(int)(key >> 32)]++;
        pairsOf[(int)key]++;
        if (a is not null) a.Pairs++;
        if (b is not null) b.Pairs++;
    }

    /// <summary>Aether's own layer test, so that pairs it would refuse are not handed over step after step.</summary>
    private static bool MayCollide(Fixture a, Fixture b)
    {
        if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup) return a.CollisionGroup > 0;
        return (a.CollidesWith & b.CollisionCategories) != 0 && (a.CollisionCategories & b.CollidesWith) != 0;
    }

    private bool QueryEntry(int node)
    {
        var e = tree.GetUserData(node);
        foreach (int id in e.Near(userBox, 0f, UserQuery()))
        {
            if (!Near(boxes[id], userBox, 0f)) continue;
            if (!userQuery!(id)) { userStopped = true; break; }
        }
        return !userStopped;
    }

    private float RayCastEntry(ref RayCastInput input, int node)
    {
        var e = tree.GetUserData(node);
        float max = input.MaxFraction;
        var from = input.Point1;
        var to = input.Point1 + (input.Point2 - input.Point1) * max;
        var span = new AABB(new AVector2(MathF.Min(from.X, to.X), MathF.Min(from.Y, to.Y)), new AVector2(MathF.Max(from.X, to.X), MathF.Max(from.Y, to.Y)));
        foreach (int id in e.Near(span, 0f, UserQuery()))
        {
            var segment = new RayCastInput { Point1 = input.Point1, Point2 = input.Point2, MaxFraction = max };
            if (!boxes[id].RayCast(out _, ref segment, false) && !boxes[id].Contains(ref segment.Point1)) continue;
            float value = userRayCast!(ref segment, id);
            if (value == 0f) return 0f;
            if (value > 0f && value < max) max = value;
        }
        return max;
    }

    /// <summary>A buffer per level of queries asked from inside a query's callback.</summary>
    private LocalTreeQuery UserQuery()
    {
        while (userQueries.Count < userDepth) userQueries.Add(new LocalTreeQuery());
        return userQueries[userDepth - 1];
    }

    private BroadPhaseEntry EntryFor(Body body)
    {
        return entries.TryGetValue(body, out var entry) ? entry : TakeEntry(body, 1);
    }

    private BroadPhaseEntry TakeEntry(Body body, int fixtures)
    {
        var entry = PooledRoom.Take(entryPool, fixtures, static e => e.Room) ?? new BroadPhaseEntry();
        entry.Reset(body, ++nextEntryId);
        entries.Add(body, entry);
        return entry;
    }

    private void Release(BroadPhaseEntry entry)
    {
        if (entry.TreeNode >= 0) tree.RemoveProxy(entry.TreeNode);
        if (entry.Moved) moved.Remove(entry);
        entries.Remove(entry.Body);
        entry.Reset(null!, 0);
        entryPool.Add(entry);
    }

    private void MarkMoved(BroadPhaseEntry entry)
    {
        if (entry.Moved) return;
        entry.Moved = true;
        moved.Add(entry);
        if (entry.TreeNode < 0)
        {
            entry.RefreshBounds(boxes);
            entry.TreeNode = tree.AddProxy(ref entry.Bounds);
            tree.SetUserData(entry.TreeNode, entry);
        }
    }

    private void PairGone(int a, int b)
    {
        pairsOf[a]--;
        pairsOf[b]--;
        if (entryOf[a] is { } ea) ea.Pairs--;
        if (entryOf[b] is { } eb) eb.Pairs--;
    }

    /// <summary>Brings the world tree up to date with the bodies that moved since the last pair update.</summary>
    private void RefreshMovedBounds()
    {
        foreach (var e in moved)
        {
            var before = e.Bounds.Center;
            e.RefreshBounds(boxes);
            tree.MoveProxy(e.TreeNode, ref e.Bounds, e.Bounds.Center - before);
        }
    }

    private void Flag(int proxyId)
    {
        if (flagged[proxyId]) return;
        flagged[proxyId] = true;
        flaggedIds.Add(proxyId);
    }

    /// <summary>Pairs of removed or touched proxies are forgotten; removed ids can be given out again after this.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ForgetFlaggedPairs()
    {
        if (flaggedIds.Count == 0) return;
        int held = 0;
        foreach (int id in flaggedIds) held += pairsOf[id];
        if (held > 0) pairs.RemoveInvolving(flagged, held, pairGone);
        RecallContactsOfFlagged();
        foreach (int id in flaggedIds) flagged[id] = false;
        flaggedIds.Clear();
        foreach (int id in releasedIds) freeIds.Push(id);
        releasedIds.Clear();
    }

    /// <summary>A touched fixture may keep contacts: they are read back from its body's list, so the set stays true.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RecallContactsOfFlagged()
    {
        rebuildStamp++;
        foreach (int id in flaggedIds)
        {
            if (entryOf[id] is not { } entry || entry.RecalledAt == rebuildStamp) continue;
            entry.RecalledAt = rebuildStamp;
            for (var edge = entry.Body.ContactList; edge is not null; edge = edge.Next)
            {
                var c = edge.Contact;
                int a = c.FixtureA.Proxies[c.ChildIndexA].ProxyId;
                int b = c.FixtureB.Proxies[c.ChildIndexB].ProxyId;
                long key = ProxyPairSet.Key(a, b);
                if ((flagged[a] || flagged[b]) && pairs.Add(key)) Counted(key, entryOf[a], entryOf[b]);
            }
        }
    }

    private void Grow(int needed)
    {
        int size = Math.Max(boxes.Length * 2, needed);
        Array.Resize(ref proxies, size);
        Array.Resize(ref boxes, size);
        Array.Resize(ref localBoxes, size);
        Array.Resize(ref entryOf, size);
        Array.Resize(ref slotOf, size);
        Array.Resize(ref localNodes, size);
        Array.Resize(ref pairsOf, size);
        Array.Resize(ref flagged, size);
    }
}
