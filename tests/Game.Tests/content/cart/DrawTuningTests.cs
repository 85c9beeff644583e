/*
 * Checks the ink settings by simulating a straight stroke and measuring how long it gets.
 * LengthUntilSpent does the drawing, and the tests give it a budget and a step size.
 */
using System.Numerics;
using Tarvelin;

namespace Game.Tests.content.cart;

public class DrawTuningTests
{
    /// <summary>How far a finger moving in small steps gets before the ink budget is spent, charged as the drawing does.</summary>
    private static float LengthUntilSpent(float budget, float step)
    {
        var handler = new LineHandler { zPos = DrawTuning.LineZ };
        var ink = budget;
        for (var x = 0f; x < 100f; x += step)
        {
            var position = new Vector3(x, 0f, 0f);
            // The charge is taken before the point is recorded, and the stroke ends at the first
            // position where the ink reaches zero.
            if (handler.CanAddPoint(position)) ink -= DrawTuning.InkPerPoint * handler.GetIntervalAmount(position, DrawTuning.InkPerPoint);
            if (ink <= 0f) return x;
            handler.UpdatePointList(position);
        }
        // A budget that lasts for 100 units counts as endless, and infinity fails the range
        // checks.
        return float.PositiveInfinity;
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.05f)]
    public void The_default_budget_draws_one_to_two_screen_widths(float step)
    {
        Assert.InRange(LengthUntilSpent(1f, step), 8f, 16f);
    }

    [Fact]
    public void The_fight_threshold_is_a_short_but_real_stroke()
    {
        Assert.InRange(LengthUntilSpent(DrawTuning.ActiveFightThreshold, 0.02f), 1.5f, 4f);
    }

    [Fact]
    public void The_first_ink_upgrade_adds_visibly_more_stroke()
    {
        // If ink is spent evenly, 6 percent more of a stroke of 8 to 16 units is about 0.5 to 1
        // unit.
        var extra = LengthUntilSpent(1.06f, 0.02f) - LengthUntilSpent(1f, 0.02f);
        Assert.InRange(extra, 0.5f, 1.5f);
    }
}
