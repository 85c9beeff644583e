/*
 * Pulses one line at a time with an endless back-and-forth scale tween; playing, stopping and
 * disabling all go through Stop, which kills the tween and returns the scale to one.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Pulses one segment of the progress bar until stopped.</summary>
public class LineEffect : Behaviour
{
    public float duration;

    public float targetScale;

    public RectTransform? target;

    public void Play(RectTransform line)
    {
        Stop();
        target = line;
        line.transform.DOScale(targetScale, duration).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    public void Stop()
    {
        if (target is null) return;
        target.transform.DOKill();
        target.transform.localScale = Vector3.One;
    }

    protected override void OnDisable() => Stop();
}
