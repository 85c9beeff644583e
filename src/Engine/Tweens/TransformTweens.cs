/*
 * Wraps one property of a transform in a getter and a setter, passes the pair to Tweens.To or
 * Tweens.Path, and sets the transform as the target. Tweens of one axis rebuild the vector from
 * its current value, so tweens of different axes can run side by side. Euler rotations go through
 * RotateEuler, which sets a hook on the tween for the modes that need one, while the quaternion
 * methods tween the rotation itself.
 */
using System.Numerics;

namespace Engine;

/// <summary>Move, scale and rotate tweens of a transform; each has the transform as its target.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Writes all three axes, so a DOMoveX running at the same time would compete with it over X.
    /// </summary>
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 endValue, float duration)
        => Tweens.To(() => t.position, v => t.position = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// The setter reads the position anew at each step and replaces X alone: from (1, 2, 3), a step
    /// to 5 writes (5, 2, 3), and other tweens keep control of Y and Z.
    /// </summary>
    public static Tweener<float> DOMoveX(this Transform t, float endValue, float duration)
        => Tweens.To(() => t.position.X, x => t.position = t.position with { X = x }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOMoveY(this Transform t, float endValue, float duration)
        => Tweens.To(() => t.position.Y, y => t.position = t.position with { Y = y }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOMoveZ(this Transform t, float endValue, float duration)
        => Tweens.To(() => t.position.Z, z => t.position = t.position with { Z = z }, endValue, duration).SetTarget(t);

    /// <summary>
    /// The end value is a localPosition, not a world position as in DOMove.
    /// </summary>
    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 endValue, float duration)
        => Tweens.To(() => t.localPosition, v => t.localPosition = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// Reads and writes localPosition on both sides; mixing it with position would put the X of one
    /// space into the other.
    /// </summary>
    public static Tweener<float> DOLocalMoveX(this Transform t, float endValue, float duration)
        => Tweens.To(() => t.localPosition.X, x => t.localPosition = t.localPosition with { X = x }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveY(this Transform t, float endValue, float duration)
        => Tweens.To(() => t.localPosition.Y, y => t.localPosition = t.localPosition with { Y = y }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveZ(this Transform t, float endValue, float duration)
        => Tweens.To(() => t.localPosition.Z, z => t.localPosition = t.localPosition with { Z = z }, endValue, duration).SetTarget(t);

    public static Tweener<Vector3> DOScale(this Transform t, Vector3 endValue, float duration)
        => Tweens.To(() => t.localScale, v => t.localScale = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// Spreads the value over the axes, so 2 ends at (2, 2, 2) whatever the starting proportions
    /// were.
    /// </summary>
    public static Tweener<Vector3> DOScale(this Transform t, float endValue, float duration)
        => t.DOScale(new Vector3(endValue), duration);

    /// <summary>
    /// Keeps the current Y and Z scale, so it can run beside DOScaleY.
    /// </summary>
    public static Tweener<float> DOScaleX(this Transform t, float endValue, float duration)
        => Tweens.To(() => t.localScale.X, x => t.localScale = t.localScale with { X = x }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOScaleY(this Transform t, float endValue, float duration)
        => Tweens.To(() => t.localScale.Y, y => t.localScale = t.localScale with { Y = y }, endValue, duration).SetTarget(t);

    /// <summary>Rotates the world rotation to Euler angles in degrees.</summary>
    public static Tweener<Vector3> DORotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => RotateEuler(t, () => t.rotation, q => t.rotation = q, endValue, duration, mode);

    /// <summary>Rotates the local rotation to Euler angles in degrees (a full turn: (0, 360, 0) with FastBeyond360).</summary>
    public static Tweener<Vector3> DOLocalRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => RotateEuler(t, () => t.localRotation, q => t.localRotation = q, endValue, duration, mode);

    /// <summary>
    /// Takes no RotateMode: a quaternion holds an orientation and not a number of turns, so a full
    /// turn needs DORotate with FastBeyond360.
    /// </summary>
    public static Tweener<Quaternion> DORotateQuaternion(this Transform t, Quaternion endValue, float duration)
        => Tweens.To(() => t.rotation, q => t.rotation = q, endValue, duration).SetTarget(t);

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform t, Quaternion endValue, float duration)
        => Tweens.To(() => t.localRotation, q => t.localRotation = q, endValue, duration).SetTarget(t);

    /// <summary>Moves through world-space waypoints (from the current position) at an even speed.</summary>
    public static Tween DOPath(this Transform t, Vector3[] waypoints, float duration, PathType pathType = PathType.CatmullRom)
        => Tweens.Path(() => t.position, v => t.position = v, waypoints, duration, pathType).SetTarget(t);

    /// <summary>
    /// The waypoints are values of localPosition, while those of DOPath are in world space.
    /// </summary>
    public static Tween DOLocalPath(this Transform t, Vector3[] waypoints, float duration, PathType pathType = PathType.CatmullRom)
        => Tweens.Path(() => t.localPosition, v => t.localPosition = v, waypoints, duration, pathType).SetTarget(t);

    /// <summary>
    /// Tweens a vector of Euler degrees and converts it to a quaternion at each step; get and set
    /// decide whether the world or the local rotation is driven.
    /// </summary>
    private static Tweener<Vector3> RotateEuler(Transform t, Func<Quaternion> get, Action<Quaternion> set,
        Vector3 endValue, float duration, RotateMode mode)
    {
        if (mode == RotateMode.LocalAxisAdd)
        {
            // Both lambdas below share this variable, so the setter sees the rotation that
            // beforeBegin stores; identity is only a placeholder until then.
            var baseRotation = Quaternion.Identity;
            // The tweened value is the added angle, starting at zero. Multiplying it on the right
            // turns about the base's own axes: halfway to (0, 90, 0), a linear ease sets the base
            // times a 45 degree turn.
            var added = Tweens.To(() => Vector3.Zero, e => set(baseRotation * Quat.Euler(e)), endValue, duration).SetTarget(t);
            // Read in the hook and not at creation, so rotation that happens before the tween
            // begins is kept.
            added.beforeBegin = () => baseRotation = get();
            return added;
        }
        // With no resolveEnd the end angles stay as given, so 0 to 360 sweeps a full turn.
        var tween = Tweens.To(() => Quat.ToEuler(get()), e => set(Quat.Euler(e)), endValue, duration).SetTarget(t);
        if (mode == RotateMode.Fast) tween.resolveEnd = ShortestTurn;
        return tween;
    }

    /// <summary>
    /// DeltaAngle gives the signed difference within half a turn: from 350 to 10 it is 20, so the
    /// end becomes 370 and the tween does not run back through 340 degrees.
    /// </summary>
    private static Vector3 ShortestTurn(Vector3 start, Vector3 end)
        => start + new Vector3(Mathf.DeltaAngle(start.X, end.X), Mathf.DeltaAngle(start.Y, end.Y), Mathf.DeltaAngle(start.Z, end.Z));
}
