using Engine;
using Engine.UI;

/// <summary>Fades a whole widget group from <see cref="TweenFade.start"/> to <see cref="TweenFade.end"/>; by default in 0.5 s on real time.</summary>
public class TweenCanvasGroupFade : TweenFade
{
    public CanvasGroup? canvasGroup;

    public TweenCanvasGroupFade()
    {
        end = 1f;
        duration = 0.5f;
        ease = Ease.Linear;
        ignoreTimeScale = true;
    }

    public override void Fade(float endValue)
    {
        var group = canvasGroup ??= GetComponent<CanvasGroup>();
        if (group is null) return;
        Tweens.Kill(group);
        group.alpha = start;
        Configure(group.DOFade(endValue, duration), delay);
    }
}
