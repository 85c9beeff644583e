namespace Engine;

/// <summary>
/// Chained settings of a tween: <c>tween.SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(Done)</c>.
/// Timing settings (delay, loops, relative) are taken only before the tween starts and before it is placed
/// in a sequence; later changes are ignored with a warning.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        tween.customEase = null;
        return tween;
    }

    /// <summary>An ease with its overshoot (back eases; the default is 1.70158).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween
    {
        tween.overshoot = overshoot;
        return tween.SetEase(ease);
    }

    /// <summary>A custom curve from progress 0..1 to eased progress.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.customEase = curve;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (!Editable(tween, nameof(SetLoops))) return tween;
        tween.loops = loops < -1 || loops == 0 ? 1 : loops;
        tween.loopType = loopType;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        if (!Editable(tween, nameof(SetDelay))) return tween;
        tween.delay = Math.Max(0f, delay);
        return tween;
    }

    /// <summary>The end value is taken as a change from the value at the start.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        if (!Editable(tween, nameof(SetRelative))) return tween;
        tween.relative = relative;
        return tween;
    }

    /// <summary>With true, the tween plays on real time, unaffected by the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.ignoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>The object the tween animates: kill and find tweens by it; a destroyed target ends the tween.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.id = id;
        return tween;
    }

    /// <summary>Called once when the tween starts playing, after its delay.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>Called every time the tween has moved.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Called once when the tween reaches its end (not when it is killed).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Called when the tween dies: killed, or after completing.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }

    private static bool Editable(Tween tween, string setting)
    {
        if (tween.IsEditable) return true;
        Debug.LogWarning($"{setting} ignored: the tween has started, is dead or is inside a sequence");
        return false;
    }
}
