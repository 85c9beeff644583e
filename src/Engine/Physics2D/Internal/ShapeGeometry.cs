/*
 * Converts one collider's geometry into the convex Aether shapes that ShapeNode wraps in fixtures.
 * Build picks a path by kind and passes each point through the member's offset, so the shapes come
 * out in group body coordinates. Area measures the geometry without the offset, since a rigid pose
 * leaves area unchanged. Shapes start with density 0, and ShapeNode.ApplyDensity sets it later. No
 * state is kept between calls.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics2DInternal;

/// <summary>Turns a collider's geometry into Aether shapes in a group body's frame, and measures its area.</summary>
internal static class ShapeGeometry
{
    /// <summary>
    /// Floor for box sides, circle radii and capsule widths, so a zero or negative size still
    /// yields a shape with some extent.
    /// </summary>
    private const float MinExtent = 0.001f;

    public static float Area(ShapeDefinition s) => s.Kind switch
    {
        ShapeKind.Circle => MathF.PI * s.Radius * s.Radius,
        ShapeKind.Box => MathF.Max(s.Size.X, MinExtent) * MathF.Max(s.Size.Y, MinExtent),
        ShapeKind.Capsule => CapsuleArea(s.Size, s.Vertical),
        _ => MathF.Max(PolygonArea(s.Points ?? []), MinExtent * MinExtent),
    };

    public static List<Shape> Build(ShapeDefinition s, Pose2D offset)
    {
        var shapes = new List<Shape>(3);
        switch (s.Kind)
        {
            case ShapeKind.Circle:
                shapes.Add(new CircleShape(MathF.Max(s.Radius, MinExtent), 0f) { Position = ShapeNode.ToAether(offset.Apply(s.Center)) });
                break;
            case ShapeKind.Box:
                shapes.Add(Box(s.Center, s.Size, s.Angle, offset));
                break;
            case ShapeKind.Capsule:
                AddCapsule(shapes, s, offset);
                break;
            default:
                AddPolygon(shapes, s.Points ?? [], offset);
                break;
        }
        return shapes;
    }

    private static PolygonShape Box(Vector2 center, Vector2 size, float angle, Pose2D offset)
    {
        float hx = MathF.Max(size.X, MinExtent) / 2, hy = MathF.Max(size.Y, MinExtent) / 2;
        var verts = new Vertices(4);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-hx, -hy), new(hx, -hy), new(hx, hy), new(-hx, hy)])
            verts.Add(ShapeNode.ToAether(offset.Apply(center + Pose2D.Rotate(corner, angle))));
        return new PolygonShape(verts, 0f);
    }

    private static void AddCapsule(List<Shape> shapes, ShapeDefinition s, Pose2D offset)
    {
        // Both directions reduce to the upright case, X as width and Y as length; a horizontal
        // capsule is then turned by -90 degrees. A vertical 1 by 3 gives radius 0.5, straight 2
        // and caps 1 above and below the centre. When width is at least length, straight is 0 and
        // one circle remains.
        var size = s.Vertical ? s.Size : new Vector2(s.Size.Y, s.Size.X);
        float radius = MathF.Max(size.X, MinExtent) / 2;
        float straight = MathF.Max(size.Y - size.X, 0f);
        float angle = s.Vertical ? 0f : -MathF.PI / 2;
        var axis = Pose2D.Rotate(new Vector2(0, straight / 2), angle);
        if (straight > MinExtent) shapes.Add(Box(s.Center, new Vector2(size.X, straight), angle, offset));
        shapes.Add(new CircleShape(radius, 0f) { Position = ShapeNode.ToAether(offset.Apply(s.Center + axis)) });
        if (straight > MinExtent) shapes.Add(new CircleShape(radius, 0f) { Position = ShapeNode.ToAether(offset.Apply(s.Center - axis)) });
    }

    private static void AddPolygon(List<Shape> shapes, Vector2[] points, Pose2D offset)
    {
        var verts = new Vertices(points.Length);
        foreach (var p in points) verts.Add(ShapeNode.ToAether(offset.Apply(p)));
        // Fewer than three points enclose nothing, so a tiny circle stands at the first point, or
        // at the member's origin when there are none.
        if (verts.Count < 3)
        {
            shapes.Add(new CircleShape(MinExtent, 0f) { Position = verts.Count > 0 ? verts[0] : ShapeNode.ToAether(offset.Position) });
            return;
        }
        // IsConvex accepts only left turns, so a clockwise outline must be reversed before it is
        // tested.
        if (verts.GetSignedArea() < 0) verts.Reverse();
        if (verts.Count <= 8 && IsConvex(verts))
        {
            shapes.Add(new PolygonShape(verts, 0f));
            return;
        }
        // Outlines with more than 8 points or a turn that is not strictly left are split into
        // convex pieces, one shape each.
        foreach (var part in Triangulate.ConvexPartition(verts, TriangulationAlgorithm.Earclip, true, 0.001f, false))
            if (part.Count >= 3) shapes.Add(new PolygonShape(part, 0f));
    }

    private static bool IsConvex(Vertices v)
    {
        for (int i = 0; i < v.Count; i++)
        {
            var a = v[i];
            var b = v[(i + 1) % v.Count];
            var c = v[(i + 2) % v.Count];
            // Positive for a left turn; zero, from collinear or repeated points, also fails and
            // sends the outline to the partition.
            float cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (cross <= 0) return false;
        }
        return true;
    }

    private static float CapsuleArea(Vector2 size, bool vertical)
    {
        float width = MathF.Max(vertical ? size.X : size.Y, MinExtent);
        float length = MathF.Max(vertical ? size.Y : size.X, width);
        // The rectangle between the caps plus one full circle: 1 by 3 gives 2 + 0.785.
        return width * (length - width) + MathF.PI * width * width / 4;
    }

    private static float PolygonArea(Vector2[] points)
    {
        float twice = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            twice += a.X * b.Y - b.X * a.Y;
        }
        // The shoelace sum is twice the area, signed by winding, so either point order gives the
        // same result.
        return MathF.Abs(twice) / 2;
    }
}
