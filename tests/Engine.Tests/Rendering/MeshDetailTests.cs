/*
 * Checks how a mesh is swapped for a simpler one according to its height in pixels on the camera's
 * target. Three spheres are linked once into a chain, from fine through middle to coarse, and the
 * tests share it. Each test places one ball and a camera with a known pixel scale, then Drawn
 * builds a list and returns the mesh that was chosen. The choice also depends on what was drawn
 * last time, so the order of calls matters within a test.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class MeshDetailTests
{
    private static readonly Mesh Fine = Primitives.Sphere(0.5f, 14, 9);
    private static readonly Mesh Middle = Primitives.Sphere(0.5f, 10, 6);
    private static readonly Mesh Coarse = Primitives.Sphere(0.5f, 6, 4);

    /// <summary>
    /// Below 40 pixels the fine ball gives way to the middle one, and below 16 that one gives way
    /// to the coarse. At 20 pixels a unit, diameters 3, 1.5 and 0.5 come to 60, 30 and 10 pixels,
    /// one in each band.
    /// </summary>
    static MeshDetailTests()
    {
        Fine.WithSimpler(Middle, 40f);
        Middle.WithSimpler(Coarse, 16f);
    }

    /// <summary>A camera drawing into a 200-pixel-tall texture, so a world unit's size on it is known.</summary>
    private static Camera TextureCamera(bool orthographic, float distance)
    {
        var go = new GameObject("cam");
        go.transform.position = new Vector3(0f, 0f, -distance);
        return go.AddComponent<Camera>(c =>
        {
            c.targetTexture = new RenderTexture(100, 200);
            c.orthographic = orthographic;
            c.orthographicSize = 5f;
            c.fieldOfView = 90f;
        });
    }

    /// <summary>
    /// The mesh has radius 0.5, so the scale equals the diameter in world units.
    /// </summary>
    private static MeshRenderer Ball(float diameter)
    {
        var go = new GameObject("ball");
        go.transform.localScale = new Vector3(diameter);
        return go.AddComponent<MeshRenderer>(r => r.mesh = Fine);
    }

    /// <summary>
    /// Takes the first opaque draw, so the scene must hold just the one ball in view.
    /// </summary>
    private static Mesh Drawn(Camera camera, Runtime runtime)
    {
        var list = new DrawList();
        new DrawListBuilder().Build(camera, RenderWorld.Of(runtime), list);
        return list.Opaque[0].mesh;
    }

    // Orthographic: 200 pixels show 10 units, so a unit is 20 pixels. Perspective at 90 degrees: 200 pixels show
    // twice the distance, so at distance 5 a unit is 20 pixels too.
    [Theory]
    [InlineData(true, 3f, "fine")]
    [InlineData(true, 1.5f, "middle")]
    [InlineData(true, 0.5f, "coarse")]
    [InlineData(false, 3f, "fine")]
    [InlineData(false, 1.5f, "middle")]
    [InlineData(false, 0.5f, "coarse")]
    public void A_mesh_is_drawn_by_its_stand_in_for_its_size_on_the_picture(bool orthographic, float diameter, string expected)
    {
        using var host = new HeadlessHost();
        var camera = TextureCamera(orthographic, 5f);
        Ball(diameter);
        var drawn = Drawn(camera, host.Runtime);
        Assert.Same(expected switch { "fine" => Fine, "middle" => Middle, _ => Coarse }, drawn);
    }

    [Fact]
    public void A_perspective_camera_draws_the_same_ball_coarser_as_it_moves_away()
    {
        using var host = new HeadlessHost();
        var camera = TextureCamera(orthographic: false, 5f);
        Ball(3f);
        Assert.Same(Fine, Drawn(camera, host.Runtime));
        // At distance 40 the 200 pixels span 80 units, or 2.5 pixels a unit, so the ball of 3
        // shrinks from 60 pixels to 7.5, below the last threshold of 16.
        camera.transform.position = new Vector3(0f, 0f, -40f);
        Assert.Same(Coarse, Drawn(camera, host.Runtime));
    }

    [Fact]
    public void A_size_hovering_at_a_threshold_keeps_the_mesh_until_it_is_clearly_past()
    {
        using var host = new HeadlessHost();
        var camera = TextureCamera(orthographic: true, 5f);
        var ball = Ball(2.1f);
        // In pixels these are 42, 39.6, 41, 44, 47, 44 and 39.8. The mesh drops as soon as it is
        // under 40 but returns only somewhere between 44 and 47, so 44 gives middle on the way up
        // and fine on the way down.
        var sizes = new[] { 2.1f, 1.98f, 2.05f, 2.2f, 2.35f, 2.2f, 1.99f };
        var shown = sizes.Select(d =>
        {
            ball.transform.localScale = new Vector3(d);
            // Each call uses a new list and a new builder, so the memory of the last choice has to
            // live outside both.
            return Drawn(camera, host.Runtime) == Fine ? "fine" : "middle";
        });
        Assert.Equal(["fine", "middle", "middle", "middle", "fine", "fine", "middle"], shown);
    }

    [Fact]
    public void A_mesh_cannot_stand_in_for_itself_down_its_chain()
    {
        var a = Primitives.Box();
        var b = Primitives.Box().WithSimpler(a, 10f);
        // b already leads to a, so this link would close a loop and a walk down the chain would
        // never end. The refused call must leave a without a link. New boxes are used so the
        // shared spheres stay as they were.
        Assert.Throws<ArgumentException>(() => a.WithSimpler(b, 20f));
        Assert.Throws<ArgumentException>(() => a.WithSimpler(a, 20f));
        Assert.Null(a.simpler);
    }
}
