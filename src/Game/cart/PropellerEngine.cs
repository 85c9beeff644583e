/*
 * StartEngine and StopEngine flip isStarted and run or pause the rotor's tween and sound, while
 * FixedUpdate reads the flag to push the body up. The tween is created on the first start, reused
 * afterwards and killed on destroy.
 */
using System.Numerics;
using Engine;
using Tarvelin.Audio;

namespace Tarvelin;

/// <summary>The propeller's rotor and lift: pushes its body up while started, never above <see cref="maxHeight"/>.</summary>
public class PropellerEngine : Behaviour
{
    public Transform? wing;

    public Rigidbody2D? rb;

    public AudioSource? audioSource;

    public float spinDuration = 0.2f;

    public float liftForce = 10f;

    public float maxHeight = 20f;

    public bool isStarted;

    public Tween? spinTween;

    public bool IsStarted => isStarted;

    public void StartEngine()
    {
        isStarted = true;
        // A paused tween still counts as active, so a restart resumes the rotor where it stopped
        // rather than stacking a second endless tween.
        if (spinTween is not null && spinTween.IsActive()) spinTween.Play();
        else if (wing != null)
            spinTween = wing.DOLocalRotate(new Vector3(0f, 360f, 0f), spinDuration, RotateMode.LocalAxisAdd)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        Global.Instance?.GetService<AudioManager>(Global.ServiceType.Audio)?.PlaySound(audioSource);
    }

    public void StopEngine()
    {
        isStarted = false;
        if (spinTween is not null && spinTween.IsActive()) spinTween.Pause();
        audioSource?.Stop();
    }

    protected override void FixedUpdate()
    {
        if (rb == null) return;
        var height = rb.position.Y;
        // The ceiling removes only upward speed, even with the engine stopped: at maxHeight 20, a
        // body at 20.3 rising at 4 gets Y velocity 0 and keeps its X.
        if (isStarted && height < maxHeight) rb.AddForce(new Vector2(0f, liftForce));
        else if (height > maxHeight && rb.velocity.Y > 0f) rb.velocity = rb.velocity with { Y = 0f };
    }

    protected override void OnDestroy() => spinTween?.Kill();
}
