namespace Engine;

/// <summary>
/// An animation: a timeline of <see cref="Duration"/> seconds, played a number of loops after a delay.
/// A new tween plays from the next tween update (after Update and the routines); chain its settings with
/// <see cref="TweenSettings"/>. A tween placed in a <see cref="Sequence"/> is played by it and cannot be
/// controlled on its own. A finished or killed tween is inactive for good.
/// </summary>
public abstract partial class Tween
{
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal float delay;
    internal bool ignoreTimeScale;
    internal Ease ease = Ease.Unset;
    internal float overshoot = EaseCurves.DefaultOvershoot;
    internal Func<float, float>? customEase;
    internal bool relative;
    internal object? target;
    internal object? id;
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onComplete;
    internal Action? onKill;
    internal Sequence? parent;
    internal bool paused;
    internal bool killed;

    private protected Tween(float duration)
    {
        this.duration = Math.Max(0f, duration);
    }

    /// <summary>Length of one loop in seconds, without the delay.</summary>
    public float Duration => duration;

    /// <summary>Seconds played so far over all loops, without the delay.</summary>
    public float Elapsed => loopIndex * duration + cyclePosition;

    public float Delay => delay;

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops => loops;

    public int CompletedLoops => completed ? loopIndex + 1 : loopIndex;

    public object? Target => target;

    public object? Id => id;

    /// <summary>False once the tween was killed or finished.</summary>
    public bool IsActive() => !killed;

    public bool IsPlaying() => !killed && !paused && !completed;

    public bool IsComplete() => completed;

    public void Pause()
    {
        if (!killed && parent is null) paused = true;
    }

    public void Play()
    {
        if (!killed && parent is null) paused = false;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, first sends it to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (killed || parent is not null) return;
        if (complete) Complete();
        else KillNow(notify: true);
    }

    /// <summary>
    /// Sends the tween to its end (an endless loop ends its current loop), calls OnComplete and kills it.
    /// The callbacks placed inside a sequence run only <paramref name="withCallbacks"/>.
    /// </summary>
    public void Complete(bool withCallbacks = false)
    {
        if (killed || parent is not null) return;
        if (!started)
        {
            delayElapsed = delay;
            Begin();
            if (killed) return;
        }
        Finish(withCallbacks);
    }

    internal virtual void KillNow(bool notify)
    {
        if (killed) return;
        killed = true;
        if (notify) onKill?.Invoke();
    }

    /// <summary>Whether the tween (or a tween it plays) animates an engine object that was destroyed.</summary>
    internal virtual bool HasDestroyedTarget() => target is EngineObject o && o.IsDestroyed;

    /// <summary>Eased progress 0..1 of a loop at a position, played backwards on the odd loops of a yoyo.</summary>
    private protected float EasedProgress(int loop, float position)
    {
        var t = duration <= 0f ? 1f : Math.Clamp(position / duration, 0f, 1f);
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        if (customEase is not null) return customEase(t);
        return EaseCurves.Evaluate(ease, t, overshoot);
    }

    /// <summary>Called once when the tween starts playing, after its delay: capture start values here.</summary>
    private protected abstract void OnBegin();

    /// <summary>Shows the tween at a position of one of its loops.</summary>
    private protected abstract void ApplyAt(int loop, float position, bool callbacks);

    /// <summary>Called when the play head moves into another loop.</summary>
    private protected virtual void OnLoopBoundary(bool forward)
    {
    }
}
