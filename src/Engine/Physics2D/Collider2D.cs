/*
 * Keeps one physics shape on the nearest Rigidbody2D up the hierarchy, or on a static body of its
 * own when there is none. Enabling runs Rehome, which finds that target, creates, restores or
 * moves the shape, then refreshes surface and geometry. Disabling takes the shape out through
 * Release but keeps it; destroying also frees it and drops the event hooks. Transform events reach
 * OnMoved, which marks the static body as moved or rechecks the geometry relative to the
 * Rigidbody2D. Subclasses supply LocalShape.
 */
using System.Numerics;
using Engine.Physics2DInternal;

namespace Engine;

/// <summary>
/// A 2D collider on a body's object or one of its children; with no body up the hierarchy it is static.
/// Inside a weld group it stays its own collider: contacts and queries report it, not the group.
/// </summary>
public abstract class Collider2D : SwitchableComponent
{
    private bool triggerValue;
    private Vector2 offsetValue;
    private PhysicsMaterial2D? material;
    private ShapeNode? shape;
    /// <summary>
    /// Exists only while the shape has no Rigidbody2D to sit on.
    /// </summary>
    private BodyNode? ownStaticBody;
    private Rigidbody2D? body;
    /// <summary>
    /// Pose and scale of the last geometry build, compared in RefreshGeometry to skip needless
    /// rebuilds.
    /// </summary>
    private Pose2D builtRelative;
    private Vector2 builtScale;
    /// <summary>
    /// True while the shape exists but is out of the simulation; handlers then do nothing and
    /// Rehome restores it.
    /// </summary>
    private bool shapeReleased;
    /// <summary>
    /// Kept so that the same delegate can be unsubscribed; non-null also means the hooks are in
    /// place.
    /// </summary>
    private Action<Transform>? onMoved;
    private Action<GameObject>? onLayerChanged;

    public bool isTrigger
    {
        get => triggerValue;
        set { triggerValue = value; RefreshSurface(); }
    }

    public Vector2 offset
    {
        get => offsetValue;
        set { offsetValue = value; RefreshGeometry(); }
    }

    public PhysicsMaterial2D? sharedMaterial
    {
        get => material;
        set { material = value; RefreshSurface(); }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? attachedRigidbody => body;

    internal ShapeNode? Shape => shape;

    /// <summary>Whether a world point lies inside this collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (shape is null) return false;
        Physics2DSystem.Current.Prepare();
        var p = new nkast.Aether.Physics2D.Common.Vector2(point.X, point.Y);
        foreach (var f in shape.Fixtures)
            if (f.Body is not null && f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>The collider's geometry in its own object's frame, before scale.</summary>
    internal abstract ShapeDefinition LocalShape();

    /// <summary>
    /// Hooks stay subscribed while disabled (a pooled object toggles often and each new subscription
    /// allocates); handlers ignore a released shape.
    /// </summary>
    internal override void EngineEnable()
    {
        if (onMoved is null)
        {
            onMoved = OnMoved;
            transform.Moved += onMoved;
            transform.ParentChanged += onMoved;
        }
        Rehome();
    }

    internal override void EngineDisable() => Release();

    internal override void EngineDestroy()
    {
        Release();
        // With no physics system left there is nothing to free in a world, and only the fields and
        // hooks are dropped.
        if (shape is not null) Physics2DSystem.Existing?.World.DestroyShape(shape);
        if (onMoved is not null)
        {
            transform.Moved -= onMoved;
            transform.ParentChanged -= onMoved;
            onMoved = null;
        }
        if (onLayerChanged is not null) gameObject.LayerChanged -= onLayerChanged;
        onLayerChanged = null;
        shape = null;
    }

    /// <summary>Finds the body up the hierarchy again (one was added, enabled or destroyed) and moves there.</summary>
    internal void Rehome(Rigidbody2D? excluding = null)
    {
        if (!IsLive || !Awoken) return;
        var world = Physics2DSystem.Current.World;
        var found = FindBody(excluding);
        var target = found?.Node ?? StaticBody(world);
        bool fresh = shape is null;
        if (shape is null)
        {
            shape = world.CreateShape(target, this);
            onLayerChanged ??= OnLayerChanged;
            // Runs only when the shape is created, so the handler is added once and stays until
            // destruction.
            gameObject.LayerChanged += onLayerChanged;
        }
        else if (shapeReleased) world.RestoreShape(shape, target);
        else world.MoveShape(shape, target);
        shapeReleased = false;
        shape.SetLayer(gameObject.layer, world.Layers);
        if (found is not null && ownStaticBody is not null)
        {
            // Removed only after the shape has moved to the found body, so the shape is never left
            // on a removed one.
            world.RemoveBody(ownStaticBody);
            ownStaticBody = null;
        }
        // Set before the geometry refresh, because RelativeToBody reads it.
        body = found;
        shape.Enabled = true;
        RefreshSurface();
        // A new shape has no geometry yet, so its first build must not be skipped; a restored one
        // keeps its fixtures if pose and scale still match.
        RefreshGeometry(force: fresh);
        if (fresh) shape.Prebuild();
    }

    /// <summary>Takes the shape out of the simulation but keeps it and its fixtures for the next enable.</summary>
    private void Release()
    {
        var world = Physics2DSystem.Existing?.World;
        // The flag makes a second call harmless, as when a disabled collider is destroyed.
        if (shape is not null && !shapeReleased)
        {
            world?.RemoveShape(shape);
            shapeReleased = true;
        }
        if (ownStaticBody is not null)
        {
            world?.RemoveBody(ownStaticBody);
            ownStaticBody = null;
        }
        body = null;
    }

    private BodyNode StaticBody(PhysicsWorld2D world)
    {
        if (ownStaticBody is null)
        {
            ownStaticBody = world.CreateBody(this, TransformPose.Read(transform), RigidbodyType2D.Static);
            ownStaticBody.Mass = 1f;
        }
        return ownStaticBody;
    }

    /// <summary>
    /// Starts at this object and climbs, so the nearest body wins. The excluded body and those
    /// pending destruction are passed over, which lets the shape settle on one further up or become
    /// static.
    /// </summary>
    private Rigidbody2D? FindBody(Rigidbody2D? excluding)
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody2D>();
            if (rb is not null && !rb.IsPendingDestroyOrGone && !ReferenceEquals(rb, excluding)) return rb;
        }
        return null;
    }

    private void OnMoved(Transform _)
    {
        if (shape is null || shapeReleased) return;
        // The static body takes this object's own pose, so a move concerns the body and not the
        // shape's place in it.
        if (ownStaticBody is not null)
        {
            Physics2DSystem.Current.MarkMoved(ownStaticBody);
            return;
        }
        RefreshGeometry();
    }

    private void OnLayerChanged(GameObject go)
    {
        if (shape is null || shapeReleased) return;
        var world = Physics2DSystem.Current.World;
        shape.SetLayer(go.layer, world.Layers);
    }

    private protected void RefreshGeometry(bool force = false)
    {
        if (shape is null) return;
        var relative = RelativeToBody();
        var scale = new Vector2(transform.lossyScale.X, transform.lossyScale.Y);
        // A child carried along by its body keeps the same relative pose and stops here without a
        // rebuild. The scale limit is squared: 1e-10 stands for a distance of 1e-5.
        if (!force && relative.NearlyEquals(builtRelative, 1e-5f) && Vector2.DistanceSquared(scale, builtScale) < 1e-10f) return;
        builtRelative = relative;
        builtScale = scale;
        shape.SetGeometry(ShapeInBodyFrame(LocalShape(), relative, scale));
        Physics2DSystem.Current.World.ShapeChanged(shape);
    }

    private void RefreshSurface()
    {
        if (shape is null) return;
        // Without a material, friction is 0.4 and bounciness 0.
        shape.SetSurface(triggerValue, material?.friction ?? 0.4f, material?.bounciness ?? 0f);
    }

    private Pose2D RelativeToBody()
    {
        // On a static body of its own, or on the body's own object, both frames coincide.
        if (body is null || ReferenceEquals(body.gameObject, gameObject)) return Pose2D.Identity;
        return TransformPose.Read(body.transform).Relative(TransformPose.Read(transform));
    }

    private ShapeDefinition ShapeInBodyFrame(ShapeDefinition local, Pose2D relative, Vector2 scale)
    {
        var s = local;
        // Positions use the signed scale so they mirror, while lengths use its absolute value.
        // With scale (-2, 3), a centre at (1, 0) goes to (-2, 0) before the relative pose, size
        // (1, 1) becomes (2, 3), and radius 0.5 becomes 1.5 by the larger axis.
        var absScale = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        s.Center = relative.Apply((local.Center + offsetValue) * scale);
        s.Radius = local.Radius * MathF.Max(absScale.X, absScale.Y);
        s.Size = local.Size * absScale;
        s.Angle = local.Angle + relative.Angle;
        if (local.Points is { } points)
        {
            // A new array, so the points returned by LocalShape are not overwritten and scaled
            // again on the next build.
            var moved = new Vector2[points.Length];
            for (int i = 0; i < points.Length; i++) moved[i] = relative.Apply((points[i] + offsetValue) * scale);
            s.Points = moved;
        }
        return s;
    }
}
