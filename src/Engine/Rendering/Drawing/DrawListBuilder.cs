/*
 * Turns the enabled renderers of a render world into one camera's draw list. Build stores the
 * target list and the camera's axes and scale in fields, which the other methods read, so it must
 * run first and one builder can serve only one build at a time. Meshes become opaque or
 * transparent draws. Flat things become quads of four vertices appended to one shared array, with
 * shadow quads first and the rest grouped into batches between OpenBatch and CloseBatch. Batches
 * and transparent draws are sorted only once everything has been added.
 */
using System.Numerics;

namespace Engine;

/// <summary>Fills a camera's draw list from the render world without allocating in steady state.</summary>
public sealed partial class DrawListBuilder
{
    /// <summary>
    /// Larger depth comes first, so the far things are drawn before the near ones that blend over
    /// them.
    /// </summary>
    private static readonly Comparison<QuadBatch> batchOrder = static (x, y) => y.depth.CompareTo(x.depth);
    private static readonly Comparison<MeshDraw> meshOrder = static (x, y) => y.depth.CompareTo(x.depth);
    private readonly Material fallback = new(Color.white);
    private DrawList list = null!;
    private Vector3 camRight, camUp, camForward;
    private float pixelsPerUnit;
    private bool perspective;
    private float nearPlane;

    public void Build(Camera camera, RenderWorld world, DrawList target)
    {
        list = target;
        list.Reset(camera);
        var rot = camera.transform.rotation;
        camRight = Vector3.Transform(Vector3.UnitX, rot);
        camUp = Vector3.Transform(Vector3.UnitY, rot);
        camForward = Vector3.Transform(Vector3.UnitZ, rot);
        // Clip space is two units high, hence the half. With M22 = 1 and a picture 1000 pixels
        // high this gives 500: pixels per world unit at depth 1 in perspective, or at any depth
        // when orthographic.
        pixelsPerUnit = list.projection.M22 * 0.5f * camera.pixelRect.height;
        perspective = !camera.orthographic;
        nearPlane = camera.nearClipPlane;
        AddMeshes(world);
        // Shadows go before all other quads, so theirs form one unbroken vertex range counted from
        // ShadowFirstVertex.
        AddShadows(world);
        foreach (var s in world.sprites) AddSprite(s);
        foreach (var p in world.particles) AddParticles(p);
        foreach (var l in world.lines) AddLine(l);
        foreach (var t in world.texts) AddText(t, camera);
        // Sorting moves only the batch records; their quads stay put, found through firstVertex.
        // It must wait until the last batch is closed, because CloseBatch works on the final
        // entry. Equal depths may come out in any order.
        list.batches.AsSpan(0, list.BatchCount).Sort(batchOrder);
        list.transparent.AsSpan(0, list.TransparentCount).Sort(meshOrder);
    }

    /// <summary>
    /// Distance along the view direction, not straight-line distance; negative behind the camera.
    /// </summary>
    private float Depth(Vector3 p) => Vector3.Dot(p - list.cameraPosition, camForward);

    private void AddMeshes(RenderWorld world)
    {
        foreach (var r in world.meshes)
        {
            if (r.mesh is null) continue;
            var m = r.transform.localToWorldMatrix;
            var depth = Depth(m.Translation);
            // The choice of detail is kept on the renderer by reference, so it carries over from
            // one build to the next.
            var mesh = r.mesh.simpler is null ? r.mesh : MeshDetail.Choose(r.mesh, PixelsAcross(r.mesh, m, depth), ref r.detailShown);
            var draw = new MeshDraw { mesh = mesh, material = r.sharedMaterial ?? fallback, world = m, depth = depth };
            if (r.transparent || draw.material.color.a < 0.999f)
            {
                GrowBuffer.Ensure(ref list.transparent, list.TransparentCount + 1);
                list.transparent[list.TransparentCount++] = draw;
            }
            else
            {
                GrowBuffer.Ensure(ref list.opaque, list.OpaqueCount + 1);
                list.opaque[list.OpaqueCount++] = draw;
            }
        }
    }

    /// <summary>How many pixels of the picture the mesh's largest extent covers.</summary>
    private float PixelsAcross(Mesh mesh, in Matrix4x4 world, float depth)
    {
        var extent = mesh.boundsMax - mesh.boundsMin;
        // The lengths of the matrix rows are the scales of the three axes; the largest is used
        // whatever way the mesh is turned.
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var pixels = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)) * scale * pixelsPerUnit;
        // The near plane bounds the divisor, so a mesh whose origin is beside or behind the camera
        // doesn't divide by zero or turn negative. A 2-unit mesh at depth 10 with 500 pixels per
        // unit covers 100.
        return perspective ? pixels / MathF.Max(depth, nearPlane) : pixels;
    }

    private void AddShadows(RenderWorld world)
    {
        list.ShadowFirstVertex = list.VertexCount;
        if (!RenderSettings.shadows) return;
        var plane = RenderSettings.shadowPlaneY;
        foreach (var r in world.meshes)
        {
            if (!r.castShadows || r.mesh is not { } mesh) continue;
            var m = r.transform.localToWorldMatrix;
            var centre = Vector3.Transform((mesh.boundsMin + mesh.boundsMax) * 0.5f, m);
            var extent = (mesh.boundsMax - mesh.boundsMin) * 0.5f * r.transform.lossyScale;
            var radius = MathF.Max(MathF.Abs(extent.X), MathF.Abs(extent.Z)) * 1.15f;
            // Gap between the underside of the mesh's box and the plane. The shadow fades and
            // widens with it: at 3, strength 0.45 gives alpha 0.225 and the radius grows by 1.45;
            // above 6 there is none.
            var height = centre.Y - MathF.Abs(extent.Y) - plane;
            if (height < -0.05f || height > 6f) continue;
            var alpha = RenderSettings.shadowStrength * (1f - height / 6f);
            // Lifted slightly so that the quad doesn't coincide with ground at the plane's height.
            var c = new Vector3(centre.X, plane + 0.02f, centre.Z);
            var grow = radius * (1f + height * 0.15f);
            AddQuad(c, Vector3.UnitX * grow, -Vector3.UnitZ * grow, new Color(0.05f, 0.1f, 0.2f, alpha), new Rect(0, 0, 1, 1));
            list.ShadowQuadCount++;
        }
    }

    private void AddQuad(Vector3 centre, Vector3 halfRight, Vector3 halfUp, Color color, Rect uv)
    {
        // Growing may replace the array, so the local reference is taken only afterwards.
        GrowBuffer.Ensure(ref list.vertices, list.VertexCount + 4);
        var c = Color32.From(color);
        var v = list.vertices;
        var i = list.VertexCount;
        v[i] = new WorldVertex(centre - halfRight + halfUp, c, new Vector2(uv.xMin, uv.yMin));
        v[i + 1] = new WorldVertex(centre + halfRight + halfUp, c, new Vector2(uv.xMax, uv.yMin));
        v[i + 2] = new WorldVertex(centre + halfRight - halfUp, c, new Vector2(uv.xMax, uv.yMax));
        v[i + 3] = new WorldVertex(centre - halfRight - halfUp, c, new Vector2(uv.xMin, uv.yMax));
        list.VertexCount += 4;
    }

    /// <summary>
    /// Takes the corners in order round the quad, a and b in one colour, c and d in the other. All
    /// share the texture's midpoint, so only the vertex colours vary across it.
    /// </summary>
    private void AddCorners(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 colorAB, Color32 colorCD)
    {
        GrowBuffer.Ensure(ref list.vertices, list.VertexCount + 4);
        var v = list.vertices;
        var i = list.VertexCount;
        v[i] = new WorldVertex(a, colorAB, new Vector2(0.5f, 0.5f));
        v[i + 1] = new WorldVertex(b, colorAB, new Vector2(0.5f, 0.5f));
        v[i + 2] = new WorldVertex(c, colorCD, new Vector2(0.5f, 0.5f));
        v[i + 3] = new WorldVertex(d, colorCD, new Vector2(0.5f, 0.5f));
        list.VertexCount += 4;
    }

    /// <summary>
    /// Quads added from here until CloseBatch belong to this batch; batches can't be nested.
    /// </summary>
    private void OpenBatch(Texture2D texture, float depth, bool additive)
    {
        GrowBuffer.Ensure(ref list.batches, list.BatchCount + 1);
        list.batches[list.BatchCount++] = new QuadBatch { texture = texture, firstVertex = list.VertexCount, depth = depth, additive = additive };
    }

    private void CloseBatch()
    {
        ref var b = ref list.batches[list.BatchCount - 1];
        // Counts what was added since opening: from vertex 40 to 52 is 3 quads. An empty batch is
        // taken off again.
        b.quadCount = (list.VertexCount - b.firstVertex) / 4;
        if (b.quadCount == 0) list.BatchCount--;
    }
}
