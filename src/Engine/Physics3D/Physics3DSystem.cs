using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics3D;

/// <summary>
/// The runtime's 3D physics over Jitter2 (debris): moves bodies whose transforms code moved, steps once per
/// fixed step, writes poses back, then calls contact and trigger callbacks. Trigger colliders are shapes
/// whose pairs the narrow phase reports and then drops, so they overlap without a response.
/// </summary>
internal sealed class Physics3DSystem : IFixedStepSystem, INarrowPhaseFilter
{
    /// <summary>Room for a battle's debris, so the first volley does not grow these.</summary>
    private const int ExpectedBodies = 256;
    private readonly Dictionary<RigidBodyShape, Collider> owners = new(ExpectedBodies);
    private readonly List<Rigidbody> bodies = new(ExpectedBodies);
    private readonly List<Rigidbody> moved = new(ExpectedBodies);
    private readonly PairTracker3D pairs = new();
    private readonly Collision collision = new();
    private static readonly Func<Collider, bool> Resting = IsResting;

    public Physics3DSystem()
    {
        var primed = PrimedWorld3D.Take(Physics.reservedBodies) ?? new PrimedWorld3D.Primed(Physics.reservedBodies);
        (World, Bodies) = (primed.World, primed.Bodies);
        World.NarrowPhaseFilter = this;
        MakeContactSolverOfThisThread();
        BodyReserve3D.GiveThreadRoom();
    }

    /// <summary>
    /// Jitter2 keeps one solver for deep contacts per thread and makes it at its first such contact: made here,
    /// with the scene, instead of in the frame where the first debris lands.
    /// </summary>
    private static void MakeContactSolverOfThisThread()
    {
        var box = new BoxShape(1f);
        var orientation = JQuaternion.Identity;
        var offset = new JVector(0.5f, 0f, 0f);
        NarrowPhase.MprEpa(box, box, orientation, offset, out _, out _, out _, out _);
    }

    public World World { get; }

    /// <summary>Where colliders and rigidbodies take their Jitter2 bodies from and leave them.</summary>
    public BodyReserve3D Bodies { get; }

    public int FixedOrder => 200;

    public static Physics3DSystem Current => Runtime.Require().System(_ => new Physics3DSystem());

    public static Physics3DSystem? Existing => Runtime.Current?.GetSystem<Physics3DSystem>();

    public void Register(RigidBodyShape shape, Collider owner) => owners[shape] = owner;

    public void Unregister(RigidBodyShape shape) => owners.Remove(shape);

    public void AddBody(Rigidbody body) => bodies.Add(body);

    public void RemoveBody(Rigidbody body) => bodies.Remove(body);

    public void MarkMoved(Rigidbody body)
    {
        if (!moved.Contains(body)) moved.Add(body);
    }

    public void FixedStep(float deltaTime)
    {
        foreach (var b in moved) b.PullPose();
        moved.Clear();
        pairs.BeginStep();
        World.Step(deltaTime, false);
        foreach (var b in bodies) b.PushPose();
        pairs.EndStep(Resting);
        Dispatch();
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (!owners.TryGetValue(shapeA, out var a) || !owners.TryGetValue(shapeB, out var b)) return true;
        if (!a.enabled || !b.enabled) return false;
        bool trigger = a.isTrigger || b.isTrigger;
        pairs.Touch(a, b, trigger);
        return !trigger;
    }

    private static bool IsResting(Collider c) =>
        c.Body is not { } body || body.MotionType != MotionType.Dynamic || !body.IsActive;

    private void Dispatch()
    {
        for (int i = 0; i < pairs.EventCount; i++)
        {
            var (kind, a, b, trigger) = pairs.Events[i];
            Send(kind, a, b, trigger);
            Send(kind, b, a, trigger);
        }
        collision.Clear();
    }

    private void Send(PairTracker3D.Phase kind, Collider self, Collider other, bool trigger)
    {
        if (self.IsDestroyed || (self.IsPendingDestroyOrGone && kind != PairTracker3D.Phase.Exit)) return;
        collision.Set(other, Velocity(other) - Velocity(self));
        Deliver(self.gameObject, kind, other, trigger);
        var rb = self.attachedRigidbody;
        if (rb is not null && !ReferenceEquals(rb.gameObject, self.gameObject)) Deliver(rb.gameObject, kind, other, trigger);
    }

    private static Vector3 Velocity(Collider c) => c.Body is { } b ? JitterConvert.ToNumerics(b.Velocity) : Vector3.Zero;

    private void Deliver(GameObject go, PairTracker3D.Phase kind, Collider other, bool trigger)
    {
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not Behaviour || c.IsPendingDestroyOrGone || !go.activeInHierarchy) continue;
            try
            {
                switch (kind)
                {
                    case PairTracker3D.Phase.Enter when trigger && c is ITriggerEnter h: h.OnTriggerEnter(other); break;
                    case PairTracker3D.Phase.Stay when trigger && c is ITriggerStay h: h.OnTriggerStay(other); break;
                    case PairTracker3D.Phase.Exit when trigger && c is ITriggerExit h: h.OnTriggerExit(other); break;
                    case PairTracker3D.Phase.Enter when !trigger && c is ICollisionEnter h: h.OnCollisionEnter(collision); break;
                    case PairTracker3D.Phase.Stay when !trigger && c is ICollisionStay h: h.OnCollisionStay(collision); break;
                    case PairTracker3D.Phase.Exit when !trigger && c is ICollisionExit h: h.OnCollisionExit(collision); break;
                }
            }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
