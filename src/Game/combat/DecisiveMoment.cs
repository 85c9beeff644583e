using System.Collections;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>
/// The moment a seat breaks: game time slows down, the camera closes on the broken seat, a burst and a white flash
/// mark the hit; then game time runs again and the result is shown. Runs on real time, so a popup that stops game
/// time meanwhile does not hold it up.
/// </summary>
public class DecisiveMoment : Behaviour
{
    public CameraController? cameraController;

    /// <summary>The burst played where the seat broke (editor-set).</summary>
    public ParticleSystem? hitEffect;

    /// <summary>A full-screen white picture, faded in and out on the hit (editor-set).</summary>
    public Image? flash;

    /// <summary>Starts the log line written as the moment begins; window shots wait for it.</summary>
    public const string LogLine = "Decisive moment:";

    public float slowTimeScale = 0.25f;

    /// <summary>Real seconds the slow motion lasts before the result comes.</summary>
    public float slowSeconds = 1.1f;

    public float flashAlpha = 0.7f;

    public float flashSeconds = 0.35f;

    private Coroutine? routine;
    private Action? then;

    public bool IsPlaying => routine is not null;

    /// <summary>
    /// Plays the moment on the broken <paramref name="seat"/> (watched where the camera controller says, for a seat
    /// that sank over the water), then calls <paramref name="done"/>; without a seat, calls it at once.
    /// </summary>
    public void Play(Transform? seat, Action done)
    {
        Stop();
        if (seat == null || !isActiveAndEnabled)
        {
            done();
            return;
        }
        then = done;
        var how = cameraController != null && cameraController.Sank(seat) ? "sank" : "broke";
        Debug.Log(FormattableString.Invariant($"{LogLine} a seat {how} at ({seat.position.X:0.0}, {seat.position.Y:0.0})"));
        routine = StartCoroutine(IEPlay(seat));
    }

    /// <summary>Ends the moment without its result (the scene is reset in place); game time runs again.</summary>
    public void Stop()
    {
        if (routine is null) return;
        StopCoroutine(routine);
        routine = null;
        then = null;
        EndSlowMotion();
    }

    private IEnumerator IEPlay(Transform seat)
    {
        Utilities.SetTimeScale(slowTimeScale);
        if (cameraController != null) cameraController.SetDecisive(cameraController.DecisiveTarget(seat));
        if (hitEffect != null)
        {
            hitEffect.transform.position = cameraController != null ? cameraController.DecisiveHitPoint(seat) : seat.position;
            hitEffect.Play();
        }
        Flash();
        yield return new WaitForSecondsRealtime(slowSeconds);
        EndSlowMotion();
        var done = then;
        routine = null;
        then = null;
        done?.Invoke();
    }

    private void Flash()
    {
        if (flash == null) return;
        flash.DOKill();
        flash.gameObject.SetActive(true);
        flash.color = flash.color with { a = flashAlpha };
        flash.DOFade(0f, flashSeconds).SetUpdate(true).SetTarget(flash).OnComplete(() => flash.gameObject.SetActive(false));
    }

    /// <summary>Back to normal speed, unless a popup has stopped game time meanwhile: closing it brings time back.</summary>
    private void EndSlowMotion()
    {
        if (Time.timeScale == slowTimeScale) Utilities.SetTimeScale(1f);
    }

    protected override void OnDisable()
    {
        routine = null;
        then = null;
        EndSlowMotion();
    }
}
