using System.Numerics;

namespace Engine.Physics2DInternal;

/// <summary>
/// The geometry of one collider in its body member's frame: a circle (centre, radius), a box (centre, size,
/// angle), a capsule (centre, size, vertical or not) or a polygon (points).
/// </summary>
internal struct ShapeDefinition
{
    public ShapeKind Kind;
    public Vector2 Center;
    public float Radius;
    public Vector2 Size;
    public float Angle;
    public bool Vertical;
    public Vector2[]? Points;

    public static ShapeDefinition Circle(Vector2 center, float radius) => new() { Kind = ShapeKind.Circle, Center = center, Radius = radius };

    public static ShapeDefinition Box(Vector2 center, Vector2 size, float angle) => new() { Kind = ShapeKind.Box, Center = center, Size = size, Angle = angle };

    public static ShapeDefinition Capsule(Vector2 center, Vector2 size, bool vertical) => new() { Kind = ShapeKind.Capsule, Center = center, Size = size, Vertical = vertical };

    public static ShapeDefinition Polygon(Vector2[] points) => new() { Kind = ShapeKind.Polygon, Points = points };
}
