using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics2DInternal;

/// <summary>
/// One collider of a body member: its geometry in the member's frame and the Aether fixtures that carry it
/// on the member's group body. Fixtures are made once and moved between group bodies; they are remade only
/// when the geometry changes or a polygon has to be re-expressed in a new group frame.
/// </summary>
internal sealed class ShapeNode
{
    private ShapeDefinition definition;
    private Fixture[] fixtures = [];
    private Pose2D builtOffset;
    private bool geometryDirty = true;

    public ShapeNode(int id, BodyNode body, object? owner)
    {
        Id = id;
        Body = body;
        Owner = owner;
    }

    public int Id { get; }
    public BodyNode Body { get; internal set; }
    public object? Owner { get; }
    public bool Enabled { get; set; } = true;

    /// <summary>Its collider is gone: it is never put back.</summary>
    public bool Destroyed { get; set; }
    public bool IsTrigger { get; private set; }
    public float Friction { get; private set; } = 0.4f;
    public float Restitution { get; private set; }
    public int Layer { get; private set; }
    public float Area { get; private set; }
    public ReadOnlySpan<Fixture> Fixtures => fixtures;
    public bool Attached { get; private set; }

    public void SetGeometry(ShapeDefinition shape)
    {
        definition = shape;
        Area = ShapeGeometry.Area(shape);
        geometryDirty = true;
    }

    public void SetSurface(bool isTrigger, float friction, float restitution)
    {
        IsTrigger = isTrigger;
        Friction = friction;
        Restitution = restitution;
        foreach (var f in fixtures) ApplySurface(f);
    }

    public void SetLayer(int layer, LayerCollisionMatrix matrix)
    {
        Layer = layer;
        foreach (var f in fixtures) ApplyFilter(f, matrix);
    }

    public void RefreshFilter(LayerCollisionMatrix matrix)
    {
        foreach (var f in fixtures) ApplyFilter(f, matrix);
    }

    public bool NeedsReshape(Pose2D offset) => geometryDirty || !builtOffset.NearlyEquals(offset, 0f);

    /// <summary>Puts the fixtures on <paramref name="body"/> with the member at <paramref name="offset"/> in its frame; densities stay 0 until <see cref="ApplyDensity"/>.</summary>
    public void Attach(Body body, Pose2D offset, LayerCollisionMatrix matrix)
    {
        if (NeedsReshape(offset)) Reshape(offset);
        foreach (var f in fixtures)
        {
            f.Shape.Density = 0f;
            body.Add(f);
            ApplyFilter(f, matrix);
        }
        Attached = true;
    }

    /// <summary>Makes the fixtures for a member alone on its body now, so a first attach allocates nothing.</summary>
    public void Prebuild()
    {
        if (NeedsReshape(Pose2D.Identity)) Reshape(Pose2D.Identity);
    }

    /// <summary>During a rebuild: its fixtures are about to be taken off their body with others.</summary>
    public bool ScratchLeaving { get; set; }

    public bool IsOn(Body body) => Attached && fixtures.Length > 0 && ReferenceEquals(fixtures[0].Body, body);

    /// <summary>The end of a bulk removal: its fixtures were taken off their body, or are still to be taken one by one.</summary>
    public void Detached(bool removed)
    {
        if (removed) Attached = false;
        ScratchLeaving = false;
    }

    public void Detach()
    {
        if (!Attached) return;
        foreach (var f in fixtures) f.Body?.Remove(f);
        Attached = false;
    }

    public void ApplyDensity(float density)
    {
        foreach (var f in fixtures)
            if (f.Shape.Density != density) f.Shape.Density = density;
    }

    private void Reshape(Pose2D offset)
    {
        if (!geometryDirty && definition.Kind == ShapeKind.Circle && fixtures.Length == 1)
        {
            ((CircleShape)fixtures[0].Shape).Position = ToAether(offset.Apply(definition.Center));
        }
        else
        {
            var shapes = ShapeGeometry.Build(definition, offset);
            fixtures = new Fixture[shapes.Count];
            for (int i = 0; i < shapes.Count; i++)
            {
                var f = new Fixture(shapes[i]) { Tag = this };
                ApplySurface(f);
                fixtures[i] = f;
            }
        }
        builtOffset = offset;
        geometryDirty = false;
    }

    private void ApplySurface(Fixture f)
    {
        f.Friction = Friction;
        f.Restitution = Restitution;
    }

    private void ApplyFilter(Fixture f, LayerCollisionMatrix matrix)
    {
        if (f.Body is null) return;
        f.CollisionCategories = (Category)(1 << Layer);
        f.CollidesWith = (Category)matrix.MaskOf(Layer);
    }

    public static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);
}
