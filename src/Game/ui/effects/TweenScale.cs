/*
 * Restarts the scaling from startScale on each call, killing the transform's running tweens first
 * because an older one would go on writing over the reset scale.
 */
using System.Numerics;
using Engine;

/// <summary>Scales its object from <see cref="startScale"/> to <see cref="targetScale"/>.</summary>
public class TweenScale : TweenEffect
{
    public float delay;

    public Vector3 startScale;

    public Vector3 targetScale;

    public override void Play() => Scale();

    public void Scale() => Scale(targetScale);

    public void Scale(Vector3 target)
    {
        transform.DOKill();
        transform.localScale = startScale;
        Configure(transform.DOScale(target, duration), delay);
    }
}
