/*
 * Hands mesh draws to the batcher and submits the runs it returns. A run of one goes through the
 * ordinary mesh path; a longer one is merged into shared vertex and index arrays, already in world
 * space, and drawn with one material. The arrays are refilled for each batch, so their contents
 * count only until its draw call.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace Engine;

/// <summary>
/// Each run of the <see cref="MeshBatcher"/> goes in one call: its vertices are put into world space here, normals by
/// the inverse transpose as the effect would, so the light falls the same.
/// </summary>
internal sealed partial class WindowHostWorldPass
{
    private readonly MeshBatcher batcher = new();
    private WindowHostVertex[] batchVertices = new WindowHostVertex[8192];
    private int[] batchIndices = new int[16384];

    private void DrawOpaque(ReadOnlySpan<MeshDraw> draws)
    {
        batcher.Opaque(draws);
        DrawRuns();
    }

    private void DrawTransparent(ReadOnlySpan<MeshDraw> draws)
    {
        batcher.InOrder(draws);
        DrawRuns();
    }

    private void DrawRuns()
    {
        var draws = batcher.Draws;
        foreach (ref readonly var run in batcher.Runs)
        {
            if (run.count > 1) DrawBatch(draws.Slice(run.first, run.count), run);
            else DrawMesh(draws[run.first], run.culled);
        }
        // Cleared only after the loop, since the runs index into the draws the batcher holds.
        batcher.Clear();
    }

    private void DrawBatch(ReadOnlySpan<MeshDraw> draws, in MeshRun run)
    {
        // The run's totals must match what the loop writes, as they size the buffers and set the
        // draw call's counts.
        GrowBuffer.Ensure(ref batchVertices, run.vertexCount);
        GrowBuffer.Ensure(ref batchIndices, run.indexCount);
        int vertex = 0, index = 0;
        foreach (ref readonly var d in draws)
        {
            var mesh = d.mesh;
            Place(mesh, d.world, batchVertices.AsSpan(vertex, mesh.vertices.Length));
            index = run.culled ? Outward(mesh, d.world, vertex, index) : Copy(mesh.triangles, vertex, index);
            vertex += mesh.vertices.Length;
        }
        device.RasterizerState = run.culled ? frontFaces : solid;
        // The first draw's material stands for the whole run.
        Apply(draws[0].material);
        // The vertices are in world space already; another world matrix would move them twice.
        lit.World = Identity;
        foreach (var pass in lit.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, batchVertices, 0, run.vertexCount, batchIndices, 0, run.indexCount / 3);
        }
    }

    private int Copy(int[] triangles, int vertex, int index)
    {
        // Indices shift by the vertices placed before this mesh: after a mesh of 4, triangle 0, 1,
        // 2 becomes 4, 5, 6.
        foreach (var t in triangles) batchIndices[index++] = t + vertex;
        return index;
    }

    /// <summary>The outward triangles in world space: a mirroring transform turns their winding round, so it is turned back.</summary>
    private int Outward(Mesh mesh, Matrix4x4 world, int vertex, int index)
    {
        var triangles = mesh.OutwardTriangles!;
        // A negative determinant means the transform mirrors. Swapping the last two indices, 0, 1,
        // 2 to 0, 2, 1, keeps the front faces in front, so culling does not remove them.
        if (world.GetDeterminant() >= 0f) return Copy(triangles, vertex, index);
        for (var i = 0; i < triangles.Length; i += 3)
        {
            batchIndices[index++] = triangles[i] + vertex;
            batchIndices[index++] = triangles[i + 2] + vertex;
            batchIndices[index++] = triangles[i + 1] + vertex;
        }
        return index;
    }

    private static void Place(Mesh mesh, Matrix4x4 world, Span<WindowHostVertex> into)
    {
        // The inverse transpose keeps normals perpendicular under uneven scaling. A matrix without
        // an inverse, such as one with a zero scale, falls back to the world matrix.
        var normals = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var v = mesh.vertices;
        for (int i = 0; i < into.Length; i++)
        {
            // Meshes may have fewer colours, normals or texture coordinates than vertices; the
            // rest get white, straight up and zero.
            var c = i < mesh.colors.Length ? mesh.colors[i] : Color.white;
            var normal = i < mesh.normals.Length ? mesh.normals[i] : Vector3.UnitY;
            var turned = Vector3.TransformNormal(normal, normals);
            float length = turned.Length();
            // A zero-length normal stays as it is, because dividing by its length would give NaN.
            into[i] = new WindowHostVertex(Vector3.Transform(v[i], world).ToXna(), c.ToXna(),
                (length > 0 ? turned / length : turned).ToXna(), i < mesh.uv.Length ? mesh.uv[i].ToXna() : default);
        }
    }
}
