/*
 * Covers the rules for storing stroke points and for resampling them into evenly spaced ones.
 * LineHandler decides whether a new position is far enough from the last stored one, prices it,
 * and keeps a finer visible line beside the stored data. GetPointsData then walks the stored
 * points at a given spacing. Most expected values are short sums that can be checked by hand.
 */
using System.Numerics;
using Tarvelin;

namespace Game.Tests.drawing;

public class LineHandlerTests
{
    /// <summary>
    /// Fills the list directly and so skips the spacing test, which lets a test place points at any
    /// distance.
    /// </summary>
    private static LineHandler Stored(float zPos, params Vector2[] points)
    {
        var handler = new LineHandler { zPos = zPos };
        foreach (var p in points) handler.pointsData.Add(new Vector3(p, zPos));
        return handler;
    }

    /// <summary>
    /// The limit lies between 0.31² = 0.0961 and 0.32² = 0.1024. A stored depth of -0.3 adds 0.09
    /// by itself, so a step of 0.1 gives 0.10 and is refused, while 0.11 gives 0.1021 and passes.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.31f, false)]
    [InlineData(0f, 0.32f, true)]
    [InlineData(-0.3f, 0.1f, false)]
    [InlineData(-0.3f, 0.11f, true)]
    public void Spacing_test_is_a_squared_distance_that_counts_the_depth(float zPos, float step, bool expected)
    {
        var handler = Stored(zPos, Vector2.Zero);
        Assert.Equal(expected, handler.CanAddPoint(new Vector3(step, 0f, 0f)));
    }

    [Fact]
    public void First_point_is_always_accepted_and_costs_one_rate_unit()
    {
        var handler = new LineHandler { zPos = -5f };
        Assert.True(handler.CanAddPoint(new Vector3(3f, 3f, 0f)));
        // With nothing stored there is no distance to measure, so the amount is 1 whatever the
        // rate.
        Assert.Equal(1f, handler.GetIntervalAmount(new Vector3(3f, 3f, 0f), 0.09f));
    }

    [Fact]
    public void Later_point_amount_already_carries_the_rate_once()
    {
        var handler = Stored(0f, Vector2.Zero);
        var position = new Vector3(0.5f, 0f, 0f);
        Assert.True(handler.CanAddPoint(position));
        // 0.5 units are five intervals of 0.1, and 5 * 0.09 = 0.45.
        Assert.Equal(0.5f / 0.1f * 0.09f, handler.GetIntervalAmount(position, 0.09f), 5);
    }

    [Fact]
    public void Stored_points_take_the_handler_depth()
    {
        var handler = new LineHandler { zPos = -0.1f };
        handler.UpdatePointList(new Vector3(1f, 2f, 0f));
        // Only 0.05 from the first point, so it is dropped and the list keeps one entry.
        handler.UpdatePointList(new Vector3(1.05f, 2f, 0f));
        Assert.Equal([new Vector3(1f, 2f, -0.1f)], handler.PointsData);
    }

    [Fact]
    public void Visible_line_gains_points_more_finely_than_the_data()
    {
        var handler = new LineHandler { line = new Line() };
        // Positions run from 0 to 1 in steps of 0.05, and all 21 join the visible line. The data
        // takes the first one beyond about 0.316 from the last stored point: 0.35, then 0.7; the
        // next would be 1.05.
        for (var i = 0; i <= 20; i++) handler.UpdateRealLine(new Vector3(i * 0.05f, 0f, 0f));
        Assert.Equal(21, handler.line.PointCount);
        Assert.Equal([0f, 0.35f, 0.7f], handler.PointsData.Select(p => MathF.Round(p.X, 4)));
        Assert.Equal(1f, handler.CalculateLength(), 4);
    }

    [Fact]
    public void Two_point_stroke_of_one_unit_at_spacing_point_three_gives_four_points()
    {
        // The last 0.1 of the segment is shorter than the spacing, so the end at x = 1 gets no
        // point.
        var points = Stored(0f, Vector2.Zero, Vector2.UnitX).GetPointsData(0.3f);
        Assert.Equal(4, points.Count);
        float[] expected = [0f, 0.3f, 0.6f, 0.9f];
        for (var i = 0; i < 4; i++) Assert.Equal(expected[i], points[i].X, 5);
    }

    [Fact]
    public void A_remainder_carries_into_the_next_segment_and_a_far_stored_point_is_kept()
    {
        // At x = 1 the last point is only 0.1 back, so the corner is passed over and the remainder
        // carries on to 1.2. At x = 2 the gap from 1.8 is 0.2, so the stored point itself is kept
        // and the spacing restarts from it.
        var handler = Stored(-0.1f, Vector2.Zero, Vector2.UnitX, new Vector2(2f, 0f), new Vector2(3f, 0f));
        var points = handler.GetPointsData(0.3f);
        float[] expected = [0f, 0.3f, 0.6f, 0.9f, 1.2f, 1.5f, 1.8f, 2f, 2.3f, 2.6f, 2.9f];
        Assert.Equal(expected.Length, points.Count);
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], points[i].X, 4);
        // Depth tells the two sorts apart: the kept point has its stored depth, while resampled
        // points lie at zero.
        Assert.Equal(-0.1f, points[7].Z);
        Assert.Equal(0f, points[8].Z);
    }

    [Fact]
    public void A_long_curved_stroke_is_resampled_at_even_steps()
    {
        var stored = new Vector2[200];
        for (var i = 0; i < stored.Length; i++)
        {
            var angle = i * 0.05f;
            // A spiral whose radius grows from 3 to about 5, so neighbouring points are always
            // more than 0.1 apart.
            stored[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (3f + i * 0.01f);
        }
        var points = Stored(0f, stored).GetPointsData(0.1f);
        var length = 0f;
        for (var i = 1; i < stored.Length; i++) length += Vector2.Distance(stored[i - 1], stored[i]);

        // A kept corner can shorten a step but not below 0.06, so the count lies between length /
        // 0.1 and length / 0.06, with one to spare.
        Assert.InRange(points.Count, (int)(length / 0.1f) - 1, (int)(length / 0.06f) + 1);
        for (var i = 1; i < points.Count; i++)
        {
            var gap = Vector2.Distance(new Vector2(points[i - 1].X, points[i - 1].Y), new Vector2(points[i].X, points[i].Y));
            Assert.InRange(gap, 0.06f, 0.1001f);
        }
    }

    [Fact]
    public void Resampling_reuses_its_output_list_and_an_empty_stroke_gives_nothing()
    {
        var handler = Stored(0f, Vector2.Zero, Vector2.UnitX);
        var first = handler.GetPointsData(0.1f);
        Assert.Equal(11, first.Count);
        handler.pointsData.Clear();
        var second = handler.GetPointsData(0.1f);
        // The second call empties and refills the list returned by the first, so a caller that
        // needs an earlier result must copy it.
        Assert.Same(first, second);
        Assert.Empty(second);
    }
}
