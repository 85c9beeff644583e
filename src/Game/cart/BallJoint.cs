/*
 * Keeps a ball's welds as entries that pair a piece type with a FixedJoint2D. An entry is free
 * exactly when its type is None; AddConnectJoint fills a free one first and adds a joint component
 * only when none is left. Releasing and reconnecting match by piece type, not by individual piece,
 * so they act on every entry of that type.
 */
using Engine;

namespace Tarvelin;

/// <summary>A ball's welds, one entry per welded piece; emptied entries are reused instead of removed.</summary>
public class BallJoint : Behaviour
{
    public const float DefaultBreakForce = 10000f;
    public const float DefaultBreakTorque = 10000f;

    public static float breakForce = DefaultBreakForce;

    public static float breakTorque = DefaultBreakTorque;

    public List<JointData> cartPieceJoints = [];

    /// <summary>
    /// Counts occupied entries, not list length: three entries with one emptied give 2.
    /// </summary>
    public int JointCount
    {
        get
        {
            var count = 0;
            foreach (var entry in cartPieceJoints) if (entry.type != CartPieceType.None) count++;
            return count;
        }
    }

    public void AddConnectJoint(CartPiece piece)
    {
        var entry = FreeEntry();
        if (entry is null)
        {
            entry = new JointData { joint = gameObject.AddComponent<FixedJoint2D>() };
            cartPieceJoints.Add(entry);
        }
        entry.Setup(piece);
        // Set on reused joints too, so a change to the static limits reaches welds made from then
        // on, while existing ones keep their old values.
        entry.SetBreakValue(breakForce, breakTorque);
    }

    public void ReleaseJoint(CartPieceType type)
    {
        foreach (var entry in cartPieceJoints) if (entry.type == type) entry.Empty();
    }

    /// <summary>
    /// Used in a weapon swap to move the existing weld to the new weapon before the old one is
    /// destroyed. A ball with no weld of that type gains none.
    /// </summary>
    public void ChangeConnect(CartPiece piece)
    {
        foreach (var entry in cartPieceJoints) if (entry.type == piece.Type) entry.Setup(piece);
    }

    /// <summary>
    /// Free entries get the damping as well, and emptying does not reset it, so a joint reused
    /// later still has it.
    /// </summary>
    public void UpdateDamping()
    {
        foreach (var entry in cartPieceJoints) entry.UpdateDamping();
    }

    public void Clear()
    {
        foreach (var entry in cartPieceJoints) entry.Empty();
    }

    private JointData? FreeEntry()
    {
        foreach (var entry in cartPieceJoints) if (entry.type == CartPieceType.None) return entry;
        return null;
    }

    /// <summary>One weld: the kind of piece it holds (None when free) and its joint.</summary>
    [Serializable]
    public class JointData
    {
        public const float BattleDamping = 0.5f;

        public CartPieceType type;

        public FixedJoint2D? joint;

        public void Setup(CartPiece piece)
        {
            type = piece.Type;
            if (joint == null) return;
            joint.connectedBody = piece.RB;
            joint.enabled = true;
        }

        /// <summary>
        /// The component stays attached but disabled and without a body, ready for the next Setup.
        /// </summary>
        public void Empty()
        {
            type = CartPieceType.None;
            if (joint == null) return;
            joint.connectedBody = null;
            joint.enabled = false;
        }

        public void SetBreakValue(float force, float torque)
        {
            if (joint == null) return;
            joint.breakForce = force;
            joint.breakTorque = torque;
        }

        public void UpdateDamping()
        {
            if (joint != null) joint.dampingRatio = BattleDamping;
        }
    }
}
