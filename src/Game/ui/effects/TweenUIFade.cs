using Engine;
using Engine.UI;

/// <summary>Fades one image's alpha from <see cref="start"/> to <see cref="end"/>, keeping its colour.</summary>
public class TweenUIFade : TweenEffect
{
    public Image? image;

    public float delay;

    public float start;

    public float end;

    public override void Play() => Fade();

    public void Fade() => Fade(end);

    public void Fade(float endValue)
    {
        var target = image ??= GetComponent<Image>();
        if (target is null) return;
        Tweens.Kill(target);
        target.color = target.color.WithAlpha(start);
        Configure(Tweens.ToAlpha(() => target.color, c => target.color = c, endValue, duration).SetTarget(target), delay);
    }
}
