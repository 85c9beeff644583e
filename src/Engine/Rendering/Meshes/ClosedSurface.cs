using System.Numerics;

namespace Engine;

/// <summary>
/// Finds whether a mesh is made of closed parts only: every edge shared by exactly two triangles that run along it in
/// opposite directions, each part enclosing some volume. Seen from outside, a closed part's back faces are always
/// behind its front faces, so they may be culled without changing a pixel. Parts wound inside out (a mirrored part of
/// a model) are turned round, so one cull side serves the whole mesh.
/// </summary>
public static class ClosedSurface
{
    /// <summary>Positions closer than this share of the mesh's size are one point (seams, poles).</summary>
    private const float WeldShare = 1e-5f;

    /// <summary>A part enclosing less than this share of its box's volume is flat (a two-sided card) and not closed.</summary>
    private const float FlatShare = 1e-4f;

    /// <summary>
    /// The mesh's triangles with every part counter-clockwise seen from outside (the winding <see cref="Mesh.triangles"/>
    /// is meant to have), or null when some part is open, flat or not a clean surface.
    /// </summary>
    public static int[]? Outward(Mesh mesh)
    {
        var tris = mesh.triangles;
        if (tris.Length == 0 || tris.Length % 3 != 0) return null;
        var points = Weld(mesh);
        if (points is null) return null;
        var faces = tris.Length / 3;
        var part = new int[faces];
        for (var f = 0; f < faces; f++) part[f] = f;
        if (!PairEdges(tris, points, part)) return null;
        var volume = new Dictionary<int, (double signed, Vector3 min, Vector3 max)>();
        var v = mesh.vertices;
        for (var f = 0; f < faces; f++)
        {
            if (Degenerate(tris, points, f)) continue;
            var root = Find(part, f);
            Vector3 a = v[tris[f * 3]], b = v[tris[f * 3 + 1]], c = v[tris[f * 3 + 2]];
            var (signed, min, max) = volume.TryGetValue(root, out var e) ? e : (0.0, a, a);
            signed += Vector3.Dot(a, Vector3.Cross(b, c));
            volume[root] = (signed, Vector3.Min(min, Vector3.Min(a, Vector3.Min(b, c))), Vector3.Max(max, Vector3.Max(a, Vector3.Max(b, c))));
        }
        foreach (var (signed, min, max) in volume.Values)
        {
            var size = max - min;
            var box = Math.Max(size.X, 1e-6) * Math.Max(size.Y, 1e-6) * Math.Max(size.Z, 1e-6);
            if (Math.Abs(signed) / 6.0 < FlatShare * box) return null;
        }
        var outward = (int[])tris.Clone();
        for (var f = 0; f < faces; f++)
            if (!Degenerate(tris, points, f) && volume[Find(part, f)].signed < 0) (outward[f * 3 + 1], outward[f * 3 + 2]) = (outward[f * 3 + 2], outward[f * 3 + 1]);
        return outward;
    }

    /// <summary>Each vertex's point: vertices at the same place (within the weld distance) share one.</summary>
    private static int[]? Weld(Mesh mesh)
    {
        var v = mesh.vertices;
        var size = (mesh.boundsMax - mesh.boundsMin).Length();
        if (v.Length == 0 || !float.IsFinite(size)) return null;
        var cell = MathF.Max(size * WeldShare, 1e-7f);
        var grid = new Dictionary<(long, long, long), int>();
        var points = new int[v.Length];
        for (var i = 0; i < v.Length; i++)
        {
            if (!float.IsFinite(v[i].X) || !float.IsFinite(v[i].Y) || !float.IsFinite(v[i].Z)) return null;
            var key = ((long)MathF.Floor(v[i].X / cell), (long)MathF.Floor(v[i].Y / cell), (long)MathF.Floor(v[i].Z / cell));
            points[i] = Near(grid, key, v, v[i], cell) ?? (grid[key] = i);
        }
        return points;
    }

    private static int? Near(Dictionary<(long, long, long), int> grid, (long x, long y, long z) key, Vector3[] v, Vector3 p, float cell)
    {
        for (var dx = -1; dx <= 1; dx++)
        for (var dy = -1; dy <= 1; dy++)
        for (var dz = -1; dz <= 1; dz++)
            if (grid.TryGetValue((key.x + dx, key.y + dy, key.z + dz), out var j) && Vector3.DistanceSquared(v[j], p) <= cell * cell) return j;
        return null;
    }

    /// <summary>
    /// Every edge of a non-degenerate triangle must meet exactly one other triangle going the other way; triangles so
    /// joined are put into one part. Degenerate triangles (two corners at one point) cover nothing and are left out.
    /// </summary>
    private static bool PairEdges(int[] tris, int[] points, int[] part)
    {
        var edges = new Dictionary<(int from, int to), int>();
        for (var f = 0; f < part.Length; f++)
        {
            if (Degenerate(tris, points, f)) continue;
            int a = points[tris[f * 3]], b = points[tris[f * 3 + 1]], c = points[tris[f * 3 + 2]];
            if (!edges.TryAdd((a, b), f) || !edges.TryAdd((b, c), f) || !edges.TryAdd((c, a), f)) return false;
        }
        foreach (var ((from, to), f) in edges)
        {
            if (!edges.TryGetValue((to, from), out var other)) return false;
            Join(part, f, other);
        }
        return true;
    }

    private static bool Degenerate(int[] tris, int[] points, int f)
    {
        int a = points[tris[f * 3]], b = points[tris[f * 3 + 1]], c = points[tris[f * 3 + 2]];
        return a == b || b == c || c == a;
    }

    private static void Join(int[] part, int a, int b)
    {
        a = Find(part, a);
        b = Find(part, b);
        if (a != b) part[Math.Max(a, b)] = Math.Min(a, b);
    }

    private static int Find(int[] part, int f)
    {
        while (part[f] != f) f = part[f] = part[part[f]];
        return f;
    }
}
