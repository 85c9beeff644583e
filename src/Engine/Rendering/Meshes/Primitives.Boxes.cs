/*
 * Builds plain and rounded boxes from six separate faces. Both Box overloads end in RoundedBox,
 * which lays a grid of points on a face, pulls them onto the rounded surface and has Grid join
 * them. Faces share no vertices, so a plain box keeps hard edges.
 */
using System.Numerics;

namespace Engine;

public static partial class Primitives
{
    /// <summary>
    /// In each entry the cross product of u and v is the normal, which makes Grid's triangles wind
    /// counter-clockwise seen from outside.
    /// </summary>
    private static readonly (Vector3 normal, Vector3 u, Vector3 v)[] faces =
    [
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];

    public static Mesh Box(Vector3 size) => RoundedBox(size, 0f, 1);

    public static Mesh Box(float size = 1f) => Box(new Vector3(size));

    /// <summary>A box whose edges and corners are rounded with <paramref name="radius"/>.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int steps = 4)
    {
        var half = size * 0.5f;
        // A radius above the smallest half size would turn the inner box inside out.
        radius = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(radius);
        var n = radius > 0f ? Math.Max(1, steps) * 2 + 1 : 1;
        var b = new MeshBuilder();
        foreach (var (normal, u, v) in faces)
        {
            var start = b.Count;
            for (var i = 0; i <= n; i++)
                for (var j = 0; j <= n; j++)
                {
                    var s = (float)i / n * 2f - 1f;
                    var t = (float)j / n * 2f - 1f;
                    var p = (normal + u * s + v * t) * half;
                    // The nearest point of the inner box is the centre of rounding: in a unit box
                    // with radius 0.2, corner (0.5, 0.5, 0.5) gets core (0.3, 0.3, 0.3) and ends
                    // near 0.415 on each axis.
                    var core = Vector3.Clamp(p, -inner, inner);
                    var dir = p - core;
                    var nrm = radius > 0f && dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : normal;
                    var pos = radius > 0f ? core + nrm * radius : p;
                    b.Add(pos, nrm, new Vector2((float)i / n, 1f - (float)j / n));
                }
            Grid(b, start, n, n);
        }
        return b.Build(radius > 0f ? "RoundedBox" : "Box");
    }
}
