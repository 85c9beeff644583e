using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics2DInternal;

/// <summary>
/// Re-forms the weld groups that changed: the members of every dirty group are re-joined by their live rigid
/// welds (union-find); each connected piece becomes one group. The largest piece keeps the old Aether body,
/// so its fixtures stay put; other pieces get pooled bodies in the same frame, so their fixtures move without
/// reshaping and each piece keeps the velocity the old body had at its centre. Scratch lists are reused.
/// </summary>
internal sealed class WeldGroupBuilder(PhysicsWorld2D physics)
{
    private readonly List<BodyNode> nodes = new(1024);
    private readonly List<WeldGroup> oldGroups = new(64);
    private readonly List<int> componentStarts = new(64);
    private readonly List<BodyNode> ordered = new(1024);
    private readonly Queue<BodyNode> frontier = new(1024);
    private readonly List<(int Start, int Count)> components = new(64);
    private readonly List<(int Start, int Count, WeldGroup? Source, bool Kept)> plans = new(64);
    private const int ManyLeaving = 32;
    private static readonly Predicate<Fixture> IsLeaving = static f => f.Tag is ShapeNode { ScratchLeaving: true };

    /// <summary>Room for rebuilding this many bodies at once without growing.</summary>
    public void Reserve(int bodies)
    {
        nodes.EnsureCapacity(bodies);
        ordered.EnsureCapacity(bodies);
        frontier.EnsureCapacity(bodies);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Rebuild(List<WeldGroup> dirtyGroups, List<BodyNode> loose)
    {
        Collect(dirtyGroups, loose);
        if (nodes.Count == 0 && oldGroups.Count == 0) return;
        foreach (var g in oldGroups) Snapshot(g);
        Union();
        SplitIntoComponents();
        Plan();
        DetachLeaving();
        KeepStayingMembers();
        foreach (var n in nodes)
            if (!n.Active) Leave(n);
        foreach (var p in plans) Form(p);
        foreach (var g in oldGroups)
            if (g.Members.Count == 0) physics.ReleaseGroup(g);
            else g.Dirty = false;
        foreach (var n in nodes) n.ScratchQueued = n.ScratchStays = false;
        nodes.Clear();
        oldGroups.Clear();
        components.Clear();
        plans.Clear();
        ordered.Clear();
    }

    /// <summary>Which old body each piece keeps (the largest piece first), before anything moves.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Plan()
    {
        foreach (var (start, count) in components)
        {
            var source = MostCommonGroup(start, count);
            bool kept = source is not null && !Outgrows(source, count) && ClaimBody(source);
            plans.Add((start, count, source, kept));
        }
    }

    /// <summary>
    /// Members that do not stay on their group's body take their fixtures off it before anything moves, all those of
    /// one body in one pass: Aether's own removal walks the body's contacts and recomputes its mass for every fixture,
    /// so a big piece breaking off a big cart would cost their product.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DetachLeaving()
    {
        foreach (var (start, count, source, kept) in plans)
            for (int i = start; i < start + count; i++)
                if (!kept || !ReferenceEquals(ordered[i].Group, source)) MarkLeaving(ordered[i]);
        foreach (var n in nodes)
            if (!n.Active) MarkLeaving(n);
        foreach (var g in oldGroups)
        {
            if (g.Leaving == 0) continue;
            if (FixtureBulkRemover.Available) FixtureBulkRemover.Remove(g.Body, IsLeaving);
            if (g.Leaving > ManyLeaving) ColdStart(g.Body);
            g.Leaving = 0;
        }
        foreach (var n in nodes)
            foreach (var s in n.Shapes)
                if (s.ScratchLeaving) s.Detached(FixtureBulkRemover.Available);
    }

    /// <summary>
    /// Each old group's member list keeps only the members that stay on its body, in one pass: taking the others out
    /// one at a time shifted the list once per member.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void KeepStayingMembers()
    {
        foreach (var (start, count, source, kept) in plans)
        {
            if (!kept) continue;
            for (int i = start; i < start + count; i++)
                if (ReferenceEquals(ordered[i].Group, source)) ordered[i].ScratchStays = true;
        }
        foreach (var g in oldGroups)
        {
            var members = g.Members;
            int write = 0;
            for (int read = 0; read < members.Count; read++)
                if (members[read].ScratchStays) members[write++] = members[read];
            members.RemoveRange(write, members.Count - write);
        }
    }

    /// <summary>
    /// A body that lost a big piece is a different body: the impulses its contacts carried are no guess for it, so they
    /// start again from nothing, as new contacts do. Warm-started, they tore the rest of a battered cart apart.
    /// </summary>
    private static void ColdStart(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            ref var manifold = ref edge.Contact.Manifold;
            for (int i = 0; i < manifold.PointCount; i++)
            {
                var point = manifold.Points[i];
                point.NormalImpulse = 0;
                point.TangentImpulse = 0;
                manifold.Points[i] = point;
            }
        }
    }

    private static void MarkLeaving(BodyNode n)
    {
        if (n.Group is not { } g) return;
        foreach (var s in n.Shapes)
        {
            if (s.ScratchLeaving || !s.IsOn(g.Body)) continue;
            s.ScratchLeaving = true;
            g.Leaving++;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Collect(List<WeldGroup> dirtyGroups, List<BodyNode> loose)
    {
        for (int i = 0; i < dirtyGroups.Count; i++) AddGroup(dirtyGroups[i]);
        foreach (var n in loose) AddNode(n);
        // pull in groups reached by a live rigid weld (a weld just made between two groups)
        for (int i = 0; i < nodes.Count; i++)
        {
            var n = nodes[i];
            foreach (var w in n.Welds)
            {
                if (!w.Live || !w.IsRigid) continue;
                var other = w.Other(n)!;
                if (other.ScratchQueued || !other.Joinable) continue;
                if (other.Group is { } g) AddGroup(g);
                else AddNode(other);
            }
        }
    }

    private void AddGroup(WeldGroup g)
    {
        if (oldGroups.Contains(g)) return;
        oldGroups.Add(g);
        g.Dirty = true;
        foreach (var m in g.Members) AddNode(m);
    }

    private void AddNode(BodyNode n)
    {
        if (n.ScratchQueued) return;
        n.ScratchQueued = true;
        n.ScratchJoinable = n.Joinable;
        n.ScratchRoot = nodes.Count;
        nodes.Add(n);
    }

    private static void Snapshot(WeldGroup g)
    {
        var b = g.Body;
        g.VelocityBefore = new Vector2(b.LinearVelocity.X, b.LinearVelocity.Y);
        g.AngularVelocityBefore = b.AngularVelocity;
        g.CenterBefore = new Vector2(b.WorldCenter.X, b.WorldCenter.Y);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Union()
    {
        foreach (var n in nodes)
        {
            if (!n.ScratchJoinable) continue;
            foreach (var w in n.Welds)
            {
                if (!w.Live || !w.IsRigid) continue;
                var other = w.Other(n)!;
                if (other.ScratchQueued && other.ScratchJoinable) Join(n.ScratchRoot, other.ScratchRoot);
            }
        }
    }

    private int Find(int i)
    {
        while (nodes[i].ScratchRoot != i)
        {
            var parent = nodes[i].ScratchRoot;
            nodes[i].ScratchRoot = nodes[parent].ScratchRoot;
            i = parent;
        }
        return i;
    }

    private void Join(int a, int b)
    {
        int ra = Find(a), rb = Find(b);
        if (ra == rb) return;
        if (ra < rb) nodes[rb].ScratchRoot = ra;
        else nodes[ra].ScratchRoot = rb;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SplitIntoComponents()
    {
        componentStarts.Clear();
        for (int i = 0; i < nodes.Count; i++) nodes[i].ScratchComponent = -1;
        for (int i = 0; i < nodes.Count; i++)
        {
            var n = nodes[i];
            if (!n.Active) continue;
            int root = Find(i);
            var r = nodes[root];
            if (r.ScratchComponent < 0)
            {
                r.ScratchComponent = componentStarts.Count;
                componentStarts.Add(0);
            }
            n.ScratchComponent = r.ScratchComponent;
            componentStarts[n.ScratchComponent]++;
        }
        // counting sort of the nodes by component, largest component first
        int offset = 0;
        for (int c = 0; c < componentStarts.Count; c++)
        {
            int count = componentStarts[c];
            components.Add((offset, count));
            componentStarts[c] = offset;
            offset += count;
        }
        for (int i = 0; i < offset; i++) ordered.Add(null!);
        foreach (var n in nodes)
            if (n.ScratchComponent >= 0) ordered[componentStarts[n.ScratchComponent]++] = n;
        components.Sort((x, y) => y.Count.CompareTo(x.Count));
    }

    private void Leave(BodyNode n)
    {
        foreach (var s in n.Shapes) s.Detach();
        n.Group = null;
    }

    private void Form((int Start, int Count, WeldGroup? Source, bool Kept) plan)
    {
        var (start, count, frameSource, keptBody) = plan;
        var group = keptBody ? frameSource! : physics.TakeGroup(frameSource?.BodyPose ?? ordered[start].Pose, count);
        if (!keptBody) physics.BroadPhase.ExpectFixtures(group.Body, ShapesOf(start, count));
        Place(start, count, frameSource);
        MoveMembers(start, count, group);
        Configure(group);
        if (frameSource is not null) InheritMotion(group, frameSource);
    }

    private int ShapesOf(int start, int count)
    {
        int shapes = 0;
        for (int i = start; i < start + count; i++) shapes += ordered[i].Shapes.Count;
        return shapes;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private WeldGroup? MostCommonGroup(int start, int count)
    {
        WeldGroup? best = null;
        int bestVotes = 0;
        for (int i = start; i < start + count; i++)
        {
            if (ordered[i].Group is not { } g) continue;
            int v = ++g.ScratchVotes;
            if (v > bestVotes) (best, bestVotes) = (g, v);
        }
        for (int i = start; i < start + count; i++)
            if (ordered[i].Group is { } g) g.ScratchVotes = 0;
        return best;
    }

    /// <summary>
    /// A group growing past its room (a cart drawn ball by ball) moves to a pooled one that has held as many, if there
    /// is one, rather than growing its own: else each new cart grows another small pooled group and entry, and the
    /// pools fill with roomy ones over a long session.
    /// </summary>
    private bool Outgrows(WeldGroup g, int members) => members > g.Members.Capacity && physics.HasPooledRoom(members);

    /// <summary>The first (largest) piece that votes for an old group keeps its body.</summary>
    private static bool ClaimBody(WeldGroup g)
    {
        if (!g.Dirty) return false;
        g.Dirty = false;
        return true;
    }

    /// <summary>A piece keeps the velocity its old body had at the piece's centre.</summary>
    private static void InheritMotion(WeldGroup group, WeldGroup from)
    {
        var center = group.Body.WorldCenter;
        var v = from.PointVelocityBefore(new Vector2(center.X, center.Y));
        group.Body.LinearVelocity = new AVector2(v.X, v.Y);
        group.Body.AngularVelocity = from.AngularVelocityBefore;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Place(int start, int count, WeldGroup? frameSource)
    {
        frontier.Clear();
        for (int i = start; i < start + count; i++)
        {
            var n = ordered[i];
            n.ScratchPlaced = frameSource is not null && ReferenceEquals(n.Group, frameSource);
            if (n.ScratchPlaced) frontier.Enqueue(n);
        }
        if (frontier.Count == 0)
        {
            var first = ordered[start];
            first.Offset = Pose2D.Identity;
            first.ScratchPlaced = true;
            frontier.Enqueue(first);
        }
        while (frontier.TryDequeue(out var n))
        {
            foreach (var w in n.Welds)
            {
                if (!w.Live || !w.IsRigid) continue;
                var other = w.Other(n)!;
                if (other.ScratchPlaced || !other.ScratchQueued || other.ScratchComponent != n.ScratchComponent) continue;
                other.Offset = ReferenceEquals(w.A, n) ? n.Offset.Compose(w.Relative) : n.Offset.Compose(w.Relative.Inverse());
                other.ScratchPlaced = true;
                frontier.Enqueue(other);
            }
        }
        // members not reached by a weld (a lone body) sit where they are
        for (int i = start; i < start + count; i++)
        {
            var n = ordered[i];
            if (n.ScratchPlaced) continue;
            n.Offset = Pose2D.Identity;
            n.ScratchPlaced = true;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MoveMembers(int start, int count, WeldGroup group)
    {
        var matrix = physics.Layers;
        for (int i = start; i < start + count; i++)
        {
            var n = ordered[i];
            if (!n.ScratchStays)
            {
                group.Members.Add(n);
                n.Group = group;
            }
            foreach (var s in n.Shapes)
            {
                bool wanted = s.Enabled;
                bool onBody = s.Attached && ReferenceEquals(s.Fixtures.Length > 0 ? s.Fixtures[0].Body : null, group.Body);
                if (onBody && wanted && !s.NeedsReshape(n.Offset)) continue;
                s.Detach();
                if (wanted) s.Attach(group.Body, n.Offset, matrix);
            }
            n.Pose = group.BodyPose.Compose(n.Offset);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Configure(WeldGroup group)
    {
        BodyNode? typeSource = null;
        bool fixedRotation = false, continuous = false, sleepAllowed = true, customGravity = false;
        float mass = 0, drag = 0, angularDrag = 0;
        foreach (var m in group.Members)
        {
            if (typeSource is null || m.TypeStamp > typeSource.TypeStamp) typeSource = m;
            fixedRotation |= (m.Constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
            continuous |= m.Continuous;
            sleepAllowed &= m.SleepingAllowed;
            customGravity |= m.GravityScale != 1f;
            mass += m.Mass;
            drag += m.Mass * m.LinearDrag;
            angularDrag += m.Mass * m.AngularDrag;
            float area = m.ShapeArea;
            if (area > 0)
                foreach (var s in m.Shapes)
                    if (s.Enabled) s.ApplyDensity(m.Mass / area);
        }
        var body = group.Body;
        body.BodyType = ToAether(typeSource!.Type);
        body.FixedRotation = fixedRotation;
        body.IgnoreCCD = !continuous;
        body.IsBullet = continuous;
        body.SleepingAllowed = sleepAllowed;
        body.IgnoreGravity = customGravity;
        group.CustomGravity = customGravity;
        body.LinearDamping = mass > 0 ? drag / mass : 0;
        body.AngularDamping = mass > 0 ? angularDrag / mass : 0;
        body.ResetMassData();
        if (body.BodyType == BodyType.Dynamic && body.FixtureList.Count == 0) body.Mass = MathF.Max(mass, 1e-4f);
    }

    public static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
