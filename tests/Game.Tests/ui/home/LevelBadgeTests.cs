/*
 * Checks how a level becomes a badge frame and a number of stars, first through the static
 * functions and then on a built badge component.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.ui.home;

public class LevelBadgeTests
{
    /// <summary>
    /// Level 79 gives frame 79 / 40 = 1 and, from the remainder 39, three stars. Level 1000 would
    /// be frame 25 but stops at the last of four, 3, and negative levels count as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(9, 0, 0)]
    [InlineData(10, 0, 1)]
    [InlineData(35, 0, 3)]
    [InlineData(39, 0, 3)]
    [InlineData(40, 1, 0)]
    [InlineData(79, 1, 3)]
    [InlineData(80, 2, 0)]
    [InlineData(1000, 3, 0)]
    [InlineData(-5, 0, 0)]
    public void The_badge_changes_every_40_levels_and_gains_a_star_every_10(int level, int frame, int stars)
    {
        Assert.Equal(frame, LevelBadge.FrameIndex(level, frameCount: 4));
        Assert.Equal(stars, LevelBadge.StarCount(level));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(35, 0, 3)]
    [InlineData(40, 1, 0)]
    [InlineData(500, 3, 2)]
    public void The_badge_component_shows_its_frame_number_and_stars(int level, int frame, int stars)
    {
        using var world = new GameWorld();
        var badge = LevelBadgeLayout.Build(new GameObject("Parent").transform, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, 100f);
        world.Host.Step();

        badge.Setup(level);

        Assert.Same(badge.frames[frame], badge.image!.sprite);
        Assert.Equal(level.ToString(), badge.levelText!.text);
        Assert.Equal(stars, badge.stars.Count(s => s.activeSelf));
        // The count alone would accept any stars; this requires the lit ones to come first.
        Assert.All(badge.stars.Take(stars), s => Assert.True(s.activeSelf));
    }

    /// <summary>
    /// With no frames even index 0 would be out of range, so -1 stands for none.
    /// </summary>
    [Fact]
    public void Without_frames_there_is_no_frame_to_show() => Assert.Equal(-1, LevelBadge.FrameIndex(50, 0));
}
