/*
 * Checks that DetectObject finds the collider under a world point or under the pointer and reports
 * its tag or instance id. The constructor adds a main camera and two tagged boxes to the world
 * inherited from FreshWorldTests, then steps once so that they are in effect before a query.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.combat;

public class DetectObjectTests : FreshWorldTests
{
    private readonly GameObject ground;
    private readonly GameObject water;

    public DetectObjectTests()
    {
        // The tag lets Camera.main find this camera. From z = -10 it looks along +z, so the boxes
        // at z = 0 lie in front of it.
        var camera = new GameObject("Camera") { tag = Tags.MainCamera };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c =>
        {
            c.orthographic = true;
            c.orthographicSize = 5f;
        });
        ground = Box("Ground", Tag.Ground, new Vector2(-2f, 0f));
        water = Box("Water", Tag.Boundary, new Vector2(2f, 0f));
        world.Host.Step();
    }

    private static GameObject Box(string name, string tag, Vector2 at)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>(b => b.size = new Vector2(1f, 1f));
        return go;
    }

    /// <summary>
    /// The boxes are 1 by 1 around x = -2 and x = 2, so they reach 0.5 each way: (2.2, -0.4) is
    /// inside the water, (0, 0) falls in the gap and (-2, 3) is above the ground.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0.3f, "Ground")]
    [InlineData(2.2f, -0.4f, "Boundary")]
    [InlineData(0f, 0f, null)]
    [InlineData(-2f, 3f, null)]
    public void A_world_point_names_the_tag_of_the_collider_under_it(float x, float y, string? tag)
    {
        var at = new Vector2(x, y);

        Assert.Equal(tag, DetectObject.DetectPos(at));
        // hit2D is static and holds the result of the latest query, so it is read right after
        // DetectPos.
        Assert.Equal(tag is not null, DetectObject.hit2D);
        if (tag is not null) Assert.True(DetectObject.CheckDetectPos(at, tag));
        Assert.True(DetectObject.ray.direction.Z > 0.99f, "the ray looks into the scene");
    }

    [Fact]
    public void The_pointer_picks_the_object_it_is_over_by_tag_and_by_instance()
    {
        // Input takes screen positions, so the centre of the water box is projected first. The
        // step then makes the finger press visible to the queries.
        var screen = Camera.main!.WorldToScreenPoint(new Vector3(2f, 0f, 0f));
        world.Host.Input.FingerDown(0, new Vector2(screen.X, screen.Y));
        world.Host.Step();

        Assert.Equal(Tag.Boundary, DetectObject.MouseDetect());
        Assert.True(DetectObject.CheckMouseDetect(Tag.Boundary));
        Assert.False(DetectObject.CheckMouseDetect(Tag.Ground));
        Assert.Equal(water.InstanceId, DetectObject.MouseDetectInstanceID());
        Assert.True(DetectObject.CheckMouseDetect(water.InstanceId));
        Assert.NotEqual(ground.InstanceId, DetectObject.MouseDetectInstanceID());
        // An id of 0 means that no collider is under the point.
        Assert.Equal(0, DetectObject.DetectPosGetInstanceID(new Vector2(0f, 4f)));
        Assert.True(DetectObject.CheckDetectPos(new Vector2(-2f, 0f), ground.InstanceId));
    }
}
