/*
 * Checks how a notice length splits the 20 seconds before the walls rise, and which stages an
 * early decision still lets happen.
 */
using Tarvelin;

namespace Game.Tests.combat;

public class TieBreakScheduleTests
{
    /// <summary>
    /// The notice is capped at the full time: 25 leaves no delay before it and 20 seconds of
    /// warning.
    /// </summary>
    [Theory]
    [InlineData(5f, 15f, 5f)]
    [InlineData(3f, 17f, 3f)]
    [InlineData(0f, 20f, 0f)]
    [InlineData(20f, 0f, 20f)]
    [InlineData(25f, 0f, 20f)]
    public void The_walls_always_come_twenty_seconds_in(float notice, float noticeDelay, float wallDelay)
    {
        var schedule = new TieBreakSchedule(20f, notice);
        Assert.Equal(noticeDelay, schedule.NoticeDelay, 4);
        Assert.Equal(wallDelay, schedule.WallDelay, 4);
        Assert.Equal(20f, schedule.NoticeDelay + schedule.WallDelay, 4);
    }

    /// <summary>
    /// Both moments are inclusive. With a notice of 5 the warning falls at 15 and the walls at 20;
    /// with 8 the warning moves to 12, so 11 is too early and 13 is not.
    /// </summary>
    [Theory]
    [InlineData(5f, 12f, false, false)]
    [InlineData(5f, 15f, true, false)]
    [InlineData(5f, 17f, true, false)]
    [InlineData(5f, 20f, true, true)]
    [InlineData(8f, 11f, false, false)]
    [InlineData(8f, 13f, true, false)]
    public void An_early_decision_cuts_the_schedule(float notice, float decidedAt, bool warned, bool walls)
    {
        var schedule = new TieBreakSchedule(20f, notice);
        Assert.Equal(warned, schedule.IsWarnedBy(decidedAt));
        Assert.Equal(walls, schedule.WallsRiseBy(decidedAt));
    }
}
