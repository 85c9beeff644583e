using Engine;

/// <summary>The shared settings of the small tween components: they play by themselves when shown if asked.</summary>
public abstract class TweenEffect : Behaviour
{
    public float duration;

    public Ease ease = Ease.Unset;

    public bool ignoreTimeScale;

    public bool playOnShow;

    protected override void OnEnable()
    {
        if (playOnShow) Play();
    }

    /// <summary>Plays toward the component's own end value.</summary>
    public abstract void Play();

    protected T Configure<T>(T tween, float delay) where T : Tween => tween.SetDelay(delay).SetEase(ease).SetUpdate(ignoreTimeScale);
}
