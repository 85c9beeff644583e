using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics2DInternal;

/// <summary>The members joined by rigid welds, simulated as one Aether body carrying all their fixtures.</summary>
internal sealed class WeldGroup
{
    public WeldGroup(Body body) => Body = body;

    public Body Body { get; }
    public List<BodyNode> Members { get; } = new(4);
    public bool Dirty { get; set; }

    /// <summary>During a rebuild: how many shapes are about to leave its body.</summary>
    public int Leaving { get; set; }

    /// <summary>During a rebuild: how many members of the piece being planned come from it.</summary>
    internal int ScratchVotes;
    public bool InWorld { get; set; }

    /// <summary>Body state before the last step: what contacts are measured against.</summary>
    public Vector2 VelocityBefore { get; set; }
    public float AngularVelocityBefore { get; set; }
    public Vector2 CenterBefore { get; set; }
    public bool CustomGravity { get; set; }

    public Pose2D BodyPose => new(new Vector2(Body.Position.X, Body.Position.Y), Body.Rotation);

    public Vector2 PointVelocityBefore(Vector2 point)
    {
        var r = point - CenterBefore;
        return VelocityBefore + new Vector2(-AngularVelocityBefore * r.Y, AngularVelocityBefore * r.X);
    }
}
