/*
 * Moves a fresh object from the origin along waypoints and checks its position at chosen frames.
 * With a linear ease and 64 frames per second, a one-second path covers 1/64 of its progress each
 * frame, and the last waypoint must be hit exactly.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public class PathTweenTests
{
    [Fact]
    public void Linear_path_moves_at_an_even_speed_through_its_waypoints()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var box = new GameObject("key").transform;
        // The path is 3 + 1 = 4 units long. After 16 frames a quarter of it, 1 unit, is covered,
        // and after 48 frames 3 units, which is the corner. Equal time per segment would put the
        // corner at frame 32.
        box.DOPath([new Vector3(3f, 0f, 0f), new Vector3(3f, 1f, 0f)], 1f, PathType.Linear).SetEase(Ease.Linear);
        host.Step(16);
        Assert.Equal(1f, box.position.X, 3);
        host.Step(32);
        Assert.Equal(new Vector3(3f, 0f, 0f), box.position);
        host.Step(16);
        Assert.Equal(new Vector3(3f, 1f, 0f), box.position);
    }

    [Fact]
    public void Curved_path_passes_through_each_waypoint_and_ends_on_the_last()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var box = new GameObject("key").transform;
        var waypoints = new[] { new Vector3(2f, 2f, 0f), new Vector3(4f, 0f, 0f) };
        box.DOLocalPath(waypoints, 1f).SetEase(Ease.Linear);
        var closest = float.MaxValue;
        for (var i = 0; i < 63; i++)
        {
            host.Step();
            closest = MathF.Min(closest, Vector3.Distance(box.localPosition, waypoints[0]));
            // The curve may bulge a little above the waypoint at Y = 2 but must not dip below the
            // start and end height.
            Assert.InRange(box.localPosition.Y, -0.01f, 2.3f);
        }
        // Frames need not fall exactly on the middle waypoint, so coming within 0.1 of it is
        // enough.
        Assert.True(closest < 0.1f, $"closest {closest}");
        host.Step();
        Assert.Equal(waypoints[1], box.localPosition);
    }
}
