using Tarvelin;

namespace Game.Tests.ui.home;

public class LevelBadgeTests
{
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

    [Fact]
    public void Without_frames_there_is_no_frame_to_show() => Assert.Equal(-1, LevelBadge.FrameIndex(50, 0));
}
