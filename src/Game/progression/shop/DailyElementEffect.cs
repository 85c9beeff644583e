/*
 * Pulses a card's scale for as long as the component is enabled. OnEnable checks the claimed mark
 * and starts PlayEffect, which resets the scale, waits for the delay and then builds an endless
 * tween; OnDisable kills it and restores the scale.
 */
using System.Numerics;
using Engine;

namespace Tarvelin.Shop;

/// <summary>The attention pulse of an unclaimed daily deal card: every few seconds it swells a little and settles back.</summary>
public class DailyElementEffect : Behaviour
{
    public const float PauseSeconds = 2f;

    public float delay = 1f;
    public float duration = 0.25f;
    public Ease ease = Ease.InOutSine;
    public float originScale = 1f;
    public float targetScale = 1.05f;

    /// <summary>The card's claimed mark: no pulse while it shows.</summary>
    public GameObject? complete;

    private Tween? sequence;

    public Tween? Sequence => sequence;

    protected override void OnEnable()
    {
        if (complete is null || !complete.activeSelf) PlayEffect();
    }

    protected override void OnDisable()
    {
        Stop();
        transform.localScale = Vector3.One * originScale;
    }

    public void PlayEffect()
    {
        transform.localScale = Vector3.One * originScale;
        Stop();
        // The field holds this delayed call first and the loop afterwards, so Stop cancels
        // whichever is current. With the default values one cycle lasts 2 + 0.25 + 0.25 = 2.5
        // seconds.
        sequence = Tweens.DelayedCall(delay, () =>
        {
            if (this == null || !isActiveAndEnabled) return;
            sequence = Tweens.Sequence()
                .AppendInterval(PauseSeconds)
                .Append(transform.DOScale(targetScale, duration).SetEase(ease))
                .Append(transform.DOScale(originScale, duration).SetEase(ease))
                .SetLoops(-1)
                .SetUpdate(true)
                .SetTarget(transform);
        }).SetTarget(transform);
    }

    private void Stop()
    {
        sequence?.Kill();
        sequence = null;
    }
}
