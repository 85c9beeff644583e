using System.Numerics;
using Engine.Physics2DInternal;

namespace Engine;

/// <summary>
/// Welds this object's body to <see cref="connectedBody"/>, keeping their relative pose of the moment they were
/// connected. With frequency 0 the weld is completely stiff: both bodies join one weld group. Above 0 it is a
/// spring weld. Past <see cref="breakForce"/> or <see cref="breakTorque"/> it breaks: it is disabled and
/// <see cref="IJointBreak2D"/> behaviours on this object are told.
/// </summary>
public sealed class FixedJoint2D : SwitchableComponent
{
    private Rigidbody2D? connected;
    private WeldLink? weld;
    private Vector2 anchorValue;
    private float frequencyValue;
    private float dampingValue;
    private float breakForceValue = float.PositiveInfinity;
    private float breakTorqueValue = float.PositiveInfinity;

    public Rigidbody2D? connectedBody
    {
        get => connected;
        set
        {
            connected = value;
            if (weld is not null) Reconnect();
        }
    }

    /// <summary>Anchor on this body, in its own frame.</summary>
    public Vector2 anchor
    {
        get => anchorValue;
        set { anchorValue = value; if (weld is not null) Reconnect(); }
    }

    /// <summary>The anchor seen from the connected body, as captured when connected.</summary>
    public Vector2 connectedAnchor => weld is { A: not null, B: not null } w ? w.Relative.ApplyInverse(w.AnchorA) : Vector2.Zero;

    public float frequency
    {
        get => frequencyValue;
        set { frequencyValue = MathF.Max(0, value); Push(); }
    }

    public float dampingRatio
    {
        get => dampingValue;
        set { dampingValue = Math.Clamp(value, 0, 1); Push(); }
    }

    public float breakForce
    {
        get => breakForceValue;
        set { breakForceValue = value; Push(); }
    }

    public float breakTorque
    {
        get => breakTorqueValue;
        set { breakTorqueValue = value; Push(); }
    }

    /// <summary>Last step's force on the weld: the joint's reaction for a spring weld, the contact force that reached the bodies for a stiff one.</summary>
    public Vector2 reactionForce => weld?.ReactionForce ?? Vector2.Zero;

    public float reactionTorque => weld?.ReactionTorque ?? 0f;

    public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();

    internal override void EngineEnable() => Reconnect();

    internal override void EngineDisable()
    {
        if (weld is not null) Physics2DSystem.Existing?.World.Disconnect(weld);
    }

    internal override void EngineDestroy()
    {
        EngineDisable();
        DropConnection();
        weld = null;
    }

    /// <summary>The connected body is gone: forget it, so it does not keep its weld chain alive.</summary>
    internal void DropConnection() => connected = null;

    /// <summary>The simulation broke the weld: it stays disabled until enabled again.</summary>
    internal void OnBroken() => enabled = false;

    private void Reconnect()
    {
        if (!IsLive || !Awoken) return;
        var world = Physics2DSystem.Current.World;
        weld ??= world.CreateWeld(this);
        var own = attachedRigidbody;
        if (own is null || connected is null || connected.IsPendingDestroyOrGone)
        {
            world.Disconnect(weld);
            return;
        }
        Push();
        var relative = TransformPose.Read(own.transform).Relative(TransformPose.Read(connected.transform));
        world.Connect(weld, own.Node, connected.Node, relative);
    }

    private void Push()
    {
        if (weld is null) return;
        weld.AnchorA = anchorValue;
        weld.Frequency = frequencyValue;
        weld.DampingRatio = dampingValue;
        weld.BreakForce = breakForceValue;
        weld.BreakTorque = breakTorqueValue;
        weld.Enabled = true;
        Physics2DSystem.Existing?.World.WeldChanged(weld);
    }
}
