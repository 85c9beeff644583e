/*
 * Checks the rules behind the win and lose screens as plain functions, with no scene.
 * EndScreenRules decides what is offered, what it costs and where the next button leads, while
 * ProgressSteps places a level on a bar between two milestones. The rows sit mostly at the edges,
 * where a changed comparison would show.
 */
using Tarvelin;
using static ProgressLevelView.LineType;

namespace Game.Tests.combat.screens;

public class EndScreenRulesTests
{
    [Theory]
    [InlineData(10, true)]
    [InlineData(20, true)]
    [InlineData(21, false)]
    [InlineData(23, false)]
    [InlineData(29, false)]
    public void Every_tenth_level_is_a_milestone(int level, bool milestone) =>
        Assert.Equal(milestone, EndScreenRules.IsMilestone(level));

    /// <summary>
    /// The streak appears from 1, but a second try is offered only from 2.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(7, true, true)]
    public void Streak_display_and_try_again_follow_the_streak(int streak, bool streakShown, bool tryAgain)
    {
        Assert.Equal(streakShown, EndScreenRules.ShowsStreak(streak));
        Assert.Equal(tryAgain, EndScreenRules.OffersTryAgain(streak));
    }

    [Theory]
    [InlineData(0, "FREE")]
    [InlineData(100, "100")]
    [InlineData(250, "250")]
    public void The_try_again_price_reads_free_when_it_costs_nothing(int price, string text) =>
        Assert.Equal(text, EndScreenRules.PriceText(price));

    /// <summary>
    /// Coins equal to the price are enough, which also lets a free try pass with an empty purse.
    /// </summary>
    [Theory]
    [InlineData(99, 100, false)]
    [InlineData(100, 100, true)]
    [InlineData(0, 0, true)]
    public void Try_again_needs_the_whole_price(int coins, int price, bool pays) =>
        Assert.Equal(pays, EndScreenRules.CanPayTryAgain(coins, price));

    /// <summary>
    /// A due streak chest comes before the map, so the first row, where both apply, still leads to
    /// the chest.
    /// </summary>
    [Theory]
    [InlineData(true, true, WinNextStep.StreakChest)]
    [InlineData(true, false, WinNextStep.StreakChest)]
    [InlineData(false, true, WinNextStep.MapAdventure)]
    [InlineData(false, false, WinNextStep.Next)]
    public void The_win_view_next_button_leads_by_priority(bool streakDue, bool map, WinNextStep step) =>
        Assert.Equal(step, EndScreenRules.WinNext(streakDue, map));

    [Theory]
    [InlineData(true, "PanelWin_Next", "PanelWin_TryAgain")]
    [InlineData(false, "PanelLose_Next", "PanelLose_TryAgain")]
    public void Placements_name_the_view_and_the_button(bool isWin, string next, string tryAgain)
    {
        Assert.Equal(next, EndScreenRules.NextPlacement(isWin));
        Assert.Equal(tryAgain, EndScreenRules.TryAgainPlacement(isWin));
    }

    /// <summary>
    /// The bar starts at the level rounded down to a ten and ends ten later; the index is the
    /// difference, so 131 gives 130, 140 and 1.
    /// </summary>
    [Theory]
    [InlineData(23, 20, 30, 3)]
    [InlineData(21, 20, 30, 1)]
    [InlineData(9, 0, 10, 9)]
    [InlineData(131, 130, 140, 1)]
    public void The_progress_bar_runs_between_two_milestones(int level, int start, int target, int current)
    {
        Assert.Equal(start, ProgressSteps.Start(level));
        Assert.Equal(target, ProgressSteps.Target(level));
        Assert.Equal(current, ProgressSteps.CurrentIndex(level));
    }

    [Fact]
    public void Level_23_shows_three_segments_passed_and_the_fourth_next()
    {
        // Index 3 comes from 23 - 20: segments below it are passed, the one equal to it is next,
        // and the rest are locked.
        var types = Enumerable.Range(0, 10).Select(i => ProgressSteps.GetLineType(i, ProgressSteps.CurrentIndex(23)));
        Assert.Equal([Pass, Pass, Pass, Next, Locked, Locked, Locked, Locked, Locked, Locked], types);
    }

    /// <summary>
    /// The target is held between 1 and count - 1, so 0 rises to 1 and 12 falls to 9 on a bar of
    /// ten.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 3)]
    [InlineData(0, 10, 1)]
    [InlineData(1, 10, 1)]
    [InlineData(12, 10, 9)]
    public void The_advance_moves_into_a_segment_inside_the_bar(int current, int count, int target) =>
        Assert.Equal(target, ProgressSteps.AdvanceTarget(current, count));

    /// <summary>
    /// Here 0 is a valid result, unlike in the advance above, and the upper end is again the last
    /// index, 9 of 10.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(4, 4)]
    [InlineData(10, 9)]
    public void Segment_indices_are_clamped(int index, int clamped) => Assert.Equal(clamped, ProgressSteps.Clamp(index, 10));
}
