using System.Numerics;
using Engine.Physics2DInternal;

namespace Engine;

/// <summary>A polygon given by its outline; a concave outline is split into convex parts.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] pointsValue = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public Vector2[] points
    {
        get => (Vector2[])pointsValue.Clone();
        set { pointsValue = (Vector2[])value.Clone(); RefreshGeometry(force: true); }
    }

    internal override ShapeDefinition LocalShape() => ShapeDefinition.Polygon(pointsValue);
}
