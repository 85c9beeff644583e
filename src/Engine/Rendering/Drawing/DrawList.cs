using System.Numerics;

namespace Engine;

/// <summary>
/// What one camera sees this frame, in a form any back end can draw: opaque meshes, blob shadows,
/// transparent meshes and quads back to front, and world text. Its arrays are reused frame after frame.
/// </summary>
public sealed class DrawList
{
    // Sized for a busy battle (two carts of balls, a volley, weather) so that one does not grow them mid-fight.
    internal MeshDraw[] opaque = new MeshDraw[1024];
    internal MeshDraw[] transparent = new MeshDraw[256];
    internal WorldVertex[] vertices = new WorldVertex[16384];
    internal QuadBatch[] batches = new QuadBatch[32];
    internal TextDraw[] texts = new TextDraw[16];

    public Camera? camera { get; internal set; }

    public Matrix4x4 view { get; internal set; }

    public Matrix4x4 projection { get; internal set; }

    public Vector3 cameraPosition { get; internal set; }

    public int OpaqueCount { get; internal set; }

    public int TransparentCount { get; internal set; }

    public int VertexCount { get; internal set; }

    public int BatchCount { get; internal set; }

    public int ShadowQuadCount { get; internal set; }

    public int ShadowFirstVertex { get; internal set; }

    public int TextCount { get; internal set; }

    public ReadOnlySpan<MeshDraw> Opaque => opaque.AsSpan(0, OpaqueCount);

    public ReadOnlySpan<MeshDraw> Transparent => transparent.AsSpan(0, TransparentCount);

    /// <summary>Four vertices a quad, corners in order (top-left, top-right, bottom-right, bottom-left).</summary>
    public ReadOnlySpan<WorldVertex> Vertices => vertices.AsSpan(0, VertexCount);

    public WorldVertex[] VertexArray => vertices;

    /// <summary>Transparent quad runs, back to front.</summary>
    public ReadOnlySpan<QuadBatch> Batches => batches.AsSpan(0, BatchCount);

    public ReadOnlySpan<TextDraw> Texts => texts.AsSpan(0, TextCount);

    internal void Reset(Camera cam)
    {
        camera = cam;
        view = cam.worldToCameraMatrix;
        projection = cam.projectionMatrix;
        cameraPosition = cam.transform.position;
        OpaqueCount = TransparentCount = VertexCount = BatchCount = TextCount = ShadowQuadCount = 0;
    }
}
