/*
 * Ties a collider to a Jitter2 shape while it is enabled. Enabling runs Rehome, which lets go of
 * the old home, looks up the hierarchy for a body, takes a static one from the reserve when it
 * finds none, then builds, registers and attaches the shape. Release undoes this on disable and
 * before each new home. The last built shape outlives Release, so showing the collider again can
 * reuse it.
 */
using System.Numerics;
using Engine.Physics3D;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine;

/// <summary>A 3D collider: on a Rigidbody's object or below it it moves with that body, otherwise it is fixed.</summary>
public abstract class Collider : SwitchableComponent
{
    private static int nextId;
    private bool trigger;
    private Vector3 centerValue;
    private RigidBodyShape? shape;
    /// <summary>
    /// Kept after Release clears the shape in use; the world, scale and offset stored with it
    /// decide whether it still fits.
    /// </summary>
    private RigidBodyShape? builtShape;
    private Jitter2.World? builtFor;
    private Vector3 builtScale;
    private Vector3 builtOffset;
    private RigidBody? ownStaticBody;
    private Rigidbody? rigidbody;
    private readonly Action<Transform> onMoved;

    protected Collider() => onMoved = OnMoved;

    internal int Id { get; } = Interlocked.Increment(ref nextId);

    public bool isTrigger
    {
        get => trigger;
        set => trigger = value;
    }

    public Vector3 center
    {
        get => centerValue;
        set { centerValue = value; Rebuild(); }
    }

    public Rigidbody? attachedRigidbody => rigidbody;

    internal RigidBody? Body => shape?.RigidBody;

    /// <summary>The simulation's shape in use, as an opaque handle (to tell a kept shape from a new one).</summary>
    internal object? ShapeHandle => shape;

    /// <summary>The shape at the collider's own origin, scaled.</summary>
    internal abstract RigidBodyShape MakeShape(Vector3 scale);

    internal override void EngineEnable() => Rehome();

    internal override void EngineDisable() => Release();

    internal override void EngineDestroy()
    {
        EngineDisable();
        builtShape = null;
        builtFor = null;
    }

    internal void Rehome()
    {
        if (!IsLive || !Awoken) return;
        // Detaching first also leaves the kept shape without a body, which BuildShape requires
        // before handing it out again.
        Release();
        var system = Physics3DSystem.Current;
        rigidbody = FindBody();
        var body = rigidbody?.Body;
        if (body is null)
        {
            rigidbody = null;
            ownStaticBody = system.Bodies.Take();
            ownStaticBody.MotionType = MotionType.Static;
            ownStaticBody.Position = JitterConvert.ToJitter(transform.position);
            ownStaticBody.Orientation = JitterConvert.ToJitter(transform.rotation);
            transform.Moved += onMoved;
            body = ownStaticBody;
        }
        shape = BuildShape(system.World, rigidbody);
        system.Register(shape, this);
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        rigidbody?.RefreshMass();
    }

    internal void Release()
    {
        var system = Physics3DSystem.Existing;
        if (shape is not null)
        {
            system?.Unregister(shape);
            if (shape.RigidBody is { } owner && owner.IsValid) owner.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            shape = null;
        }
        if (ownStaticBody is not null)
        {
            transform.Moved -= onMoved;
            // The reserve may give this body to another collider next, so the reference is dropped
            // at once.
            system?.Bodies.Park(ownStaticBody);
            ownStaticBody = null;
        }
        rigidbody = null;
    }

    /// <summary>A collider not in play yet (a template being built) makes its shape now, so its first show makes none.</summary>
    private protected void Rebuild()
    {
        builtShape = null;
        if (shape is not null) Rehome();
        else if (!IsDestroyed) BuildShape(null, gameObject.GetComponentInParent<Rigidbody>());
    }

    /// <summary>The shape made last time while size, scale and offset are the same: pooled debris shown again allocates none.</summary>
    private RigidBodyShape BuildShape(Jitter2.World? world, Rigidbody? body)
    {
        var scale = transform.lossyScale;
        var offset = centerValue * scale;
        // A child's offset runs along the body's axes but in world lengths, since the Jitter2 body
        // has no scale: under a body scaled by 2, a centre 3 units away is 1.5 locally, then 3
        // again.
        if (body is not null && !ReferenceEquals(body.gameObject, gameObject))
            offset = Vector3.Transform(transform.TransformPoint(centerValue), body.transform.worldToLocalMatrix) * body.transform.lossyScale;
        // A shape made before play has no world yet; the first world to use it claims it, and
        // another world gets a new one.
        if (builtShape is { RigidBody: null } && (builtFor is null || ReferenceEquals(builtFor, world)) && builtScale == scale && builtOffset == offset)
        {
            builtFor ??= world;
            return builtShape;
        }
        var local = MakeShape(Vector3.Abs(scale));
        // An offset shorter than about 1e-6 units counts as none and needs no wrapper.
        builtShape = offset.LengthSquared() < 1e-12f ? local : new TransformedShape(local, JitterConvert.ToJitter(offset));
        (builtFor, builtScale, builtOffset) = (world, scale, offset);
        return builtShape;
    }

    /// <summary>
    /// The nearest usable body wins, starting at the collider's own object; one being destroyed is
    /// passed over, so its colliders go to a body higher up or become fixed.
    /// </summary>
    private Rigidbody? FindBody()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null && !rb.IsPendingDestroyOrGone && rb.Body is not null) return rb;
        }
        return null;
    }

    private void OnMoved(Transform _)
    {
        if (ownStaticBody is null) return;
        ownStaticBody.Position = JitterConvert.ToJitter(transform.position);
        ownStaticBody.Orientation = JitterConvert.ToJitter(transform.rotation);
    }
}
