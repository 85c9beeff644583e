using System.Numerics;

namespace Engine.Physics2DInternal;

/// <summary>
/// One body as the game sees it (a Rigidbody2D, or the hidden static body of colliders that have none).
/// It is simulated as a member of a weld group: its pose is the group body's pose times <see cref="Offset"/>.
/// </summary>
internal sealed class BodyNode
{
    public BodyNode(int id, object? owner, Pose2D pose)
    {
        Id = id;
        Owner = owner;
        Pose = pose;
    }

    public int Id { get; }
    public object? Owner { get; }

    /// <summary>The transform its pose is written to after a step: its body's, unless another body sits above it.</summary>
    public Transform? WrittenTransform { get; set; }

    public RigidbodyType2D Type { get; set; } = RigidbodyType2D.Dynamic;
    public long TypeStamp { get; set; }
    public float Mass { get; set; } = 1f;
    public float GravityScale { get; set; } = 1f;
    public float LinearDrag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public RigidbodyConstraints2D Constraints { get; set; }
    public bool Continuous { get; set; }
    public bool SleepingAllowed { get; set; } = true;

    /// <summary>Simulated: its component is live. An inactive member leaves its group.</summary>
    public bool Active { get; set; } = true;

    /// <summary>Its component is gone: it is never simulated again.</summary>
    public bool Removed { get; set; }

    /// <summary>World pose, as of the last step or the last move by code.</summary>
    public Pose2D Pose { get; set; }

    public WeldGroup? Group { get; set; }
    public Pose2D Offset { get; set; }

    public List<ShapeNode> Shapes { get; } = [];
    public List<WeldLink> Welds { get; } = new(8);

    public bool HasEnabledShape
    {
        get
        {
            foreach (var s in Shapes)
                if (s.Enabled) return true;
            return false;
        }
    }

    /// <summary>Whether it takes part in a group: simulated and carrying at least one enabled collider.</summary>
    public bool Joinable => Active && HasEnabledShape;

    public float ShapeArea
    {
        get
        {
            float area = 0;
            foreach (var s in Shapes)
                if (s.Enabled) area += s.Area;
            return area;
        }
    }

    public Vector2 PendingForce { get; set; }
    public float PendingTorque { get; set; }

    public float ContactImpulse { get; set; }
    public float ContactAngularImpulse { get; set; }

    /// <summary>Contact force and torque its welds carry, smoothed over the welds' response time.</summary>
    public float WeldForce { get; set; }
    public float WeldTorque { get; set; }

    /// <summary>Listed with the members whose welds are under load (see <see cref="WeldBreakChecker"/>).</summary>
    public bool Loaded { get; set; }

    internal int ScratchRoot;
    internal int ScratchComponent;
    internal bool ScratchPlaced;
    internal bool ScratchQueued;
    internal bool ScratchMoved;
    internal bool ScratchStays;
    internal bool ScratchJoinable;
}
