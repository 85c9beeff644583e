namespace Engine;

/// <summary>A tween of one value, read through a getter when it starts and written through a setter.</summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly ITweenMath<T> math;
    private readonly T givenEnd;
    private T startValue;
    private T endValue;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, ITweenMath<T> math)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.math = math;
        givenEnd = endValue;
        this.endValue = endValue;
    }

    /// <summary>Runs before the start value is read (rotation tweens capture their base rotation here).</summary>
    internal Action? beforeBegin;

    /// <summary>Turns the given end value into the one to reach, from the start value (shortest-turn rotations).</summary>
    internal Func<T, T, T>? resolveEnd;

    /// <summary>The value read when the tween started.</summary>
    public T StartValue => startValue;

    /// <summary>The value the tween ends on (once started, a relative end is resolved against the start).</summary>
    public T EndValue => endValue;

    private protected override void OnBegin()
    {
        beforeBegin?.Invoke();
        startValue = getter();
        endValue = relative ? math.Add(startValue, givenEnd)
            : resolveEnd is null ? givenEnd
            : resolveEnd(startValue, givenEnd);
    }

    private protected override void ApplyAt(int loop, float position, bool callbacks)
    {
        var k = EasedProgress(loop, position);
        setter(k == 1f ? endValue : k == 0f ? startValue : math.Lerp(startValue, endValue, k));
    }
}
