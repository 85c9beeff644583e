using System.Numerics;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;

namespace Engine;

/// <summary>
/// Opaque meshes that share a small mesh and a material (a cart's balls) are drawn in one call: their vertices are
/// put into world space here, normals by the inverse transpose as the effect would, so the light falls the same.
/// A mesh showing a crack overlay is drawn on its own.
/// </summary>
internal sealed partial class WindowHostWorldPass
{
    private const int BatchableVertices = 512;
    private const int MaxBatchVertices = 1 << 18;

    private readonly Comparison<MeshDraw> byMeshAndMaterial = (a, b) =>
    {
        int c = RuntimeHelpers.GetHashCode(a.mesh).CompareTo(RuntimeHelpers.GetHashCode(b.mesh));
        return c != 0 ? c : RuntimeHelpers.GetHashCode(a.material).CompareTo(RuntimeHelpers.GetHashCode(b.material));
    };
    private readonly Dictionary<Mesh, (int[] indices, int copies, int version)> batchIndices = new(ReferenceEqualityComparer.Instance);
    private MeshDraw[] sorted = new MeshDraw[1024];
    private WindowHostVertex[] batchVertices = new WindowHostVertex[8192];

    private void DrawOpaque(ReadOnlySpan<MeshDraw> draws)
    {
        GrowBuffer.Ensure(ref sorted, draws.Length);
        draws.CopyTo(sorted);
        var span = sorted.AsSpan(0, draws.Length);
        span.Sort(byMeshAndMaterial);
        for (int i = 0; i < span.Length;)
        {
            int run = RunLength(span, i);
            if (run > 1) DrawBatch(span.Slice(i, run));
            else DrawMesh(span[i]);
            i += run;
        }
        span.Clear();
    }

    /// <summary>How many draws from <paramref name="start"/> can go in one call (1 when the first cannot share).</summary>
    private static int RunLength(ReadOnlySpan<MeshDraw> draws, int start)
    {
        var first = draws[start];
        if (!Batchable(first)) return 1;
        int most = Math.Max(1, MaxBatchVertices / Math.Max(1, first.mesh.vertices.Length));
        int end = start + 1;
        while (end < draws.Length && end - start < most && ReferenceEquals(draws[end].mesh, first.mesh)
            && ReferenceEquals(draws[end].material, first.material)) end++;
        return end - start;
    }

    private static bool Batchable(in MeshDraw d) =>
        d.mesh.vertices.Length <= BatchableVertices && d.mesh.triangles.Length > 0
        && !(d.material.overlayTexture is not null && d.material.GetFloat("_Opacity") > 0f);

    private void DrawBatch(ReadOnlySpan<MeshDraw> draws)
    {
        var mesh = draws[0].mesh;
        int n = mesh.vertices.Length;
        GrowBuffer.Ensure(ref batchVertices, n * draws.Length);
        for (int k = 0; k < draws.Length; k++) Place(mesh, draws[k].world, batchVertices.AsSpan(k * n, n));
        var indices = Indices(mesh, draws.Length);
        Apply(draws[0].material);
        lit.World = Identity;
        foreach (var pass in lit.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, batchVertices, 0, n * draws.Length, indices, 0, mesh.triangles.Length / 3 * draws.Length);
        }
    }

    private static void Place(Mesh mesh, Matrix4x4 world, Span<WindowHostVertex> into)
    {
        var normals = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var v = mesh.vertices;
        for (int i = 0; i < into.Length; i++)
        {
            var c = i < mesh.colors.Length ? mesh.colors[i] : Color.white;
            var normal = i < mesh.normals.Length ? mesh.normals[i] : Vector3.UnitY;
            var turned = Vector3.TransformNormal(normal, normals);
            float length = turned.Length();
            into[i] = new WindowHostVertex(Vector3.Transform(v[i], world).ToXna(), c.ToXna(),
                (length > 0 ? turned / length : turned).ToXna(), i < mesh.uv.Length ? mesh.uv[i].ToXna() : default);
        }
    }

    /// <summary>The mesh's triangles repeated for <paramref name="copies"/> copies side by side, kept per mesh.</summary>
    private int[] Indices(Mesh mesh, int copies)
    {
        if (batchIndices.TryGetValue(mesh, out var e) && e.version == mesh.version && e.copies >= copies) return e.indices;
        int made = Math.Max(copies, e.version == mesh.version ? e.copies * 2 : copies);
        var t = mesh.triangles;
        int n = mesh.vertices.Length;
        var indices = new int[t.Length * made];
        for (int k = 0; k < made; k++)
            for (int i = 0; i < t.Length; i++) indices[k * t.Length + i] = t[i] + k * n;
        batchIndices[mesh] = (indices, made, mesh.version);
        return indices;
    }
}
