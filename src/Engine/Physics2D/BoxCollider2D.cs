/*
 * Rectangular collider whose size feeds LocalShape.
 */
using System.Numerics;
using Engine.Physics2DInternal;

namespace Engine;

public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        // Negative sides become 0; force is needed because the unchanged check compares only pose
        // and scale.
        set { sizeValue = Vector2.Max(value, Vector2.Zero); RefreshGeometry(force: true); }
    }

    internal override ShapeDefinition LocalShape() => ShapeDefinition.Box(Vector2.Zero, sizeValue, 0f);
}
