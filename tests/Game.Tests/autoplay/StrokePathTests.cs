/*
 * Pins down how StrokePath.Through turns part positions into touch points: parts are visited from
 * left to right whatever order they come in, equal X goes from the bottom up, and the gaps are
 * filled in steps no longer than the given one.
 */
using System.Numerics;
using Tarvelin;

namespace Game.Tests.autoplay;

public class StrokePathTests
{
    [Fact]
    public void The_stroke_runs_through_every_part_from_left_to_right_in_small_steps()
    {
        Vector2[] parts = [new(348f, 330f), new(270f, 408f), new(192f, 330f)];

        var stroke = StrokePath.Through(parts, 8f);

        Assert.Equal(new Vector2(192f, 330f), stroke[0]);
        Assert.Equal(new Vector2(348f, 330f), stroke[^1]);
        Assert.Contains(new Vector2(270f, 408f), stroke);
        // Neighbouring parts are about 110.3 apart, so a step of 8 needs at least 14 pieces per
        // gap. The extra 0.001 absorbs float rounding.
        for (var i = 1; i < stroke.Count; i++)
        {
            Assert.True(Vector2.Distance(stroke[i - 1], stroke[i]) <= 8.001f);
            Assert.True(stroke[i].X >= stroke[i - 1].X);
        }
    }

    [Fact]
    public void Parts_one_above_the_other_are_joined_from_the_bottom_up()
    {
        // A gap of 200 in steps of 50 makes five points, both ends included.
        var stroke = StrokePath.Through([new(100f, 400f), new(100f, 200f)], 50f);

        Assert.Equal([new(100f, 200f), new(100f, 250f), new(100f, 300f), new(100f, 350f), new(100f, 400f)], stroke);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void No_parts_no_stroke_and_one_part_one_touch(int parts, int points)
    {
        var stroke = StrokePath.Through(Enumerable.Repeat(new Vector2(10f, 20f), parts), 8f);
        Assert.Equal(points, stroke.Count);
    }
}
