/*
 * Follows a pair of plain walls through hiding, rising, closing and stopping. World hands over a
 * host and an initialised controller, and each test takes ownership of the host and disposes it.
 * The tests then read local positions: a wall's x shows how far it has closed, and its fence's y
 * how far it has risen.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.arena;

public class WallControllerTests
{
    private static (HeadlessHost, WallController) World()
    {
        var host = new HeadlessHost();
        var controller = PlainWalls.Controller();
        // The new objects get one step before Init places them.
        host.Step();
        controller.Init();
        return (host, controller);
    }

    [Fact]
    public void Init_hides_the_walls_at_their_start_with_the_fence_lowered()
    {
        var (host, walls) = World();
        using var _ = host;
        Assert.False(walls.leftWall!.gameObject.activeSelf);
        // The start position (-23, -9, 0) is split: x goes to the wall and y to its fence, which
        // is the only part that moves vertically.
        Assert.Equal(new Vector3(-23f, 0f, 0f), walls.LeftWall!.localPosition);
        Assert.Equal(new Vector3(0f, -9f, 0f), walls.leftWall.fence!.localPosition);
    }

    [Fact]
    public void The_walls_rise_then_close_in_together()
    {
        var (host, walls) = World();
        using var _ = host;
        walls.Active(1f, 4f);
        Assert.True(walls.rightWall!.gameObject.activeSelf);
        // Just past the 1 s rise the fence is fully up, while the wall has spent only 0.05 s of
        // its 4 s move and is still near 23.
        host.RunFor(1.05f);
        Assert.Equal(3f, walls.rightWall.fence!.localPosition.Y, 3);
        Assert.InRange(walls.RightWall!.localPosition.X, 22f, 23f);
        // The total is now 5.15 s, just past the 1 + 4 s that rise and move take.
        host.RunFor(4.1f);
        Assert.Equal(7f, walls.RightWall.localPosition.X, 3);
        Assert.Equal(-7f, walls.LeftWall!.localPosition.X, 3);
    }

    [Fact]
    public void Stopped_walls_stay_where_they_are_and_init_puts_them_back()
    {
        var (host, walls) = World();
        using var _ = host;
        walls.Active(1f, 4f);
        host.RunFor(3f);
        walls.Stop();
        var stoppedAt = walls.LeftWall!.localPosition;
        // Stopped 2 s into the 4 s move, the wall must be clear of both ends, or standing still
        // afterwards would prove nothing.
        Assert.InRange(stoppedAt.X, -22.9f, -7.1f);
        // Without the stop, these 3 s would be enough to finish closing.
        host.RunFor(3f);
        Assert.Equal(stoppedAt, walls.LeftWall.localPosition);
        walls.Init();
        Assert.Equal(new Vector3(-23f, 0f, 0f), walls.LeftWall.localPosition);
        Assert.Equal(-9f, walls.leftWall!.fence!.localPosition.Y);
    }
}
