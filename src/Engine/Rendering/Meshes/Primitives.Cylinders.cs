/*
 * Builds cylinders and cones as one shape, a frustum centred on the origin along y. Frustum makes
 * the side from pairs of bottom and top vertices, then Cap closes the ends with triangle fans. The
 * caps have vertices of their own, so the rim stays a hard edge.
 */
using System.Numerics;

namespace Engine;

public static partial class Primitives
{
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 20)
        => Frustum("Cylinder", radius, radius, height, segments);

    /// <summary>A cone standing on its base, tip up.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 20)
        => Frustum("Cone", radius, 0f, height, segments);

    private static Mesh Frustum(string name, float bottom, float top, float height, int segments)
    {
        var b = new MeshBuilder();
        var h = height * 0.5f;
        // Tilts the side normals up as the shape narrows: the default cone has slope 0.5, so its
        // normals rise 0.5 for each 1 outwards.
        var slope = (bottom - top) / height;
        var start = b.Count;
        // Runs one step past the circle, so the seam has two vertex pairs, with texture u of 0 and
        // 1.
        for (var j = 0; j <= segments; j++)
        {
            var a = MathF.Tau * j / segments;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var n = Vector3.Normalize(dir + Vector3.UnitY * slope);
            b.Add(dir * bottom - Vector3.UnitY * h, n, new Vector2((float)j / segments, 0f));
            b.Add(dir * top + Vector3.UnitY * h, n, new Vector2((float)j / segments, 1f));
        }
        for (var j = 0; j < segments; j++)
        {
            var a = start + j * 2;
            b.Quad(a, a + 1, a + 3, a + 2);
        }
        Cap(b, bottom, -h, -Vector3.UnitY, segments);
        // A cone's top has no radius, so there is nothing to close.
        if (top > 0f) Cap(b, top, h, Vector3.UnitY, segments);
        return b.Build(name);
    }

    private static void Cap(MeshBuilder b, float radius, float y, Vector3 normal, int segments)
    {
        var centre = b.Add(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var j = 0; j <= segments; j++)
        {
            var a = MathF.Tau * j / segments;
            b.Add(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius), normal,
                new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
        }
        for (var j = 0; j < segments; j++)
        {
            // Angles run from +x towards +z, which is clockwise seen from above, so the upward cap
            // swaps its rim corners to face out.
            if (normal.Y > 0f) b.Triangle(centre, centre + 2 + j, centre + 1 + j);
            else b.Triangle(centre, centre + 1 + j, centre + 2 + j);
        }
    }
}
