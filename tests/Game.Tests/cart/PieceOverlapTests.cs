/*
 * Pins down the box test that decides whether a drawn ball touches a cart piece. In these cases
 * the reach on each axis is the first scale plus the ratio times the second, and the ratio depends
 * on the kind of piece. The tests place targets just inside and just outside that reach.
 */
using System.Numerics;
using Tarvelin;

namespace Game.Tests.cart;

public class PieceOverlapTests
{
    private static readonly Vector3 BallScale = new(0.2f, 0.2f, 0.2f);
    private static readonly Vector3 PartScale = Vector3.One;

    [Theory]
    [InlineData(0.44f, true)]
    [InlineData(0.46f, false)]
    public void Wheel_is_selected_within_one_ball_plus_a_quarter_of_its_size(float offset, bool expected)
    {
        // The reach is 0.2 + 0.25 × 1 = 0.45, so 0.44 is inside and 0.46 outside.
        var ratio = PieceOverlap.RatioFor(CartPieceType.Wheel);
        Assert.Equal(expected, PieceOverlap.IsOverlap(Vector3.Zero, BallScale, new Vector3(offset, 0f, 0f), PartScale, ratio));
    }

    [Fact]
    public void A_touch_that_selects_a_wheel_misses_a_cannon_of_the_same_size()
    {
        // Both axes are 0.3 away: within the wheel's 0.45, but beyond the cannon's 0.2, since its
        // ratio of 0 adds nothing.
        var target = new Vector3(0.3f, -0.3f, 0f);
        Assert.True(PieceOverlap.IsOverlap(Vector3.Zero, BallScale, target, PartScale, PieceOverlap.RatioFor(CartPieceType.Wheel)));
        Assert.False(PieceOverlap.IsOverlap(Vector3.Zero, BallScale, target, PartScale, PieceOverlap.RatioFor(CartPieceType.Cannon)));
    }

    [Theory]
    [InlineData(CartPieceType.Wheel, 0.25f)]
    [InlineData(CartPieceType.Cannon, 0f)]
    [InlineData(CartPieceType.Seat, 0.2f)]
    [InlineData(CartPieceType.Pistol, 0.2f)]
    [InlineData(CartPieceType.Propeller, 0.2f)]
    public void Kind_ratios(CartPieceType type, float ratio) => Assert.Equal(ratio, PieceOverlap.RatioFor(type));

    [Theory]
    [InlineData(0.29f, 0f, true)]
    [InlineData(0.3f, 0f, false)]
    [InlineData(0.29f, 0.29f, true)]
    [InlineData(0f, -0.31f, false)]
    public void Ball_boxes_overlap_strictly_inside_one_and_a_half_scales(float x, float y, bool expected)
    {
        // The reach is 1.5 × 0.2 = 0.3, and exactly 0.3 is a miss. The target lies 5 away in
        // depth, which must not matter.
        Assert.Equal(expected, PieceOverlap.IsOverlap(Vector3.Zero, BallScale, new Vector3(x, y, 5f), BallScale, PieceOverlap.PieceRatio));
    }

    [Fact]
    public void The_box_is_sized_per_axis()
    {
        var flat = new Vector3(1f, 0.1f, 1f);
        // Across, the reach is 1 + 0.5 × 0.2 = 1.1, which covers 1.05. Upwards it is only 0.1 +
        // 0.1 = 0.2, which leaves 0.25 outside.
        Assert.True(PieceOverlap.IsOverlap(Vector3.Zero, flat, new Vector3(1.05f, 0f, 0f), BallScale, 0.5f));
        Assert.False(PieceOverlap.IsOverlap(Vector3.Zero, flat, new Vector3(0f, 0.25f, 0f), BallScale, 0.5f));
    }
}
