/*
 * Checks the geometry of generated meshes: index ranges, unit normals that point outward, overall
 * sizes, and the triangulation of concave outlines. The convex shapes share one test that compares
 * normals with the direction from the centre of the bounds. A torus and a notched outline cannot
 * be judged that way, so each has its own idea of outside: away from the tube's centre line, or
 * out of the polygon according to Inside.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class PrimitivesTests
{
    /// <summary>Shapes whose every normal points away from the middle of the shape.</summary>
    public static TheoryData<string> Shapes => ["sphere", "box", "rounded box", "cylinder", "capsule", "cone", "flat sphere"];

    private static Mesh Make(string name) => name switch
    {
        "sphere" => Primitives.Sphere(0.5f),
        "box" => Primitives.Box(1f),
        "rounded box" => Primitives.RoundedBox(Vector3.One, 0.2f),
        "cylinder" => Primitives.Cylinder(0.5f, 1f),
        "capsule" => Primitives.Capsule(0.5f, 2f),
        "cone" => Primitives.Cone(0.5f, 1f),
        _ => Primitives.Sphere(0.5f, 8, 6, flat: true),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Meshes_are_well_formed_with_outward_unit_normals(string name)
    {
        var mesh = Make(name);
        // Twelve indices are four triangles, the fewest that can enclose a solid.
        Assert.True(mesh.triangles.Length >= 12 && mesh.triangles.Length % 3 == 0);
        Assert.All(mesh.triangles, i => Assert.InRange(i, 0, mesh.vertexCount - 1));
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.Equal(mesh.vertexCount, mesh.uv.Length);
        var centre = (mesh.boundsMin + mesh.boundsMax) * 0.5f;
        var outward = 0;
        for (var i = 0; i < mesh.vertexCount; i++)
        {
            Assert.Equal(1f, mesh.normals[i].Length(), 3);
            if (Vector3.Dot(mesh.normals[i], mesh.vertices[i] - centre) >= -1e-4f) outward++;
        }
        // A tenth of the normals may fail the direction test, so this catches a shape turned
        // inside out and not a few odd vertices.
        Assert.True(outward >= mesh.vertexCount * 0.9f, $"{outward} of {mesh.vertexCount} normals point out");
    }

    [Fact]
    public void Torus_normals_point_away_from_the_tube()
    {
        var m = Primitives.Torus(0.5f, 0.2f);
        for (var i = 0; i < m.vertexCount; i++)
        {
            var v = m.vertices[i];
            // The nearest point on the tube's centre circle, found by dropping Y and scaling to
            // the ring radius of 0.5.
            var ring = Vector3.Normalize(new Vector3(v.X, 0f, v.Z)) * 0.5f;
            Assert.Equal(0.2f, Vector3.Distance(v, ring), 3);
            // A unit normal exactly along this 0.2 long offset would give 0.2, so 0.19 allows a
            // tilt of about 18 degrees.
            Assert.True(Vector3.Dot(m.normals[i], v - ring) > 0.19f);
        }
    }

    [Fact]
    public void Extruded_walls_face_out_of_the_outline_even_in_its_notch()
    {
        // The third point dips to y 0.4 and makes the notch, where a wall facing away from the
        // shape's middle would be wrong.
        Vector2[] outline = [new(0f, 0f), new(0f, 1f), new(0.5f, 0.4f), new(1f, 1f), new(1f, 0f)];
        var m = Primitives.Extrude(outline, 0.5f);
        Assert.Equal(0.5f, m.boundsMax.Z - m.boundsMin.Z, 4);
        for (var t = 0; t < m.triangles.Length; t += 3)
        {
            var n = m.normals[m.triangles[t]];
            // The front and back faces point along Z and have no side in the outline's plane, so
            // only walls are tested.
            if (MathF.Abs(n.Z) > 0.99f) continue;
            var mid = (m.vertices[m.triangles[t]] + m.vertices[m.triangles[t + 1]] + m.vertices[m.triangles[t + 2]]) / 3f;
            // The middle of a wall triangle lies on an outline edge when seen along Z, so a step
            // of 0.01 along the normal must land outside.
            var probe = new Vector2(mid.X + n.X * 0.01f, mid.Y + n.Y * 0.01f);
            Assert.False(Inside(outline, probe), $"wall normal {n} at {mid} points into the shape");
        }
    }

    /// <summary>
    /// Even-odd test: flips for each edge crossed by a ray going right from p. For (0.5, 0.9) in
    /// the notched outline the crossings at x 0.917 and 1 lie to the right, two flips, so it is
    /// outside. An edge counts only if its ends lie on different sides of p.Y, which also keeps
    /// level edges out of the division.
    /// </summary>
    private static bool Inside(Vector2[] poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y) && p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X) inside = !inside;
        return inside;
    }

    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(0.3f, 1.2f)]
    public void Capsule_spans_its_height_and_radius(float radius, float height)
    {
        var m = Primitives.Capsule(radius, height);
        // The height includes both round ends, so it is the full extent and not the length of the
        // straight part.
        Assert.Equal(height, m.boundsMax.Y - m.boundsMin.Y, 3);
        Assert.Equal(radius * 2f, m.boundsMax.X - m.boundsMin.X, 2);
    }

    [Fact]
    public void Rounded_box_keeps_its_size_and_rounds_the_corner()
    {
        var m = Primitives.RoundedBox(new Vector3(2f, 1f, 1f), 0.25f);
        Assert.Equal(new Vector3(2f, 1f, 1f), m.boundsMax - m.boundsMin, new Vec3Comparer(1e-3f));
        var corner = m.vertices.Max(v => v.Length());
        // A sharp corner would lie 1.225 from the centre. Rounded by 0.25, the farthest point is
        // about 0.829 + 0.25 = 1.079, well below the limit of 1.175.
        Assert.True(corner < new Vector3(1f, 0.5f, 0.5f).Length() - 0.05f);
    }

    [Fact]
    public void Concave_outline_triangulates_to_its_area()
    {
        Vector2[] l = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];
        var tris = Primitives.Triangulate(l);
        var area = 0f;
        for (var i = 0; i < tris.Count; i += 3)
        {
            Vector2 a = l[tris[i]], b = l[tris[i + 1]], c = l[tris[i + 2]];
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        // A simple polygon of n corners splits into n - 2 triangles, so 6 give 4. The area is 2 +
        // 1 = 3, and a triangle laid across the notch or over another would make the sum too
        // large.
        Assert.Equal(4, tris.Count / 3);
        Assert.Equal(3f, area, 4);
    }
}
