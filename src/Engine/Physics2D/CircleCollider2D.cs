/*
 * Circular collider; under uneven scale the base class uses the larger axis.
 */
using System.Numerics;
using Engine.Physics2DInternal;

namespace Engine;

public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        // Negative radii become 0; force bypasses the check that ignores radius.
        set { radiusValue = MathF.Max(0, value); RefreshGeometry(force: true); }
    }

    internal override ShapeDefinition LocalShape() => ShapeDefinition.Circle(Vector2.Zero, radiusValue);
}
