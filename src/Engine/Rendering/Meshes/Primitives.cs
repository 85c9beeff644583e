/*
 * Builds the round primitives and holds the helpers that shape them. Sphere and Capsule describe a
 * half outline that Lathe spins around the y axis, while Torus places its own rings. Both ways add
 * vertices row by row and leave the joining to Grid, whose winding depends on the direction of the
 * rows.
 */
using System.Numerics;

namespace Engine;

/// <summary>Meshes made by code: every model of the game is built from these.</summary>
public static partial class Primitives
{
    public static Mesh Sphere(float radius = 0.5f, int segments = 16, int rings = 10, bool flat = false)
    {
        var b = new MeshBuilder();
        Lathe(b, rings, segments, t =>
        {
            // Runs from the bottom pole at t = 0 to the top pole at t = 1, the upward order that
            // makes Lathe's faces point out.
            var a = MathF.PI * t;
            return (new Vector2(MathF.Sin(a) * radius, -MathF.Cos(a) * radius), new Vector2(MathF.Sin(a), -MathF.Cos(a)));
        });
        return b.Build("Sphere", flat);
    }

    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 16, int rings = 12)
    {
        // Half the straight part, 0.5 by default; a height below two radii leaves none and gives a
        // sphere.
        var half = MathF.Max(0f, height * 0.5f - radius);
        var b = new MeshBuilder();
        var ringsHalf = Math.Max(2, rings / 2);
        Lathe(b, ringsHalf * 2 + 1, segments, t =>
        {
            // Turns t back into a row number. With the default 12 rings there are 13 rows of
            // quads: steps 0 to 6 form the lower dome, 7 to 13 the upper one, and the quads
            // between 6 and 7 are the straight side.
            var step = MathF.Min(t * (ringsHalf * 2 + 1), ringsHalf * 2 + 1);
            float a;
            float lift;
            // Rounding in t can put a step just off a whole number; between the domes the height
            // is blended, so such a step still lands next to its dome's rim.
            if (step <= ringsHalf) { a = MathF.PI * 0.5f * step / ringsHalf; lift = -half; }
            else if (step >= ringsHalf + 1) { a = MathF.PI * 0.5f * (1f + (step - ringsHalf - 1) / ringsHalf); lift = half; }
            else { a = MathF.PI * 0.5f; lift = -half + 2f * half * (step - ringsHalf); }
            var n = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            return (new Vector2(n.X * radius, n.Y * radius + lift), n);
        });
        return b.Build("Capsule");
    }

    public static Mesh Torus(float majorRadius = 0.5f, float minorRadius = 0.2f, int segments = 24, int sides = 12)
    {
        var b = new MeshBuilder();
        for (var i = 0; i <= segments; i++)
        {
            var u = MathF.Tau * i / segments;
            var centre = new Vector3(MathF.Cos(u), 0f, MathF.Sin(u));
            for (var j = 0; j <= sides; j++)
            {
                var v = MathF.Tau * j / sides;
                var n = centre * MathF.Cos(v) + Vector3.UnitY * MathF.Sin(v);
                b.Add(centre * majorRadius + n * minorRadius, n, new Vector2((float)i / segments, (float)j / sides));
            }
        }
        // Rows follow the ring and columns the tube, the reverse of a lathe, so the quads need the
        // other winding.
        Grid(b, 0, segments, sides, inward: true);
        return b.Build("Torus");
    }

    /// <summary>Turns a profile (x = radius, y = height, with its 2D normal) around the y axis.</summary>
    private static void Lathe(MeshBuilder b, int rows, int segments, Func<float, (Vector2 point, Vector2 normal)> profile)
    {
        // The builder may already hold vertices, so Grid is told where these begin.
        var start = b.Count;
        for (var i = 0; i <= rows; i++)
        {
            var (p, n) = profile((float)i / rows);
            // The last column repeats the first position with texture u at 1, so the texture does
            // not run backwards across the seam.
            for (var j = 0; j <= segments; j++)
            {
                var a = MathF.Tau * j / segments;
                var c = MathF.Cos(a);
                var s = MathF.Sin(a);
                b.Add(new Vector3(p.X * c, p.Y, p.X * s), new Vector3(n.X * c, n.Y, n.X * s), new Vector2((float)j / segments, (float)i / rows));
            }
        }
        Grid(b, start, rows, segments);
    }

    /// <summary>Quads between rows of vertices; <paramref name="inward"/> when the rows run the other way round the outside.</summary>
    private static void Grid(MeshBuilder b, int start, int rows, int columns, bool inward = false)
    {
        // Rows hold one vertex more than they have quads, so Grid needs (rows + 1) * (columns + 1)
        // vertices, added row by row from start.
        var stride = columns + 1;
        for (var i = 0; i < rows; i++)
            for (var j = 0; j < columns; j++)
            {
                var a = start + i * stride + j;
                if (inward) b.Quad(a, a + 1, a + stride + 1, a + stride);
                else b.Quad(a, a + stride, a + stride + 1, a + 1);
            }
    }
}
