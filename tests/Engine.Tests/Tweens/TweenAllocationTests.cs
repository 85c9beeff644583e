/*
 * Measures that a steady load of looping tweens causes no managed allocation while frames are
 * stepped. It sets up a mix of moves, shakes, rotations and sequences, lets them run in, and then
 * compares the thread's allocation counter before and after 100 frames.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void Three_hundred_running_tweens_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost(framesPerSecond: 60, seed: 1);
        var values = new float[100];
        for (var i = 0; i < 100; i++)
        {
            // The lambdas run long after the loop has ended. They need a copy per pass, since a
            // shared i would be 100 by then and outside the array.
            var index = i;
            var box = new GameObject($"box{i}").transform;
            box.DOMove(new Vector3(i, 1f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            if (i % 2 == 0) box.DOShakeScale(1.3f, 0.2f).SetLoops(-1);
            else box.DOLocalRotate(new Vector3(0f, 0f, 360f), 0.9f, RotateMode.FastBeyond360).SetLoops(-1).SetUpdate(true);
            Tweens.Sequence()
                .Append(Tweens.To(() => values[index], v => values[index] = v, 1f, 0.3f))
                .AppendCallback(() => values[index] += 0f)
                .Append(Tweens.To(() => values[index], v => values[index] = v, 0f, 0.4f).SetEase(Ease.OutBounce))
                .SetLoops(-1);
        }
        // Each pass starts three: the move, a shake or a rotation, and the sequence. Tweens nested
        // in a sequence are not counted.
        Assert.Equal(300, Tweens.System.ActiveCount);
        // Two seconds of warm-up take every loop past its first end, so one-time work such as
        // first starts and restarts is done before measuring.
        host.Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a false pass in which nothing was allocated because the tweens had
        // stopped.
        Assert.Equal(300, Tweens.System.ActiveCount);
    }
}
