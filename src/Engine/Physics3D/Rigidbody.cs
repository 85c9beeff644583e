/*
 * Ties a component to a Jitter body borrowed from the physics system's reserve for as long as the
 * component is enabled. Settings live in the component's own fields, so they can be changed
 * without a body and are applied when one is present. Pose flows both ways: a moved transform is
 * marked with the system and read by PullPose, while PushPose writes a simulated body's pose back.
 * Enabling takes the body before rehoming the colliders; disabling releases them before parking
 * it.
 */
using System.Numerics;
using Engine.Physics3D;
using Jitter2.Dynamics;

namespace Engine;

/// <summary>A 3D body for debris: simulated unless kinematic; its colliders are on its object or below it.</summary>
public sealed class Rigidbody : Component
{
    /// <summary>
    /// Scratch list shared by all instances and valid only within one enable or disable; it is
    /// cleared after use so that it keeps no collider alive.
    /// </summary>
    private static readonly List<Collider> colliders = new(8);
    /// <summary>
    /// Null while disabled, so each use checks it first.
    /// </summary>
    private RigidBody? body;
    private bool kinematic;
    private bool gravity = true;
    private float massValue = 1f;
    private readonly Action<Transform> onMoved;

    public Rigidbody() => onMoved = OnMoved;

    internal RigidBody? Body => body;

    public bool isKinematic
    {
        get => kinematic;
        set { kinematic = value; ApplyMotion(); }
    }

    public bool useGravity
    {
        get => gravity;
        set { gravity = value; if (body is not null) body.AffectedByGravity = value; }
    }

    public float mass
    {
        get => massValue;
        set { massValue = MathF.Max(value, 1e-4f); RefreshMass(); }
    }

    public Vector3 velocity
    {
        get => body is null ? Vector3.Zero : JitterConvert.ToNumerics(body.Velocity);
        set { if (body is not null) body.Velocity = JitterConvert.ToJitter(value); }
    }

    public bool IsSleeping() => body is not null && !body.IsActive;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (body is null || kinematic) return;
        // ForceMode.Acceleration and VelocityChange ignore mass, so they are multiplied by it to
        // cancel the solver's division: a change of 3 at mass 2 becomes an impulse of 6.
        var f = JitterConvert.ToJitter(mode is ForceMode.Acceleration or ForceMode.VelocityChange ? force * massValue : force);
        if (mode is ForceMode.Force or ForceMode.Acceleration) body.AddForce(f, true);
        else body.ApplyImpulse(f, true);
    }

    internal override void EngineEnable()
    {
        var system = Physics3DSystem.Current;
        body = system.Bodies.Take();
        // A reserve body may have served another component, so gravity, tag, pose and motion type
        // are set before it joins the system.
        body.AffectedByGravity = gravity;
        body.Tag = this;
        PullPose();
        ApplyMotion();
        system.AddBody(this);
        transform.Moved += onMoved;
        gameObject.GetComponentsInChildren(colliders);
        foreach (var c in colliders) c.Rehome();
        colliders.Clear();
    }

    internal override void EngineDisable()
    {
        transform.Moved -= onMoved;
        if (body is null) return;
        var system = Physics3DSystem.Existing;
        // Inactive children are searched too, so that colliders on switched-off objects also let
        // go of the body.
        gameObject.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var c in colliders) c.Release();
        colliders.Clear();
        system?.RemoveBody(this);
        system?.Bodies.Park(body);
        body = null;
    }

    /// <summary>
    /// After an earlier disable the body is null, so this second pass stops early.
    /// </summary>
    internal override void EngineDestroy() => EngineDisable();

    internal void RefreshMass()
    {
        // Without shapes there is nothing to derive inertia from; massValue keeps the number for a
        // later call.
        if (body is null || body.Shapes.Count == 0) return;
        body.SetMassInertia(massValue);
    }

    /// <summary>Takes the transform's pose (code moved it).</summary>
    internal void PullPose()
    {
        if (body is null) return;
        body.Position = JitterConvert.ToJitter(transform.position);
        body.Orientation = JitterConvert.ToJitter(transform.rotation);
    }

    /// <summary>Writes the simulated pose back to the transform.</summary>
    internal void PushPose()
    {
        // A kinematic body follows its transform, and a sleeping one has not moved, so neither is
        // written back.
        if (body is null || kinematic || !body.IsActive) return;
        var world = JitterConvert.ToNumerics(body.Position);
        var rotation = Quaternion.Normalize(JitterConvert.ToNumerics(body.Orientation));
        if (transform.parent is not { } parent)
        {
            transform.SetLocalPoseSilently(world, rotation);
            return;
        }
        transform.SetLocalPoseSilently(Vector3.Transform(world, parent.worldToLocalMatrix),
            Quaternion.Normalize(Quaternion.Inverse(parent.rotation) * rotation));
    }

    private void ApplyMotion()
    {
        if (body is null) return;
        body.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (kinematic)
        {
            // Clears leftover motion, which would otherwise carry a kinematic body onward.
            body.Velocity = default;
            body.AngularVelocity = default;
        }
        else body.SetActivationState(true);
    }

    private void OnMoved(Transform _) => Physics3DSystem.Current.MarkMoved(this);
}
