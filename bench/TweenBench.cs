/*
 * Fills a scene with 100 objects and starts three endless tweens for each: a move, a shake on even
 * or a spin on odd objects, and a two-step sequence that drives one float in values up to 1 and
 * back to 0. The base class supplies the frame timing, and Quick formats its result in
 * microseconds.
 */
using System.Numerics;
using Engine;

namespace Bench;

/// <summary>A frame of 300 running tweens: moves, shakes, spins and small sequences, all looping.</summary>
public class TweenBench : HeadlessFrameBench
{
    private readonly float[] values = new float[100];

    protected override int WarmUpFrames => 60;

    protected override void Build()
    {
        for (var i = 0; i < 100; i++)
        {
            // The lambdas run long after the loop and capture this per-pass copy; capturing i
            // would leave them all at index 100, past the end of values.
            var index = i;
            var box = new GameObject($"box{i}").transform;
            box.DOMove(new Vector3(i, 1f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            if (i % 2 == 0) box.DOShakeScale(1.3f, 0.2f).SetLoops(-1);
            else box.DOLocalRotate(new Vector3(0f, 0f, 360f), 0.9f, RotateMode.FastBeyond360).SetLoops(-1);
            Tweens.Sequence()
                .Append(Tweens.To(() => values[index], v => values[index] = v, 1f, 0.3f))
                .Append(Tweens.To(() => values[index], v => values[index] = v, 0f, 0.4f).SetEase(Ease.OutBounce))
                .SetLoops(-1);
        }
    }

    /// <summary>Long warm-up: the first measurements otherwise include the JIT's tiering.</summary>
    public static void Quick() => Quick<TweenBench>(10000, r =>
        $"tweens 300: median {r.MedianMs * 1000:0.0} us/frame, p95 {r.P95Ms * 1000:0.0} us/frame, alloc {r.BytesPerCall:0} B/frame");
}
