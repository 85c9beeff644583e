/*
 * Keeps one funnel instance and drives it with a coroutine. Show creates or reactivates the
 * funnel, gives it a random place and height scale, and starts IEMove, which picks headings and
 * steps it each frame. KeepInside corrects the heading before every step. Hide ends the routine
 * and deactivates the funnel, which stays available for the next Show.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>
/// A tornado that appears somewhere in its area and wanders along the ground, turning at random times; at the
/// area's edge it turns back rather than leaving the island.
/// </summary>
public class TornadoController : Behaviour
{
    private const float MinDirection = 0.00001f;

    public Template? tornadoEffect;

    public Vector3 center;

    public Vector2 size;

    public Vector2 moveSpeed;

    public Vector2 yScale;

    public Vector2 changeDirTime;

    public Coroutine? moveRoutine;

    public Transform? effect;

    public void Show()
    {
        if (effect == null && tornadoEffect != null) effect = Instantiate(tornadoEffect, transform).transform;
        else if (effect != null) effect.gameObject.SetActive(true);
        if (effect == null) return;
        // The size is a full extent centred on the centre, so a size.X of 20 places it from -10 to
        // 10 either side.
        effect.localPosition = center + new Vector3(
            Random.Range(-size.X / 2f, size.X / 2f), 0f, Random.Range(-size.Y / 2f, size.Y / 2f));
        var scale = effect.localScale;
        // The height scale is replaced, not multiplied, so repeated shows do not compound it.
        effect.localScale = scale with { Y = Random.Range(yScale.X, yScale.Y) };
        if (moveRoutine != null) StopCoroutine(moveRoutine);
        moveRoutine = StartCoroutine(IEMove());
    }

    public void Hide()
    {
        if (moveRoutine != null) StopCoroutine(moveRoutine);
        moveRoutine = null;
        if (effect != null) effect.gameObject.SetActive(false);
    }

    private IEnumerator IEMove()
    {
        if (effect == null) yield break;
        var speed = Random.Range(moveSpeed.X, moveSpeed.Y);
        var nextTurn = Time.time + Random.Range(changeDirTime.X, changeDirTime.Y);
        // Speed is drawn once per show, and the zero heading keeps the funnel still until the
        // first turn falls due.
        var direction = Vector3.Zero;
        while (effect != null)
        {
            if (Time.time >= nextTurn)
            {
                nextTurn = Time.time + Random.Range(changeDirTime.X, changeDirTime.Y);
                var u = Random.insideUnitCircle;
                // Normalizing a vector of almost no length could give NaN and spoil the position,
                // so such a draw means standing still until the next turn.
                direction = u.Length() < MinDirection ? Vector3.Zero : Vector3.Normalize(new Vector3(u.X, 0f, u.Y));
            }
            direction = KeepInside(effect.localPosition, direction);
            // The step is scaled by frame time, so the pace does not depend on the frame rate.
            effect.position += effect.TransformDirection(direction * speed * Time.deltaTime);
            yield return null;
        }
    }

    /// <summary>The direction with each component that leads further out of the area turned round.</summary>
    public Vector3 KeepInside(Vector3 localPosition, Vector3 direction)
    {
        var offset = localPosition - center;
        // Only an outward component is flipped: with size.X 20 and an offset of 11, a direction.X
        // of 0.6 becomes -0.6, while -0.6 is kept. Without the sign test the heading would flip
        // every frame while outside. A zero component never matches and stays zero.
        if (MathF.Abs(offset.X) > size.X / 2f && MathF.Sign(offset.X) == MathF.Sign(direction.X)) direction.X = -direction.X;
        if (MathF.Abs(offset.Z) > size.Y / 2f && MathF.Sign(offset.Z) == MathF.Sign(direction.Z)) direction.Z = -direction.Z;
        return direction;
    }
}
