using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics2DInternal;

/// <summary>
/// The 2D simulation under the components: body members in weld groups over one Aether world. A step
/// applies moves made by code, re-forms changed groups, steps Aether, checks weld limits, splits what broke,
/// then records contacts and every member's new pose. Steady-state steps allocate nothing here.
/// </summary>
internal sealed class PhysicsWorld2D
{
    private readonly List<WeldGroup> dirtyGroups = new(64);
    private readonly List<BodyNode> looseNodes = new(256);
    private readonly List<WeldGroup> groups = new(256);
    private readonly List<WeldGroup> groupPool = new(64);
    private readonly List<WeldLink> softWelds = new(16);
    private readonly WeldGroupBuilder builder;
    private readonly WeldBreakChecker breaks = new();
    private SolverIterations iterations = new()
    {
        VelocityIterations = 8,
        PositionIterations = 3,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
        AutoClearForces = true,
    };
    private int nextId = 1;
    private long typeStamp;
    private int bodyCount;
    private int liveShapes;
    private bool anyContinuous;

    public PhysicsWorld2D()
    {
        BroadPhase = new GroupBroadPhase();
        World = new World(BroadPhase) { Gravity = new AVector2(0, -9.81f) };
        BroadPhase.Attach(World.ContactManager);
        World.ContactManager.PreSolve = TriggerContacts.NoResponse;
        builder = new WeldGroupBuilder(this);
        Contacts = new ContactTracker(this);
    }

    public World World { get; }

    /// <summary>Whether steps with no continuous body leave out Aether's continuous pass (the runtime's world does).</summary>
    public bool SkipsIdleContinuousPass { get; set; }
    public GroupBroadPhase BroadPhase { get; }

    /// <summary>Aether's contacts: pairs of fixtures near enough to be tested.</summary>
    public int ContactCount => World.ContactCount;
    public LayerCollisionMatrix Layers { get; } = new();
    public ContactTracker Contacts { get; }
    public List<WeldLink> BrokenWelds { get; } = new(16);
    public WeldBreakChecker Breaks => breaks;

    /// <summary>Bytes allocated inside Aether's own step since the world was made (ours are the rest).</summary>
    public long AetherAllocatedBytes { get; private set; }

    /// <summary>Stopwatch ticks spent inside Aether's own step since the world was made.</summary>
    public long AetherStepTicks { get; private set; }
    public List<WeldGroup> Groups => groups;

    /// <summary>Members its groups, in use and pooled, can hold without growing.</summary>
    public int GroupRoom
    {
        get
        {
            int room = 0;
            foreach (var g in groups) room += g.Members.Capacity;
            foreach (var g in groupPool) room += g.Members.Capacity;
            return room;
        }
    }

    public Vector2 Gravity
    {
        get => new(World.Gravity.X, World.Gravity.Y);
        set => World.Gravity = new AVector2(value.X, value.Y);
    }

    /// <summary>
    /// A new body, with an Aether body kept ready for it: each body can be alone in its group at any time
    /// (a pooled projectile shown for the first time, a ball breaking off) without allocating in the step.
    /// </summary>
    public BodyNode CreateBody(object? owner, Pose2D pose, RigidbodyType2D type)
    {
        var node = new BodyNode(nextId++, owner, pose) { Type = type, TypeStamp = ++typeStamp };
        looseNodes.Add(node);
        if (groups.Count + groupPool.Count < ++bodyCount) groupPool.Add(new WeldGroup(new Body()));
        BroadPhase.Reserve(bodyCount);
        builder.Reserve(bodyCount);
        breaks.Reserve(bodyCount);
        return node;
    }

    public ShapeNode CreateShape(BodyNode body, object? owner)
    {
        var shape = new ShapeNode(nextId++, body, owner);
        // a split moves fixtures to new ids before their old ones are freed: room for every one twice
        BroadPhase.ReserveProxies(2 * ++liveShapes + 64);
        body.Shapes.Add(shape);
        shape.SetLayer(0, Layers);
        MarkDirty(body);
        return shape;
    }

    public WeldLink CreateWeld(object? owner) => new(nextId++, owner);

    public void MoveShape(ShapeNode shape, BodyNode to)
    {
        if (ReferenceEquals(shape.Body, to)) return;
        MarkDirty(shape.Body);
        shape.Detach();
        shape.Body.Shapes.Remove(shape);
        shape.Body = to;
        to.Shapes.Add(shape);
        MarkDirty(to);
    }

    public void RemoveShape(ShapeNode shape)
    {
        MarkDirty(shape.Body);
        shape.Detach();
        shape.Body.Shapes.Remove(shape);
        shape.Enabled = false;
    }

    /// <summary>A shape gone for good: out of the simulation, and no longer counted in the room the broad phase keeps.</summary>
    public void DestroyShape(ShapeNode shape)
    {
        if (shape.Destroyed) return;
        if (shape.Enabled) RemoveShape(shape);
        shape.Destroyed = true;
        liveShapes--;
    }

    /// <summary>Puts a removed shape back, on <paramref name="to"/>, with the fixtures it had.</summary>
    public void RestoreShape(ShapeNode shape, BodyNode to)
    {
        shape.Body = to;
        to.Shapes.Add(shape);
        MarkDirty(to);
    }

    public void ShapeChanged(ShapeNode shape) => MarkDirty(shape.Body);

    public void SetActive(BodyNode node, bool active)
    {
        if (node.Active == active) return;
        node.Active = active;
        MarkDirty(node);
    }

    public void RemoveBody(BodyNode node)
    {
        if (node.Removed) return;
        node.Removed = true;
        bodyCount--;
        SetActive(node, false);
        for (int i = node.Welds.Count - 1; i >= 0; i--)
        {
            if (i >= node.Welds.Count) continue;
            var w = node.Welds[i];
            if (ReferenceEquals(w.B, node) && w.Owner is FixedJoint2D joint) joint.DropConnection();
            Disconnect(w);
        }
    }

    public void SetType(BodyNode node, RigidbodyType2D type)
    {
        node.Type = type;
        node.TypeStamp = ++typeStamp;
        MarkDirty(node);
    }

    public void MarkDirty(BodyNode node)
    {
        if (node.Group is { } g)
        {
            if (!g.Dirty)
            {
                g.Dirty = true;
                dirtyGroups.Add(g);
            }
        }
        else if (!looseNodes.Contains(node)) looseNodes.Add(node);
    }

    /// <summary>Connects (or re-points) a weld between two members, remembering their relative pose now.</summary>
    public void Connect(WeldLink weld, BodyNode a, BodyNode b, Pose2D? relative = null)
    {
        Disconnect(weld);
        weld.A = a;
        weld.B = b;
        weld.Broken = false;
        a.Welds.Add(weld);
        b.Welds.Add(weld);
        if (relative is { } r) weld.Relative = r;
        else weld.CaptureRelative();
        if (!weld.IsRigid) softWelds.Add(weld);
        MarkDirty(a);
        MarkDirty(b);
    }

    public void Disconnect(WeldLink weld)
    {
        RemoveJoint(weld);
        softWelds.Remove(weld);
        if (weld.A is { } a) { a.Welds.Remove(weld); MarkDirty(a); }
        if (weld.B is { } b) { b.Welds.Remove(weld); MarkDirty(b); }
        weld.A = weld.B = null;
    }

    /// <summary>After a change of enabled flag, frequency or limits.</summary>
    public void WeldChanged(WeldLink weld)
    {
        if (weld.A is null || weld.B is null) return;
        bool listed = softWelds.Contains(weld);
        if (!weld.IsRigid && !listed) softWelds.Add(weld);
        if (weld.IsRigid && listed) { softWelds.Remove(weld); RemoveJoint(weld); }
        if (weld.Joint is { } j)
        {
            j.FrequencyHz = weld.Frequency;
            j.DampingRatio = weld.DampingRatio;
        }
        MarkDirty(weld.A);
        MarkDirty(weld.B);
    }

    /// <summary>A pooled group for a piece of <paramref name="members"/>, one that has held as many if there is one.</summary>
    internal WeldGroup TakeGroup(Pose2D pose, int members)
    {
        var g = PooledRoom.Take(groupPool, members, static p => p.Members.Capacity) ?? new WeldGroup(new Body());
        var body = g.Body;
        body.LinearVelocity = AVector2.Zero;
        body.AngularVelocity = 0;
        if (!g.InWorld)
        {
            World.Add(body);
            g.InWorld = true;
            groups.Add(g);
        }
        Teleport(body, pose);
        body.Awake = true;
        g.Dirty = false;
        return g;
    }

    internal bool HasPooledRoom(int members)
    {
        foreach (var g in groupPool)
            if (g.Members.Capacity >= members) return true;
        return false;
    }

    internal void ReleaseGroup(WeldGroup g)
    {
        g.Dirty = false;
        if (g.InWorld)
        {
            World.Remove(g.Body);
            g.InWorld = false;
            groups.Remove(g);
        }
        groupPool.Add(g);
    }

    public void Upkeep()
    {
        if (dirtyGroups.Count == 0 && looseNodes.Count == 0) return;
        BroadPhase.HoldPairing();
        try { builder.Rebuild(dirtyGroups, looseNodes); }
        finally { BroadPhase.ReleasePairing(); }
        dirtyGroups.Clear();
        looseNodes.Clear();
        SyncSoftJoints();
    }

    public void Step(float dt)
    {
        Upkeep();
        BeforeStep();
        long before = GC.GetAllocatedBytesForCurrentThread();
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        StepAether(dt);
        AetherStepTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started;
        AetherAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        AfterStep();
        Contacts.Collect();
        CheckBreaks(dt);
        Upkeep();
        WritePoses();
    }

    /// <summary>
    /// Aether's continuous pass walks every contact twice even when nothing in the world is continuous; it is left out
    /// of such steps. The switch is Aether's one setting for the whole process, so it is off only for the length of
    /// this world's step, and only in a world that asks for it.
    /// </summary>
    private void StepAether(float dt)
    {
        bool skip = SkipsIdleContinuousPass && !anyContinuous;
        if (skip) nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        try { World.Step(dt, ref iterations); }
        finally { if (skip) nkast.Aether.Physics2D.Settings.ContinuousPhysics = true; }
    }

    private void BeforeStep()
    {
        var gravity = World.Gravity;
        anyContinuous = false;
        foreach (var g in groups)
        {
            var b = g.Body;
            anyContinuous |= b.IsBullet;
            g.VelocityBefore = new Vector2(b.LinearVelocity.X, b.LinearVelocity.Y);
            g.AngularVelocityBefore = b.AngularVelocity;
            g.CenterBefore = new Vector2(b.WorldCenter.X, b.WorldCenter.Y);
            if (b.BodyType != BodyType.Dynamic) continue;
            foreach (var m in g.Members)
            {
                if (m.PendingForce != Vector2.Zero || m.PendingTorque != 0 || g.CustomGravity)
                {
                    var f = m.PendingForce;
                    if (g.CustomGravity) f += m.Mass * m.GravityScale * new Vector2(gravity.X, gravity.Y);
                    var at = m.Pose.Position;
                    b.ApplyForce(new AVector2(f.X, f.Y), new AVector2(at.X, at.Y));
                    if (m.PendingTorque != 0) b.ApplyTorque(m.PendingTorque);
                    m.PendingForce = Vector2.Zero;
                    m.PendingTorque = 0;
                }
            }
        }
    }

    private void AfterStep()
    {
        foreach (var g in groups)
        {
            if (g.Body.BodyType != BodyType.Dynamic || g.Members.Count != 1) continue;
            var c = g.Members[0].Constraints & RigidbodyConstraints2D.FreezePosition;
            if (c == 0) continue;
            var b = g.Body;
            var v = b.LinearVelocity;
            var p = b.Position;
            if ((c & RigidbodyConstraints2D.FreezePositionX) != 0) { v.X = 0; p.X = g.Members[0].Pose.Position.X; }
            if ((c & RigidbodyConstraints2D.FreezePositionY) != 0) { v.Y = 0; p.Y = g.Members[0].Pose.Position.Y; }
            b.LinearVelocity = v;
            Teleport(b, new Pose2D(new Vector2(p.X, p.Y), b.Rotation));
        }
    }

    private void CheckBreaks(float dt)
    {
        breaks.Check(softWelds, dt, BrokenWelds);
        foreach (var w in BrokenWelds)
        {
            w.Broken = true;
            w.Enabled = false;
            RemoveJoint(w);
            MarkDirty(w.A!);
            MarkDirty(w.B!);
        }
    }

    private void WritePoses()
    {
        foreach (var g in groups)
        {
            if (!g.Body.Awake && g.Body.BodyType != BodyType.Static) continue;
            var pose = g.BodyPose;
            var (sin, cos) = MathF.SinCos(pose.Angle);
            foreach (var m in g.Members) m.Pose = pose.Compose(m.Offset, sin, cos);
        }
    }

    private void SyncSoftJoints()
    {
        foreach (var w in softWelds)
        {
            bool wanted = w.Live && w.A!.Group is { } ga && w.B!.Group is { } gb && !ReferenceEquals(ga, gb);
            if (!wanted) { RemoveJoint(w); continue; }
            var a = w.A!;
            var b = w.B!;
            var bodyA = a.Group!.Body;
            var bodyB = b.Group!.Body;
            if (w.Joint is { } j && ReferenceEquals(j.BodyA, bodyA) && ReferenceEquals(j.BodyB, bodyB)) continue;
            RemoveJoint(w);
            var anchorOnA = a.Offset.Apply(w.AnchorA);
            var anchorOnB = b.Offset.Apply(w.Relative.ApplyInverse(w.AnchorA));
            var joint = new nkast.Aether.Physics2D.Dynamics.Joints.WeldJoint(bodyA, bodyB,
                new AVector2(anchorOnA.X, anchorOnA.Y), new AVector2(anchorOnB.X, anchorOnB.Y), false)
            {
                ReferenceAngle = w.Relative.Angle - b.Offset.Angle + a.Offset.Angle,
                FrequencyHz = w.Frequency,
                DampingRatio = w.DampingRatio,
            };
            World.Add(joint);
            w.Joint = joint;
            TouchJointBodies(joint);
        }
    }

    private void RemoveJoint(WeldLink w)
    {
        if (w.Joint is null) return;
        if (w.Joint.World is not null)
        {
            World.Remove(w.Joint);
            TouchJointBodies(w.Joint);
        }
        w.Joint = null;
    }

    /// <summary>A joint that keeps its bodies from colliding came or went: their pairs are looked at again.</summary>
    private void TouchJointBodies(nkast.Aether.Physics2D.Dynamics.Joints.Joint joint)
    {
        BroadPhase.TouchBody(joint.BodyA);
        BroadPhase.TouchBody(joint.BodyB);
    }

    /// <summary>Where a member is moved by code: alone it teleports its body; inside a group it takes a new offset.</summary>
    public void MoveByCode(BodyNode node, Pose2D pose)
    {
        node.Pose = pose;
        if (node.Group is not { } g)
        {
            MarkDirty(node);
            return;
        }
        // alone, even in a group waiting to be re-formed (hidden, moved and shown again in one frame)
        if (g.Members.Count == 1)
        {
            node.Offset = Pose2D.Identity;
            Teleport(g.Body, pose);
            g.Body.Awake = true;
            return;
        }
        if (g.Dirty)
        {
            MarkDirty(node);
            return;
        }
        node.Offset = g.BodyPose.Relative(pose);
        foreach (var w in node.Welds) w.CaptureRelative();
        MarkDirty(node);
    }

    /// <summary>Moves a whole group so that <paramref name="node"/> lands on <paramref name="pose"/>, keeping every offset.</summary>
    public void MoveGroup(BodyNode node, Pose2D pose)
    {
        if (node.Group is not { } g || g.Dirty) { MoveByCode(node, pose); return; }
        var bodyPose = pose.Compose(node.Offset.Inverse());
        Teleport(g.Body, bodyPose);
        g.Body.Awake = true;
        foreach (var m in g.Members) m.Pose = bodyPose.Compose(m.Offset);
    }

    /// <summary>
    /// Moves a body without Aether's immediate search for new pairs (a full broad-phase update per call);
    /// the moved fixtures are paired at the end of the next step, as every moved fixture is.
    /// </summary>
    private static void Teleport(Body body, Pose2D pose)
    {
        var at = new AVector2(pose.Position.X, pose.Position.Y);
        body.SetTransformIgnoreContacts(ref at, pose.Angle);
    }
}
