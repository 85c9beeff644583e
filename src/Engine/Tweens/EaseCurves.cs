/*
 * Turns linear progress into eased progress without keeping any state. Evaluate picks the formula:
 * short ones are written in place, and the others go to helpers that treat the two halves, or the
 * arcs of a bounce, separately. An ease with no arm of its own is evaluated as Tweens.DefaultEase,
 * which therefore needs an arm.
 */
namespace Engine;

/// <summary>The standard ease curves: each maps progress 0..1 to eased progress (0 at 0, 1 at 1).</summary>
public static class EaseCurves
{
    /// <summary>
    /// With this value InBack dips to about -0.1, near t = 0.42.
    /// </summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    /// <summary>
    /// Multiplies 10t, so one full wave takes 3 / 10 = 0.3 of the progress.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    /// <summary>
    /// Multiplies 20t, so one full wave takes 4.5 / 20 = 0.225 of the progress.
    /// </summary>
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>Eases <paramref name="t"/>; <paramref name="overshoot"/> is how far the back eases go past the ends.</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * HalfPi),
        Ease.OutSine => MathF.Sin(t * HalfPi),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.InOutQuad => InOutPower(t, 2),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - Pow(1f - t, 3),
        Ease.InOutCubic => InOutPower(t, 3),
        Ease.InQuart => Pow(t, 4),
        Ease.OutQuart => 1f - Pow(1f - t, 4),
        Ease.InOutQuart => InOutPower(t, 4),
        Ease.InQuint => Pow(t, 5),
        Ease.OutQuint => 1f - Pow(1f - t, 5),
        Ease.InOutQuint => InOutPower(t, 5),
        Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
        Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        Ease.InOutExpo => InOutExpo(t),
        Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
        Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
        Ease.InOutCirc => t < 0.5f
            ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
            : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f,
        Ease.InElastic => t <= 0f ? 0f : t >= 1f ? 1f : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
        Ease.OutElastic => t <= 0f ? 0f : t >= 1f ? 1f : MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f,
        Ease.InOutElastic => InOutElastic(t),
        Ease.InBack => (overshoot + 1f) * t * t * t - overshoot * t * t,
        Ease.OutBack => 1f + (overshoot + 1f) * Pow(t - 1f, 3) + overshoot * (t - 1f) * (t - 1f),
        Ease.InOutBack => InOutBack(t, overshoot * 1.525f),
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
        _ => Evaluate(Tweens.DefaultEase, t, overshoot),
    };

    /// <summary>
    /// Multiplies n - 1 times, so n must be at least 1.
    /// </summary>
    private static float Pow(float x, int n)
    {
        var r = x;
        for (var i = 1; i < n; i++) r *= x;
        return r;
    }

    /// <summary>
    /// The second half mirrors the first: with n = 2, t = 0.25 gives 0.125 and t = 0.75 gives
    /// 0.875.
    /// </summary>
    private static float InOutPower(float t, int n)
        => t < 0.5f ? Pow(2f, n - 1) * Pow(t, n) : 1f - Pow(-2f * t + 2f, n) / 2f;

    private static float InOutExpo(float t)
    {
        // The formula gives 2^-10 / 2, about 0.0005, at t = 0, so both ends are set exactly.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    private static float InOutElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // At t = 0.5 the sine is -1, so both halves meet at 0.5.
        var wave = MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f
            ? -(MathF.Pow(2f, 20f * t - 10f) * wave) / 2f
            : MathF.Pow(2f, -20f * t + 10f) * wave / 2f + 1f;
    }

    /// <summary>
    /// Each half is drawn at half height, so c arrives as the overshoot times 1.525; the default
    /// gives about 2.59, which still dips to about -0.1.
    /// </summary>
    private static float InOutBack(float t, float c)
        => t < 0.5f
            ? 4f * t * t * ((c + 1f) * 2f * t - c) / 2f
            : ((2f * t - 2f) * (2f * t - 2f) * ((c + 1f) * (t * 2f - 2f) + c) + 2f) / 2f;

    /// <summary>
    /// Four parabolas that meet at 1: n is d squared, so the first reaches 1 at t = 1 / d.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // Operands run left to right, so the last t is already shifted to the arc's middle; at t =
        // 1.5 / d the result is 0.75.
        if (t < 2f / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
