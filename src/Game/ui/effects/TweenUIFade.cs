using Engine;
using Engine.UI;

/// <summary>Fades one image's alpha from <see cref="TweenFade.start"/> to <see cref="TweenFade.end"/>, keeping its colour.</summary>
public class TweenUIFade : TweenFade
{
    public Image? image;

    public override void Fade(float endValue)
    {
        var target = image ??= GetComponent<Image>();
        if (target is null) return;
        Tweens.Kill(target);
        target.color = target.color.WithAlpha(start);
        Configure(target.DOFade(endValue, duration), delay);
    }
}
