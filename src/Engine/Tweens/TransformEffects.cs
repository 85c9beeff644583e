/*
 * Starts punches and shakes by handing Tweens a getter and a setter for one local property of the
 * transform. SetTarget then ties the tween to the transform, which is the target that
 * ComponentTweens passes on when it kills, completes or pauses. The overloads with a single
 * strength spread it over three axes and call the Vector3 overloads.
 */
using System.Numerics;

namespace Engine;

/// <summary>Punches and shakes of a transform's local position, scale and rotation; each ends where it began.</summary>
public static class TransformEffects
{
    /// <summary>
    /// The setter replaces the whole localPosition, so a DOLocalMove running at the same time
    /// competes with it and the later write of a frame wins.
    /// </summary>
    public static Tween DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweens.Punch(() => t.localPosition, v => t.localPosition = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>
    /// Replaces the whole localScale, so it also competes with a running DOScaleX or DOScaleY.
    /// </summary>
    public static Tween DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweens.Punch(() => t.localScale, v => t.localScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Punches the local rotation by Euler degrees.</summary>
    public static Tween DOPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweens.PunchRotation(() => t.localRotation, q => t.localRotation = q, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>
    /// The duration comes before the strength here, whereas the punches take their vector first.
    /// </summary>
    public static Tween DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
        => Tweens.Shake(() => t.localPosition, v => t.localPosition = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>
    /// A call that gives only a duration lands here, since the Vector3 overload has no default
    /// strength; 0.5 becomes (0.5, 0.5, 0.5).
    /// </summary>
    public static Tween DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
        => t.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween DOShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
        => Tweens.Shake(() => t.localScale, v => t.localScale = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>
    /// The same strength goes to each axis, but Shake still receives three separate components, so
    /// this does not promise uniform scaling.
    /// </summary>
    public static Tween DOShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
        => t.DOShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation by Euler degrees per axis.</summary>
    public static Tween DOShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
        => Tweens.ShakeRotation(() => t.localRotation, q => t.localRotation = q, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>
    /// The default is 90 rather than 1 because the strength is in degrees.
    /// </summary>
    public static Tween DOShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
        => t.DOShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);
}
