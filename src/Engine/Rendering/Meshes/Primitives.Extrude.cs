/*
 * Turns a 2D outline into a solid with two caps and a wall per edge. Extrude first makes the
 * outline counter-clockwise, because the ear clipping in Triangulate and the outward wall normals
 * both depend on that order. One triangulation serves both caps, and the walls get separate
 * vertices so that their edges stay sharp.
 */
using System.Numerics;

namespace Engine;

public static partial class Primitives
{
    /// <summary>
    /// A 2D outline (x, y; any winding, may be concave) pushed out along z to <paramref name="depth"/>,
    /// centred on z = 0, with flat-shaded walls.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth)
    {
        if (outline.Count < 3) throw new ArgumentException("an outline needs at least three points", nameof(outline));
        var pts = SignedArea(outline) < 0f ? outline.Reverse().ToArray() : outline.ToArray();
        var b = new MeshBuilder();
        var h = depth * 0.5f;
        var tris = Triangulate(pts);
        foreach (var z in new[] { -h, h })
        {
            var normal = new Vector3(0f, 0f, MathF.Sign(z));
            var start = b.Count;
            foreach (var p in pts) b.Add(new Vector3(p, z), normal, p);
            for (var i = 0; i < tris.Count; i += 3)
            {
                // The cap at negative z is seen from behind, so its triangles are wound the other
                // way.
                if (z > 0f) b.Triangle(start + tris[i], start + tris[i + 1], start + tris[i + 2]);
                else b.Triangle(start + tris[i], start + tris[i + 2], start + tris[i + 1]);
            }
        }
        for (var i = 0; i < pts.Length; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Length];
            var edge = q - p;
            // With the inside on the left of a counter-clockwise edge, (y, -x) points out: the
            // bottom edge (1, 0) of a square gives (0, -1).
            var n = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0f));
            var a = b.Add(new Vector3(p, -h), n, new Vector2(0f, 0f));
            var c = b.Add(new Vector3(q, -h), n, new Vector2(1f, 0f));
            var d = b.Add(new Vector3(q, h), n, new Vector2(1f, 1f));
            var e = b.Add(new Vector3(p, h), n, new Vector2(0f, 1f));
            b.Quad(a, c, d, e);
        }
        return b.Build("Extruded");
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise points: the unit square gives 1, and -1 when
    /// reversed.
    /// </summary>
    private static float SignedArea(IReadOnlyList<Vector2> p)
    {
        var area = 0f;
        for (var i = 0; i < p.Count; i++)
        {
            var q = p[(i + 1) % p.Count];
            area += p[i].X * q.Y - q.X * p[i].Y;
        }
        return area * 0.5f;
    }

    /// <summary>Ear clipping of a counter-clockwise polygon.</summary>
    internal static List<int> Triangulate(Vector2[] pts)
    {
        // Indices of the corners not yet clipped, kept in outline order so that neighbours in the
        // list are neighbours in the remaining polygon.
        var left = Enumerable.Range(0, pts.Length).ToList();
        var result = new List<int>();
        // A pass clips at most one ear, so this bound ends the loop when none can be found; the
        // result then holds only the triangles clipped so far.
        var guard = pts.Length * pts.Length;
        while (left.Count > 3 && guard-- > 0)
        {
            for (var i = 0; i < left.Count; i++)
            {
                int a = left[(i + left.Count - 1) % left.Count], b = left[i], c = left[(i + 1) % left.Count];
                if (!IsEar(pts, left, a, b, c)) continue;
                result.AddRange([a, b, c]);
                left.RemoveAt(i);
                break;
            }
        }
        if (left.Count == 3) result.AddRange(left);
        return result;
    }

    private static bool IsEar(Vector2[] pts, List<int> left, int a, int b, int c)
    {
        // A reflex or straight corner cannot be an ear.
        if (Cross(pts[b] - pts[a], pts[c] - pts[b]) <= 0f) return false;
        foreach (var k in left)
        {
            if (k == a || k == b || k == c) continue;
            if (Inside(pts[k], pts[a], pts[b], pts[c])) return false;
        }
        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>
    /// Expects a counter-clockwise triangle; a point on the border counts as inside and so blocks
    /// the ear.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
        => Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;
}
