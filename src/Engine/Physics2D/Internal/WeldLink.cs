using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics2DInternal;

/// <summary>
/// A weld between two members, remembering where B sits relative to A when it was made. A rigid weld
/// (frequency 0) joins them into one group; a soft one is an Aether weld joint between their group bodies.
/// </summary>
internal sealed class WeldLink
{
    public WeldLink(int id, object? owner)
    {
        Id = id;
        Owner = owner;
    }

    public int Id { get; }
    public object? Owner { get; }

    public BodyNode? A { get; set; }
    public BodyNode? B { get; set; }
    public bool Enabled { get; set; } = true;
    public bool Broken { get; set; }

    /// <summary>Anchor on A in A's frame.</summary>
    public Vector2 AnchorA { get; set; }

    /// <summary>Pose of B in A's frame, captured when the weld was connected.</summary>
    public Pose2D Relative { get; set; }

    public float Frequency { get; set; }
    public float DampingRatio { get; set; }
    public float BreakForce { get; set; } = float.PositiveInfinity;
    public float BreakTorque { get; set; } = float.PositiveInfinity;

    public bool IsRigid => Frequency <= 0f;
    public bool Live => Enabled && !Broken && A is not null && B is not null && !ReferenceEquals(A, B);

    public bool Breakable => !float.IsPositiveInfinity(BreakForce) || !float.IsPositiveInfinity(BreakTorque);

    public WeldJoint? Joint { get; set; }

    /// <summary>A stiff weld carries the smoothed contact force of the more loaded of its members; a spring, its joint's.</summary>
    public Vector2 ReactionForce => !IsRigid ? SoftReactionForce : A is null || B is null ? Vector2.Zero : new(MathF.Max(A.WeldForce, B.WeldForce), 0);
    public float ReactionTorque => !IsRigid ? SoftReactionTorque : A is null || B is null ? 0 : MathF.Max(A.WeldTorque, B.WeldTorque);
    public Vector2 SoftReactionForce { get; set; }
    public float SoftReactionTorque { get; set; }

    public BodyNode? Other(BodyNode node) => ReferenceEquals(node, A) ? B : A;

    /// <summary>Re-reads where B sits from A from their current poses.</summary>
    public void CaptureRelative()
    {
        if (A is null || B is null) return;
        Relative = A.Pose.Relative(B.Pose);
    }
}
