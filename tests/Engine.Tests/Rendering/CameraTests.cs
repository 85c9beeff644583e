/*
 * Checks the camera's conversions between world, screen and viewport points, and which camera
 * Camera.main returns. Most tests use Make, which puts a tagged camera at z = -10, and compare
 * against values worked out from the host's picture size. The Vec3Comparer at the end serves the
 * rig tests as well.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera Make(HeadlessHost host, bool orthographic)
    {
        var go = new GameObject("cam") { tag = Tags.MainCamera };
        go.transform.position = new Vector3(0f, 0f, -10f);
        // Placed at z = -10 and looking along +z, the camera sees a point at a depth of its z plus
        // 10.
        return go.AddComponent<Camera>(c => { c.orthographic = orthographic; c.orthographicSize = 5f; c.fieldOfView = 60f; });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_and_world_points_round_trip(bool orthographic)
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var cam = Make(host, orthographic);
        var world = new Vector3(1.5f, -2f, 3f);
        var screen = cam.WorldToScreenPoint(world);
        // The depth is 3 + 10 = 13. Screen points carry it in Z, and ScreenToWorldPoint needs it
        // to find the way back.
        Assert.Equal(13f, screen.Z, 3);
        var back = cam.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{back}");
    }

    [Fact]
    public void Orthographic_size_is_half_the_screen_height_in_world_units()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var cam = Make(host, orthographic: true);
        Assert.Equal(new Vector3(270f, 960f, 10f), cam.WorldToScreenPoint(new Vector3(0f, 5f, 0f)), new Vec3Comparer(0.01f));
        // A size of 5 shows 10 units over 960 pixels, 96 per unit. The result, 750, lies beyond
        // the 540 wide picture, so points are not clamped to the screen.
        Assert.Equal(270f + 5f * 96f, cam.WorldToScreenPoint(new Vector3(5f, 0f, 0f)).X, 2);
    }

    [Fact]
    public void Perspective_shrinks_with_distance_and_switches_at_run_time()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var cam = Make(host, orthographic: false);
        var near = cam.WorldToScreenPoint(new Vector3(1f, 0f, 0f)).X - 270f;
        var far = cam.WorldToScreenPoint(new Vector3(1f, 0f, 10f)).X - 270f;
        // Offsets from the centre at 270 shrink with depth: the points are 10 and 20 away, so the
        // ratio is 2.
        Assert.Equal(2f, near / far, 3);
        cam.orthographic = true;
        Assert.Equal(cam.WorldToScreenPoint(new Vector3(1f, 0f, 0f)).X, cam.WorldToScreenPoint(new Vector3(1f, 0f, 10f)).X, 3);
    }

    [Fact]
    public void Main_is_the_tagged_screen_camera()
    {
        using var host = new HeadlessHost();
        new GameObject("offscreen").AddComponent<Camera>(c => c.targetTexture = new RenderTexture(8, 8));
        var other = new GameObject("other").AddComponent<Camera>();
        var main = Make(host, false);
        Assert.Same(main, Camera.main);
        main.enabled = false;
        // With the tagged camera disabled, the untagged screen camera takes over. The one drawing
        // to a texture is passed over, although it was made first.
        Assert.Same(other, Camera.main);
    }

    [Fact]
    public void Viewport_points_are_fractions_of_the_picture()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var cam = Make(host, orthographic: true);
        // X and Y are fractions with y = 1 at the top edge, while Z remains the distance in world
        // units.
        Assert.Equal(new Vector3(0.5f, 1f, 10f), cam.WorldToViewportPoint(new Vector3(0f, 5f, 0f)), new Vec3Comparer(1e-4f));
        Assert.Equal(new Vector3(0f, -5f, 0f), cam.ViewportToWorldPoint(new Vector3(0.5f, 0f, 10f)), new Vec3Comparer(1e-4f));
    }

    [Fact]
    public void Viewport_rect_maps_to_its_part_of_the_screen()
    {
        using var host = new HeadlessHost(width: 500, height: 1000);
        var cam = Make(host, orthographic: true);
        // The upper half of 500 x 1000 is a square from y = 500 to 1000, hence the centre at (250,
        // 750) and an aspect of 1.
        cam.rect = new Rect(0f, 0.5f, 1f, 0.5f);
        Assert.Equal(new Vector2(250f, 750f), new Vector2(cam.WorldToScreenPoint(Vector3.Zero).X, cam.WorldToScreenPoint(Vector3.Zero).Y));
        Assert.Equal(1f, cam.aspect, 3);
    }
}

internal sealed class Vec3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors within the tolerance count as equal and must share a hash code, which a hash of
    /// their components could not promise.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
