using System.Numerics;
using Engine.Physics2DInternal;

namespace Engine;

/// <summary>A box with round ends: <see cref="size"/> is its whole extent, the rounded ends along <see cref="direction"/>.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 sizeValue = new(0.5f, 1f);
    private CapsuleDirection2D directionValue;

    public Vector2 size
    {
        get => sizeValue;
        set { sizeValue = Vector2.Max(value, Vector2.Zero); RefreshGeometry(force: true); }
    }

    public CapsuleDirection2D direction
    {
        get => directionValue;
        set { directionValue = value; RefreshGeometry(force: true); }
    }

    internal override ShapeDefinition LocalShape() =>
        ShapeDefinition.Capsule(Vector2.Zero, sizeValue, directionValue == CapsuleDirection2D.Vertical);
}
