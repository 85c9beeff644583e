using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics2DInternal;

/// <summary>
/// The runtime's 2D physics: applies transforms moved by code to their bodies, steps the simulation once per
/// fixed step, writes every moved member's pose back to its transform, then calls joint-break, collision and
/// trigger callbacks.
/// </summary>
internal sealed class Physics2DSystem : IFixedStepSystem
{
    /// <summary>The layer matrix every new runtime starts from (the project setting).</summary>
    internal static readonly LayerCollisionMatrix ProjectLayers = new();

    private readonly List<BodyNode> moved = new(256);
    private readonly MoveApplier moves;
    private readonly ContactDispatcher dispatcher = new();
    private readonly TransformPose writer = new();
    private readonly List<Rigidbody2D> bodies = new(256);

    /// <summary>The bodies under another body, parents first.</summary>
    private readonly List<Rigidbody2D> nestedOrder = new(16);
    private readonly Comparison<Rigidbody2D> byDepth = (a, b) => a.Depth.CompareTo(b.Depth);
    private bool writeOrderDirty;

    public Physics2DSystem()
    {
        PhysicsWarmUp2D.RunOnce();
        World = PrimedWorld2D.Take(Physics2D.reservedContacts, Physics2D.reservedBodies)
            ?? PrimedWorld2D.Primed((Physics2D.reservedContacts, Physics2D.reservedBodies));
        World.Layers.CopyFrom(ProjectLayers);
        World.SkipsIdleContinuousPass = true;
        moves = new MoveApplier(World);
    }

    public PhysicsWorld2D World { get; }

    public int FixedOrder => 100;

    public static Physics2DSystem Of(Runtime runtime) => runtime.System(_ => new Physics2DSystem());

    public static Physics2DSystem Current => Of(Runtime.Require());

    public static Physics2DSystem? Existing => Runtime.Current?.GetSystem<Physics2DSystem>();

    public void MarkMoved(BodyNode node)
    {
        if (node.ScratchMoved) return;
        node.ScratchMoved = true;
        moved.Add(node);
    }

    public void FixedStep(float deltaTime)
    {
        Prepare();
        World.Step(deltaTime);
        WriteBack();
        foreach (var w in World.BrokenWelds) dispatcher.JointBroke(w);
        dispatcher.Dispatch(World.Contacts);
    }

    /// <summary>Brings bodies up to date with code that moved transforms (also before a query).</summary>
    public void Prepare()
    {
        if (moved.Count > 0)
        {
            moves.Apply(moved);
            foreach (var n in moved) n.ScratchMoved = false;
            moved.Clear();
        }
        World.Upkeep();
    }

    /// <summary>A body joined, left or changed parent: poses are written parents first.</summary>
    public void Register(Rigidbody2D body)
    {
        if (body.SystemIndex < 0)
        {
            body.SystemIndex = bodies.Count;
            bodies.Add(body);
        }
        writeOrderDirty = true;
    }

    /// <summary>Taken out at once (a cart of a thousand balls leaves in one frame): only bodies under another are written in order.</summary>
    public void Unregister(Rigidbody2D body)
    {
        int at = body.SystemIndex;
        if (at < 0) return;
        var last = bodies[^1];
        bodies[at] = last;
        last.SystemIndex = at;
        bodies.RemoveAt(bodies.Count - 1);
        body.SystemIndex = -1;
        if (body.UnderAnotherBody) nestedOrder.Remove(body);
    }

    public void HierarchyChanged() => writeOrderDirty = true;

    /// <summary>
    /// Bodies of moving groups are written group by group; bodies under another body come after, parents first (a
    /// resting one too: its parent moved it).
    /// </summary>
    private void WriteBack()
    {
        if (writeOrderDirty) SortWriteOrder();
        writer.Begin();
        foreach (var g in World.Groups)
        {
            var body = g.Body;
            if (body.BodyType == BodyType.Static || !body.Awake) continue;
            foreach (var m in g.Members)
                if (m.Active && m.WrittenTransform is { } t) writer.Write(t, m.Pose);
        }
        foreach (var rb in nestedOrder)
        {
            var node = rb.Node;
            if (node.Group is null || !node.Active) continue;
            writer.Write(rb.transform, node.Pose);
        }
    }

    private void SortWriteOrder()
    {
        nestedOrder.Clear();
        foreach (var rb in bodies)
        {
            rb.RefreshDepth();
            if (rb.UnderAnotherBody) nestedOrder.Add(rb);
        }
        nestedOrder.Sort(byDepth);
        writeOrderDirty = false;
    }

    public void RefreshLayerFilters()
    {
        foreach (var g in World.Groups)
            foreach (var m in g.Members)
                foreach (var s in m.Shapes) s.RefreshFilter(World.Layers);
    }
}
