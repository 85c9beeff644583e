/*
 * Keeps a bubble gliding between random points while its coroutine runs. Enabling places it at one
 * random point and starts the glide. Each frame IEMove gets the new progress and the eased
 * position from BubblePath, and after an arrival it draws the next destination.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin.UI.Bubble;

/// <summary>Drifts the bubble endlessly from one random point of its area to the next, clear of the margins.</summary>
public class BubbleMover : Behaviour
{
    public RectTransform? bubble;
    public RectTransform? canvasRect;
    public float offsetLeft = 50f;
    public float offsetRight = 50f;
    public float offsetTop = 50f;
    public float offsetBottom = 50f;

    /// <summary>Canvas units per second.</summary>
    public float moveSpeed = 1f;

    private Coroutine? moveRoutine;

    protected override void OnEnable()
    {
        if (bubble is null) return;
        bubble.anchoredPosition = GetRandomPosition();
        MoveToRandomPosition();
    }

    public Vector2 GetRandomPosition()
    {
        // Without a canvas the area is zero; margins of 50 then give the range 50 to -50, whose
        // middle, 0, is used.
        var area = canvasRect is not null ? canvasRect.rect : default;
        return BubblePath.RandomPoint(area.width, area.height, offsetLeft, offsetRight, offsetTop, offsetBottom);
    }

    public void MoveToRandomPosition()
    {
        // The running glide is stopped first, or two coroutines would both write the bubble's
        // position.
        if (moveRoutine is not null) StopCoroutine(moveRoutine);
        if (bubble is not null) moveRoutine = StartCoroutine(IEMove(bubble));
    }

    private IEnumerator IEMove(RectTransform target)
    {
        var from = target.anchoredPosition;
        var to = GetRandomPosition();
        var t = 0f;
        while (true)
        {
            if (t >= 1f)
            {
                from = to;
                to = GetRandomPosition();
                t = 0f;
            }
            // With 200 units to cover at speed 100, a 0.02 s frame adds 0.01, so the glide takes
            // about 100 frames.
            t = BubblePath.Advance(t, Time.deltaTime, Vector2.Distance(from, to), moveSpeed);
            target.anchoredPosition = BubblePath.At(from, to, t);
            yield return null;
        }
    }
}
