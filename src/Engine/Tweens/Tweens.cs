using System.Numerics;

namespace Engine;

/// <summary>
/// The tween library's entry point: value tweens over a getter and a setter, sequences, delayed calls,
/// shakes and punches, and control of running tweens by target or id. Tweens play on the current runtime.
/// </summary>
public static class Tweens
{
    private static Ease defaultEase = Ease.OutQuad;

    /// <summary>The ease of tweens that set none (out-quad unless changed).</summary>
    public static Ease DefaultEase
    {
        get => defaultEase;
        set => defaultEase = value == Ease.Unset || !Enum.IsDefined(value) ? Ease.OutQuad : value;
    }

    /// <summary>The tween system of the current runtime, made on first use.</summary>
    public static TweenSystem System => Runtime.Require().System(static rt => new TweenSystem(rt));

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Register(new Tweener<float>(getter, setter, endValue, duration, TweenMath.Float));

    /// <summary>Counts an integer (coins, scores), rounding each step to the nearest whole number.</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration)
        => Register(new Tweener<int>(getter, setter, endValue, duration, TweenMath.Int));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => Register(new Tweener<Vector2>(getter, setter, endValue, duration, TweenMath.Vector2));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Register(new Tweener<Vector3>(getter, setter, endValue, duration, TweenMath.Vector3));

    /// <summary>A rotation tween along the shortest arc; relative ends rotate about the start's own axes.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
        => Register(new Tweener<Quaternion>(getter, setter, endValue, duration, TweenMath.Quaternion));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => Register(new Tweener<Color>(getter, setter, endValue, duration, TweenMath.Color));

    /// <summary>Tweens only the alpha of a colour, keeping whatever red, green and blue it has meanwhile.</summary>
    public static Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
        => To(() => getter().a, a => setter(getter().WithAlpha(a)), endAlpha, duration);

    /// <summary>A tween of no property: reports each value from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Tweener<float> Virtual(float from, float to, float duration, Action<float> onValue)
        => To(() => from, onValue, to, duration);

    public static Sequence Sequence() => Register(new Sequence());

    /// <summary>Calls back after a delay, by default of real time (it runs while the game is paused).</summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        var tween = new IntervalTween(delay) { onComplete = callback, ignoreTimeScale = ignoreTimeScale };
        return Register(tween);
    }

    /// <summary>Shakes a value about where it is at the start and leaves it there at the end.</summary>
    public static Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Vibrate(getter, setter, addOffset, Vibration.Shake(strength, duration, vibrato, randomness, fadeOut), false, duration);

    /// <summary>Shakes a rotation by Euler offsets in degrees about its own axes.</summary>
    public static Tween ShakeRotation(Func<Quaternion> getter, Action<Quaternion> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Vibrate(getter, setter, rotateBy, Vibration.Shake(strength, duration, vibrato, randomness, fadeOut), false, duration);

    /// <summary>Punches a value toward <paramref name="punch"/> and lets it spring back; elasticity 0..1.</summary>
    public static Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f)
        => Vibrate(getter, setter, addOffset, Vibration.Punch(punch, duration, vibrato, elasticity), true, duration);

    /// <summary>Punches a rotation by Euler degrees about its own axes.</summary>
    public static Tween PunchRotation(Func<Quaternion> getter, Action<Quaternion> setter, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f)
        => Vibrate(getter, setter, rotateBy, Vibration.Punch(punch, duration, vibrato, elasticity), true, duration);

    /// <summary>Moves a point from where it is at the start through the waypoints, at an even speed.</summary>
    public static Tween Path(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration,
        PathType pathType = PathType.CatmullRom)
    {
        if (waypoints.Length == 0) throw new ArgumentException("a path needs at least one waypoint", nameof(waypoints));
        return Register(new PathTween(getter, setter, [.. waypoints], pathType, duration));
    }

    /// <summary>Kills the tweens with this target or id; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false)
        => Current?.ForEachMatching(targetOrId, complete ? completeAndKill : killOnly) ?? 0;

    public static int KillAll(bool complete = false)
        => Current?.ForEachMatching(null, complete ? completeAndKill : killOnly) ?? 0;

    /// <summary>Sends the tweens with this target or id to their end (see <see cref="Tween.Complete"/>).</summary>
    public static int Complete(object targetOrId) => Current?.ForEachMatching(targetOrId, completeAndKill) ?? 0;

    public static int CompleteAll() => Current?.ForEachMatching(null, completeAndKill) ?? 0;

    public static int Pause(object targetOrId) => Current?.ForEachMatching(targetOrId, pause) ?? 0;

    public static int Play(object targetOrId) => Current?.ForEachMatching(targetOrId, play) ?? 0;

    /// <summary>Whether a live tween has this target or id (a tween inside a sequence counts as its sequence).</summary>
    public static bool IsTweening(object targetOrId) => Current?.Any(targetOrId) ?? false;

    private static readonly Action<Tween> killOnly = t => t.Kill();
    private static readonly Action<Tween> completeAndKill = t => t.Complete();
    private static readonly Action<Tween> pause = t => t.Pause();
    private static readonly Action<Tween> play = t => t.Play();
    private static readonly Func<Vector3, Vector3, Vector3> addOffset = (origin, offset) => origin + offset;
    private static readonly Func<Quaternion, Vector3, Quaternion> rotateBy = (origin, degrees) => origin * Quat.Euler(degrees);

    private static TweenSystem? Current => Runtime.Current?.GetSystem<TweenSystem>();

    private static T Register<T>(T tween) where T : Tween => System.Add(tween);

    private static Tween Vibrate<T>(Func<T> getter, Action<T> setter, Func<T, Vector3, T> offsetBy, Vector3[] points,
        bool smooth, float duration) where T : struct
        => Register(new VibrationTween<T>(getter, setter, offsetBy, points, smooth, duration) { ease = Ease.Linear });
}
