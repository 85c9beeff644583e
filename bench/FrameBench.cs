/*
 * Loads a headless world with work that does not run out, so that frames stay comparable however
 * long the bench runs. Build puts a Spinner on each object, and the first 200 also get a routine
 * and the first 300 a tween, so the loads overlap on the same objects.
 */
using System.Collections;
using Engine;

namespace Bench;

/// <summary>A frame of the bare runtime: 1000 active behaviours, 200 running routines and 300 running tweens.</summary>
public class FrameBench : HeadlessFrameBench
{
    protected override int? Seed => null;

    protected override int WarmUpFrames => 10;

    protected override void Build()
    {
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject($"b{i}");
            var spinner = go.AddComponent<Spinner>();
            if (i < 200) spinner.StartCoroutine(Spinner.Loop());
            // Durations run from 0.4 to 0.699 s, so the tweens turn round in different frames.
            if (i < 300) go.transform.DOScale(1.5f, 0.4f + i * 0.001f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
        }
    }

    public static void Quick() => Quick<FrameBench>(5000, r =>
        $"frame 1000 behaviours + 200 routines + 300 tweens: median {r.MedianMs:0.000} ms, p95 {r.P95Ms:0.000} ms, alloc {r.BytesPerCall:0} B/frame");

    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Shared by all the routines, so a pass of the loop creates no new wait object.
        /// </summary>
        private static readonly WaitForSeconds wait = new(0.05f);
        private float angle;

        protected internal override void Update()
        {
            angle += Time.deltaTime * 90f;
            transform.localRotation = Quat.AngleZ(angle);
        }

        public static IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return wait;
            }
        }
    }
}
