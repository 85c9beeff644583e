/*
 * Pins how curves interpolate between keys and how a clip maps state time to clip time. Results
 * are compared to four decimals, so rounding in the float arithmetic does not matter.
 */
namespace Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(2f, 20f)]
    [InlineData(3f, 30f)]
    [InlineData(9f, 30f)]
    public void A_linear_curve_runs_straight_between_keys_and_holds_beyond_them(float time, float expected)
    {
        // The keys are given out of order on purpose: the curve must sort them by time, and its
        // length is the key count.
        var curve = AnimationCurve.Linear((3f, 30f), (0f, 0f), (1f, 10f));

        Assert.Equal(expected, curve.Evaluate(time), 4);
        Assert.Equal(3f, curve.length);
    }

    /// <summary>
    /// Each segment follows 3t² - 2t³: at 0.25 that is 0.15625, times the rise of 10 gives 1.5625.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1.5625f)]
    [InlineData(0.5f, 5f)]
    [InlineData(0.75f, 8.4375f)]
    [InlineData(1.5f, 5f)]
    public void A_smooth_curve_eases_out_of_and_into_every_key(float time, float expected)
    {
        var curve = AnimationCurve.Smooth((0f, 0f), (1f, 10f), (2f, 0f));

        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void A_curve_without_keys_is_refused() =>
        Assert.Throws<ArgumentException>(() => AnimationCurve.Linear());

    /// <summary>
    /// The clip lasts 2 seconds, so looping turns 2.5 into 0.5 and -0.5 into 1.5.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 0.5f)]
    [InlineData(true, 2.5f, 0.5f)]
    [InlineData(true, 4f, 0f)]
    [InlineData(true, -0.5f, 1.5f)]
    [InlineData(false, 0.5f, 0.5f)]
    [InlineData(false, 2.5f, 2f)]
    [InlineData(false, -0.5f, 0f)]
    public void A_clip_wraps_its_time_when_looping_and_holds_its_end_otherwise(bool loop, float stateTime, float expected)
    {
        var clip = new AnimationClip("c") { loop = loop }.SetCurve("a", AnimatedProperty.PositionX, AnimationCurve.Linear((0f, 0f), (2f, 1f)));

        Assert.Equal(2f, clip.length);
        Assert.Equal(expected, clip.ClipTime(stateTime), 4);
    }
}
