/*
 * Gathers vertex data in three parallel lists, and triangle corners as indices into them. Callers
 * add vertices, pass the returned indices to Triangle or Quad, and finish with Build, which copies
 * the lists into a mesh. A smooth mesh shares vertices as they were added, while a flat one goes
 * through FillFlat, which gives each triangle three vertices of its own.
 */
using System.Numerics;

namespace Engine;

/// <summary>Collects vertices and triangles, then makes a smooth or flat-shaded mesh.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];

    public int Count => positions.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        // The shared diagonal runs from a to c, so corners must come in order around the quad;
        // both halves then wind the same way.
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Flat shading gives every triangle its own vertices and face normal (the low-poly look).</summary>
    public Mesh Build(string name, bool flat = false)
    {
        var mesh = new Mesh { name = name };
        if (flat) FillFlat(mesh);
        else
        {
            mesh.vertices = [.. positions];
            mesh.normals = [.. normals];
            mesh.uv = [.. uvs];
            mesh.triangles = [.. indices];
        }
        // Sized from the vertices just set, because flat shading changes their number.
        mesh.colors = new Color[mesh.vertices.Length];
        Array.Fill(mesh.colors, Color.white);
        mesh.RecalculateBounds();
        return mesh;
    }

    private void FillFlat(Mesh mesh)
    {
        var n = indices.Count;
        var v = new Vector3[n];
        var nn = new Vector3[n];
        var uv = new Vector2[n];
        var tri = new int[n];
        for (var i = 0; i < n; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            var outward = normals[a] + normals[b] + normals[c];
            // The summed vertex normals tell which side is outside; only the normal is flipped,
            // the index order stays.
            if (Vector3.Dot(face, outward) < 0f) face = -face;
            // A triangle without area, as at a sphere's pole, has no usable cross product, so it
            // takes the direction of its summed normals.
            face = face.LengthSquared() > 1e-12f ? Vector3.Normalize(face) : Vector3.Normalize(outward);
            for (var k = 0; k < 3; k++)
            {
                var src = indices[i + k];
                v[i + k] = positions[src];
                nn[i + k] = face;
                uv[i + k] = uvs[src];
                tri[i + k] = i + k;
            }
        }
        (mesh.vertices, mesh.normals, mesh.uv, mesh.triangles) = (v, nn, uv, tri);
    }
}
