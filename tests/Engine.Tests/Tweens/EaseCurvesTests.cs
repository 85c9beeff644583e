/*
 * Checks EaseCurves.Evaluate against known values, at both ends of every curve, and for overshoot
 * above one. Evaluate takes the ease and a time from 0 to 1, with an optional overshoot strength.
 * Ease.Unset is resolved through the static Tweens.DefaultEase, so the test that changes that
 * setting has to put it back.
 */
namespace Engine.Tests.Tweening;

public class EaseCurvesTests
{
    /// <summary>
    /// Points are picked so that each half of a piecewise curve can be checked by hand. InOutQuad
    /// gives 2 * 0.25² = 0.125 at 0.25 and 1 - 2 * 0.25² = 0.875 at 0.75. InBounce mirrors
    /// OutBounce, so at 0.5 it is 1 - 0.765625 = 0.234375, and InOutBounce at 0.25 is half of that.
    /// </summary>
    public static TheoryData<Ease, float, float> KnownPoints => new()
    {
        { Ease.Linear, 0.3f, 0.3f },
        { Ease.InSine, 0.5f, 0.29289322f },
        { Ease.OutSine, 0.5f, 0.70710678f },
        { Ease.InOutSine, 0.5f, 0.5f },
        { Ease.InOutSine, 0.25f, 0.14644661f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InOutQuad, 0.75f, 0.875f },
        { Ease.InCubic, 0.5f, 0.125f },
        { Ease.OutCubic, 0.5f, 0.875f },
        { Ease.InOutCubic, 0.25f, 0.0625f },
        { Ease.InQuart, 0.5f, 0.0625f },
        { Ease.OutQuart, 0.5f, 0.9375f },
        { Ease.InOutQuart, 0.75f, 0.96875f },
        { Ease.InQuint, 0.5f, 0.03125f },
        { Ease.OutQuint, 0.5f, 0.96875f },
        { Ease.InOutQuint, 0.25f, 0.015625f },
        { Ease.InExpo, 0.5f, 0.03125f },
        { Ease.OutExpo, 0.5f, 0.96875f },
        { Ease.InOutExpo, 0.25f, 0.015625f },
        { Ease.InCirc, 0.5f, 0.13397460f },
        { Ease.OutCirc, 0.5f, 0.86602540f },
        { Ease.InOutCirc, 0.25f, 0.06698730f },
        { Ease.InElastic, 0.5f, -0.015625f },
        { Ease.OutElastic, 0.5f, 1.015625f },
        { Ease.InOutElastic, 0.25f, 0.01196944f },
        { Ease.InBack, 0.5f, -0.0876975f },
        { Ease.OutBack, 0.5f, 1.0876975f },
        { Ease.InOutBack, 0.25f, -0.09968184f },
        { Ease.OutBounce, 0.2f, 0.3025f },
        { Ease.OutBounce, 0.5f, 0.765625f },
        { Ease.InBounce, 0.5f, 0.234375f },
        { Ease.InOutBounce, 0.25f, 0.1171875f },
    };

    [Theory]
    [MemberData(nameof(KnownPoints))]
    public void Ease_matches_its_standard_formula(Ease ease, float t, float expected)
        => Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 5);

    /// <summary>
    /// Taken from the enum, so a newly added ease is tested without touching this list. Unset is
    /// included and runs as the default ease.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 5);
    }

    [Theory]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutElastic, true)]
    [InlineData(Ease.InOutBack, true)]
    [InlineData(Ease.OutBounce, false)]
    [InlineData(Ease.OutQuint, false)]
    public void Only_overshooting_eases_go_above_one(Ease ease, bool overshoots)
    {
        // Samples t from 0 to 1 in steps of 0.01. The margin above one keeps rounding at the end
        // of a curve from counting as overshoot.
        var highest = Enumerable.Range(0, 101).Max(i => EaseCurves.Evaluate(ease, i / 100f));
        Assert.Equal(overshoots, highest > 1.0001f);
    }

    /// <summary>
    /// At 0.6 the OutBack curve is 0.936 + 0.096 * overshoot: about 1.099 with the default of
    /// 1.70158 and 1.224 with 3.
    /// </summary>
    [Fact]
    public void Larger_overshoot_goes_further()
        => Assert.True(EaseCurves.Evaluate(Ease.OutBack, 0.6f, 3f) > EaseCurves.Evaluate(Ease.OutBack, 0.6f));

    [Fact]
    public void Unset_uses_the_library_default()
    {
        // The setting is static and outlives the test, so it is restored even when an assertion
        // fails.
        var before = Tweens.DefaultEase;
        try
        {
            Assert.Equal(EaseCurves.Evaluate(Ease.OutQuad, 0.3f), EaseCurves.Evaluate(Ease.Unset, 0.3f));
            Tweens.DefaultEase = Ease.InCubic;
            Assert.Equal(EaseCurves.Evaluate(Ease.InCubic, 0.3f), EaseCurves.Evaluate(Ease.Unset, 0.3f));
            // Assigning Unset falls back to OutQuad, so the default is always a real curve and
            // never refers to itself.
            Tweens.DefaultEase = Ease.Unset;
            Assert.Equal(Ease.OutQuad, Tweens.DefaultEase);
        }
        finally { Tweens.DefaultEase = before; }
    }
}
