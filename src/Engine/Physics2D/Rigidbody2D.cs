using Engine.Physics2DInternal;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// A 2D body. Inside a weld group it keeps its own pose, velocity and forces: its pose is the group's pose
/// times its welded offset, its velocity is the group's at its position, and a force on it pushes the group there.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private const float RadToDeg = 180f / MathF.PI;
    private BodyNode? node;
    private Physics2DSystem? system;
    private Action<Transform>? onMoved;
    private Action<Transform>? onParentChanged;
    private static readonly List<Collider2D> CollidersScratch = new(16);

    internal Physics2DSystem System => system ??= Physics2DSystem.Current;

    internal BodyNode Node => node ??= CreateNode();

    internal bool IsLiveBody => node is { Active: true } && !IsPendingDestroyOrGone;

    /// <summary>How deep its object sits in the hierarchy: parents' poses are written first.</summary>
    internal int Depth { get; private set; }

    /// <summary>Where it sits in its system's list of enabled bodies; -1 while it is not in it.</summary>
    internal int SystemIndex { get; set; } = -1;

    /// <summary>Whether another body sits above it in the hierarchy (moving it whenever that one moves).</summary>
    internal bool UnderAnotherBody { get; private set; }

    internal void RefreshDepth()
    {
        int depth = 0;
        bool under = false;
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            depth++;
            under |= t.gameObject.GetComponent<Rigidbody2D>() is not null;
        }
        Depth = depth;
        UnderAnotherBody = under;
        // a body under another is written apart, parents first
        Node.WrittenTransform = under ? null : transform;
    }

    public RigidbodyType2D bodyType
    {
        get => Node.Type;
        set => System.World.SetType(Node, value);
    }

    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public float mass
    {
        get => Node.Mass;
        set { Node.Mass = MathF.Max(value, 1e-4f); System.World.MarkDirty(Node); }
    }

    public float gravityScale
    {
        get => Node.GravityScale;
        set { Node.GravityScale = value; System.World.MarkDirty(Node); }
    }

    public float drag
    {
        get => Node.LinearDrag;
        set { Node.LinearDrag = MathF.Max(0, value); System.World.MarkDirty(Node); }
    }

    public float angularDrag
    {
        get => Node.AngularDrag;
        set { Node.AngularDrag = MathF.Max(0, value); System.World.MarkDirty(Node); }
    }

    /// <summary>Freezing rotation holds the whole weld group; freezing x or y holds only a body that is not welded.</summary>
    public RigidbodyConstraints2D constraints
    {
        get => Node.Constraints;
        set { Node.Constraints = value; System.World.MarkDirty(Node); }
    }

    public bool freezeRotation
    {
        get => (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? constraints | RigidbodyConstraints2D.FreezeRotation : constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Continuous for small fast bodies (projectiles); a weld group is continuous when any member is.</summary>
    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => Node.Continuous ? CollisionDetectionMode2D.Continuous : CollisionDetectionMode2D.Discrete;
        set { Node.Continuous = value == CollisionDetectionMode2D.Continuous; System.World.MarkDirty(Node); }
    }

    public Vector2 position => Current().Pose.Position;

    /// <summary>Angle about z in degrees.</summary>
    public float rotation => Current().Pose.Angle * RadToDeg;

    public Vector2 velocity
    {
        get => Moving(out var g) ? ToNumerics(g.Body.GetLinearVelocityFromWorldPoint(ToAether(Node.Pose.Position))) : Vector2.Zero;
        set
        {
            if (!Moving(out var g)) return;
            var b = g.Body;
            var r = ToNumerics(b.WorldCenter) - Node.Pose.Position;
            float w = b.AngularVelocity;
            b.LinearVelocity = ToAether(value + new Vector2(-w * r.Y, w * r.X));
            b.Awake = true;
        }
    }

    /// <summary>Degrees per second about z.</summary>
    public float angularVelocity
    {
        get => Moving(out var g) ? g.Body.AngularVelocity * RadToDeg : 0f;
        set
        {
            if (!Moving(out var g)) return;
            var v = velocity;
            g.Body.AngularVelocity = value / RadToDeg;
            velocity = v;
        }
    }

    public bool IsSleeping() => Moving(out var g) && !g.Body.Awake;

    public bool IsAwake() => !IsSleeping();

    public void Sleep()
    {
        if (Moving(out var g)) g.Body.Awake = false;
    }

    public void WakeUp()
    {
        if (Moving(out var g)) g.Body.Awake = true;
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Node.Type != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force)
        {
            Node.PendingForce += force;
            return;
        }
        if (!Moving(out var g)) return;
        g.Body.ApplyLinearImpulse(ToAether(force), ToAether(Node.Pose.Position));
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Node.Type != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) Node.PendingTorque += torque;
        else if (Moving(out var g)) g.Body.ApplyAngularImpulse(torque);
    }

    /// <summary>The velocity of a world point carried by this body.</summary>
    public Vector2 GetPointVelocity(Vector2 point) =>
        Moving(out var g) ? ToNumerics(g.Body.GetLinearVelocityFromWorldPoint(ToAether(point))) : Vector2.Zero;

    internal override void EngineEnable()
    {
        var n = Node;
        if (onMoved is null)
        {
            // kept while disabled: a pooled body toggles often and each new subscription allocates
            onMoved = OnMoved;
            onParentChanged = OnParentChanged;
            transform.Moved += onMoved;
            transform.ParentChanged += onParentChanged;
        }
        System.Register(this);
        n.Pose = TransformPose.Read(transform);
        System.World.MoveByCode(n, n.Pose);
        System.World.SetActive(n, true);
        gameObject.GetComponentsInChildren(CollidersScratch);
        foreach (var c in CollidersScratch) c.Rehome();
        CollidersScratch.Clear();
    }

    internal override void EngineDisable()
    {
        Physics2DSystem.Existing?.Unregister(this);
        if (node is not null) Physics2DSystem.Existing?.World.SetActive(node, false);
    }

    internal override void EngineDestroy()
    {
        EngineDisable();
        if (onMoved is not null)
        {
            transform.Moved -= onMoved;
            transform.ParentChanged -= onParentChanged;
            onMoved = onParentChanged = null;
        }
        if (node is null) return;
        Physics2DSystem.Existing?.World.RemoveBody(node);
        foreach (var s in node.Shapes.ToArray())
            if (s.Owner is Collider2D c) c.Rehome(excluding: this);
    }

    private void OnMoved(Transform _)
    {
        if (node is { Active: true }) System.MarkMoved(node);
    }

    private void OnParentChanged(Transform t)
    {
        if (node is not { Active: true }) return;
        System.HierarchyChanged();
        OnMoved(t);
    }

    private BodyNode CreateNode()
    {
        var n = System.World.CreateBody(this, TransformPose.Read(transform), RigidbodyType2D.Dynamic);
        n.Active = false;
        return n;
    }

    private BodyNode Current()
    {
        System.Prepare();
        return Node;
    }

    private bool Moving(out WeldGroup group)
    {
        System.Prepare();
        group = Node.Group!;
        return group is not null;
    }

    private static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    private static Vector2 ToNumerics(AVector2 v) => new(v.X, v.Y);
}
