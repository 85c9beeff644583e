/*
 * Builds small scenes in a headless host, runs DrawListBuilder over them and checks the resulting
 * DrawList: which meshes land in which list, their order, the quads made for shadows and lines,
 * and the memory used. Each test opens its host before making objects, because GameObject is given
 * no runtime and the builder later finds the objects through host.Runtime. The camera and ball
 * helpers add to that scene, and Build then fills a list that the test owns.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class DrawListBuilderTests
{
    private static Camera MakeCamera()
    {
        var cam = new GameObject("cam") { tag = Tags.MainCamera };
        cam.transform.position = new Vector3(0f, 2f, -10f);
        return cam.AddComponent<Camera>();
    }

    private static MeshRenderer Ball(Vector3 at, Color color)
    {
        var go = new GameObject("ball");
        go.transform.position = at;
        return go.AddComponent<MeshRenderer>(r => { r.mesh = Primitives.Sphere(0.5f, 8, 6); r.sharedMaterial = new Material(color); });
    }

    [Fact]
    public void Opaque_and_transparent_meshes_are_separated_sorted_and_shadowed_above_the_ground()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera();
        Ball(new Vector3(0f, 0.5f, 0f), Color.white);
        Ball(new Vector3(0f, 1.5f, 5f), Color.white.WithAlpha(0.5f)).name = "far";
        Ball(new Vector3(0f, -3f, -5f), Color.white.WithAlpha(0.5f)).name = "sunk";
        var list = new DrawList();
        new DrawListBuilder().Build(cam, RenderWorld.Of(host.Runtime), list);
        Assert.Equal(1, list.OpaqueCount);
        Assert.Equal(2, list.TransparentCount);
        // Transparent draws must run from far to near so that blending layers them properly: the
        // ball at z 5 comes before the one at z -5, as the camera stands at z -10.
        Assert.True(list.Transparent[0].depth > list.Transparent[1].depth);
        // The ball at y -3 lies under the ground and casts no shadow quad; the other two do, the
        // transparent one included.
        Assert.Equal(2, list.ShadowQuadCount);
    }

    [Fact]
    public void Disabled_renderers_are_not_drawn_and_per_renderer_materials_stay_apart()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera();
        var shared = new Material(Color.white);
        var a = Ball(Vector3.Zero, Color.white);
        var b = Ball(Vector3.One, Color.white);
        a.sharedMaterial = b.sharedMaterial = shared;
        // Reading material gives this renderer its own copy of the shared one, so the 0.7 shows up
        // in its draw while shared still reads 0. The shared material has to be assigned first, or
        // there would be nothing common to split from.
        a.material.SetFloat("_Opacity", 0.7f);
        b.enabled = false;
        var list = new DrawList();
        new DrawListBuilder().Build(cam, RenderWorld.Of(host.Runtime), list);
        Assert.Equal(1, list.OpaqueCount);
        Assert.Equal(0.7f, list.Opaque[0].material.GetFloat("_Opacity"));
        Assert.Equal(0f, shared.GetFloat("_Opacity"));
    }

    [Fact]
    public void Lines_make_one_quad_per_segment_plus_round_caps()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera();
        var line = new GameObject("line").AddComponent<LineRenderer>(l => { l.numCapVertices = 3; l.startWidth = 0.2f; l.endWidth = 0.2f; });
        line.SetPositions([new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 1f, 0f)]);
        var list = new DrawList();
        new DrawListBuilder().Build(cam, RenderWorld.Of(host.Runtime), list);
        Assert.Equal(1, list.BatchCount);
        // Three points make 2 segments, and each of the two ends gets 4 cap quads for
        // numCapVertices 3, so 2 + 2 * 4 = 10.
        Assert.Equal(2 + 2 * 4, list.Batches[0].quadCount);
        var first = list.Vertices[0].position;
        var second = list.Vertices[1].position;
        // The first two vertices are the two sides of the line at its start, so they lie one width
        // apart.
        Assert.Equal(0.2f, Vector3.Distance(first, second), 3);
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        using var host = new HeadlessHost(seed: 5);
        var cam = MakeCamera();
        for (var i = 0; i < 50; i++) Ball(new Vector3(i % 10, 0f, i / 10), Color.white);
        new GameObject("fx").AddComponent<ParticleSystem>(p => p.emission.rateOverTime = 100f);
        new GameObject("rain").AddComponent<ParticleSystem>(p => { p.emission.rateOverTime = 100f; p.renderMode = ParticleRenderMode.Stretch; });
        new GameObject("label").AddComponent<TextMesh>(t => t.text = "hello");
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, Vector3.One]);
        var list = new DrawList();
        var builder = new DrawListBuilder();
        var world = RenderWorld.Of(host.Runtime);
        // Warm-up: particles reach their steady number and the reused list and builder grow their
        // buffers, so that growth is not counted below.
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            builder.Build(cam, world, list);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The host is not stepped here, so the figure covers Build alone and not the simulation.
        for (var i = 0; i < 100; i++) builder.Build(cam, world, list);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
