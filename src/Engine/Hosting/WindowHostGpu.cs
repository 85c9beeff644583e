using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Engine;

/// <summary>
/// The GPU copies of our textures and meshes, uploaded again when their version changes. A mesh's buffers are
/// released once it has not been drawn for a while (a destroyed cart's are never drawn again); drawn again later, it
/// is uploaded again.
/// </summary>
internal sealed class WindowHostGpu(GraphicsDevice device) : IDisposable
{
    /// <summary>Frames a mesh may go undrawn before its buffers are released; also how often that is looked at.</summary>
    public const int UnusedMeshFrames = 600;

    private readonly bool software = WindowHostSoftwareGl.Is(device.Adapter.Description);

    private readonly Dictionary<Texture2D, (XTexture gpu, int version)> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Mesh, (VertexBuffer vb, IndexBuffer ib, int version, int drawn)> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> unused = [];
    private int frame;
    private XColor[] staging = [];
    private WindowHostVertex[] meshStaging = new WindowHostVertex[4096];

    public XTexture Texture(Texture2D t)
    {
        if (t is RenderTexture rt) return Target(rt);
        if (textures.TryGetValue(t, out var e) && e.version == t.version) return e.gpu;
        var gpu = e.gpu ?? new XTexture(device, t.width, t.height);
        var n = t.width * t.height;
        if (staging.Length < n) staging = new XColor[n];
        var px = t.pixels;
        for (var i = 0; i < n; i++) staging[i] = px[i].ToXna();
        gpu.SetData(staging, 0, n);
        textures[t] = (gpu, t.version);
        return gpu;
    }

    public RenderTarget2D Target(RenderTexture rt)
    {
        if (textures.TryGetValue(rt, out var e)) return (RenderTarget2D)e.gpu;
        var target = new RenderTarget2D(device, rt.width, rt.height, false, SurfaceFormat.Color, DepthFormat.Depth24, Samples(4), RenderTargetUsage.PreserveContents);
        textures[rt] = (target, rt.version);
        return target;
    }

    /// <summary>The samples a pixel a multisampled target gets: none when the GL draws in software, see <see cref="WindowHostSoftwareGl"/>.</summary>
    public int Samples(int asked) => software ? 0 : Math.Clamp(asked, 0, 8);

    /// <summary>
    /// The mesh's buffers, filled again when its version moves on: in place while its sizes stay the same (a surface
    /// moved every frame), new ones when they change. A closed mesh's triangles go up wound outward, so its back faces
    /// can be culled.
    /// </summary>
    public (VertexBuffer vb, IndexBuffer ib) Mesh(Mesh m)
    {
        ref var held = ref CollectionsMarshal.GetValueRefOrNullRef(meshes, m);
        if (!Unsafe.IsNullRef(ref held) && held.version == m.version)
        {
            held.drawn = frame;
            return (held.vb, held.ib);
        }
        meshes.TryGetValue(m, out var e);
        var n = m.vertices.Length;
        var triangles = m.OutwardTriangles ?? m.triangles;
        var indices = triangles.Length;
        if (e.vb is null || e.vb.VertexCount != Math.Max(1, n) || e.ib.IndexCount != Math.Max(3, indices))
        {
            e.vb?.Dispose();
            e.ib?.Dispose();
            e.vb = new VertexBuffer(device, WindowHostVertex.Declaration, Math.Max(1, n), BufferUsage.WriteOnly);
            e.ib = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, Math.Max(3, indices), BufferUsage.WriteOnly);
        }
        GrowBuffer.Ensure(ref meshStaging, n);
        for (var i = 0; i < n; i++)
        {
            var c = i < m.colors.Length ? m.colors[i] : Color.white;
            meshStaging[i] = new WindowHostVertex(m.vertices[i].ToXna(), c.ToXna(),
                i < m.normals.Length ? m.normals[i].ToXna() : Microsoft.Xna.Framework.Vector3.Up,
                i < m.uv.Length ? m.uv[i].ToXna() : default);
        }
        if (n > 0) e.vb.SetData(meshStaging, 0, n);
        if (indices > 0) e.ib.SetData(triangles);
        meshes[m] = (e.vb, e.ib, m.version, frame);
        return (e.vb, e.ib);
    }

    /// <summary>Ends a frame; every <see cref="UnusedMeshFrames"/> frames the meshes not drawn since the last look are released.</summary>
    public void EndFrame()
    {
        if (++frame % UnusedMeshFrames != 0) return;
        foreach (var (mesh, e) in meshes)
            if (frame - e.drawn > UnusedMeshFrames) unused.Add(mesh);
        foreach (var mesh in unused)
        {
            var (vb, ib, _, _) = meshes[mesh];
            vb.Dispose();
            ib.Dispose();
            meshes.Remove(mesh);
        }
        unused.Clear();
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in textures.Values) gpu.Dispose();
        foreach (var (vb, ib, _, _) in meshes.Values) { vb.Dispose(); ib.Dispose(); }
        textures.Clear();
        meshes.Clear();
    }
}
