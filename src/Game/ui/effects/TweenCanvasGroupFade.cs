using Engine;
using Engine.UI;

/// <summary>Fades a whole widget group from <see cref="start"/> to <see cref="end"/>; by default in 0.5 s on real time.</summary>
public class TweenCanvasGroupFade : TweenEffect
{
    public CanvasGroup? canvasGroup;

    public float delay;

    public float start;

    public float end = 1f;

    public TweenCanvasGroupFade()
    {
        duration = 0.5f;
        ease = Ease.Linear;
        ignoreTimeScale = true;
    }

    public override void Play() => Fade();

    public void Fade() => Fade(end);

    public void Fade(float endValue)
    {
        var group = canvasGroup ??= GetComponent<CanvasGroup>();
        if (group is null) return;
        Tweens.Kill(group);
        group.alpha = start;
        Configure(Tweens.To(() => group.alpha, a => group.alpha = a, endValue, duration).SetTarget(group), delay);
    }
}
