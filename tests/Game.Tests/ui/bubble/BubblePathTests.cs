/*
 * Checks the arithmetic behind the drifting bubble: how far a frame advances the glide, where the
 * glide then is, and how a target point is picked within margins.
 */
using System.Numerics;
using Tarvelin.UI.Bubble;

namespace Game.Tests.ui.bubble;

public class BubblePathTests
{
    /// <summary>
    /// In the last row half a second at speed 50 covers 25 of 100 units, so t goes from 0 to 0.25.
    /// A distance of zero counts as arrived and gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, 100f, 50f, 0.2f)]
    [InlineData(0.2f, 0.5f, 100f, 0f, 0.2f)]
    [InlineData(0.2f, 0f, 0f, 50f, 1f)]
    [InlineData(0.2f, 0.5f, 0f, 0f, 1f)]
    [InlineData(0f, 0.5f, 100f, 50f, 0.25f)]
    public void A_frame_moves_the_glide_on_by_speed_over_distance_and_never_divides_by_zero(float t, float frame, float distance, float speed, float expected)
    {
        var next = BubblePath.Advance(t, frame, distance, speed);

        Assert.False(float.IsNaN(next));
        Assert.Equal(expected, next, 5);
    }

    /// <summary>
    /// The values follow 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625, or 15.625 of 100.
    /// Outside 0 to 1, t is clamped.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 50f)]
    [InlineData(0.25f, 15.625f)]
    [InlineData(2f, 100f)]
    public void The_glide_eases_in_and_out_and_stops_at_its_end(float t, float x)
    {
        Assert.Equal(x, BubblePath.At(Vector2.Zero, new Vector2(100f, 0f), t).X, 3);
    }

    [Fact]
    public void An_area_smaller_than_its_margins_gives_its_middle()
    {
        // Any two of these margins exceed either side, so no free range is left and each
        // coordinate is half its side.
        Assert.Equal(new Vector2(50f, 60f), BubblePath.RandomPoint(100f, 120f, 80f, 80f, 100f, 100f));
    }
}
