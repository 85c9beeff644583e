/// <summary>The fades of the small tween components: from <see cref="start"/> to <see cref="end"/> after <see cref="delay"/>.</summary>
public abstract class TweenFade : TweenEffect
{
    public float delay;

    public float start;

    public float end;

    public override void Play() => Fade();

    public void Fade() => Fade(end);

    /// <summary>Sets the start alpha at once and fades from it to <paramref name="endValue"/>.</summary>
    public abstract void Fade(float endValue);
}
