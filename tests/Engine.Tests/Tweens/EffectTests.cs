/*
 * Runs the shake and punch effects on a HeadlessHost and checks how far they go and that they end
 * exactly where they began. The host steps a fixed 1/64 second per frame, so durations convert to
 * whole frame counts, and its seed drives the randomness of the shakes. The effects take the
 * transform's current value as their origin, so each test sets that value before starting one.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public class EffectTests
{
    private static Transform MakeBox(Vector3 position)
    {
        var t = new GameObject("box").transform;
        t.localPosition = position;
        return t;
    }

    [Fact]
    public void Shake_moves_within_its_strength_and_returns_to_the_origin()
    {
        using var host = new HeadlessHost(framesPerSecond: 64, seed: 7);
        var origin = new Vector3(1f, 2f, 3f);
        var box = MakeBox(origin);
        var strength = new Vector3(0.5f, 0.25f, 0f);
        var completed = false;
        box.DOShakePosition(1f, strength, vibrato: 12).OnComplete(() => completed = true);
        var farthest = Vector3.Zero;
        // 63 frames stop one short of the one-second duration, so every sample is taken while the
        // shake still runs; the 64th frame below completes it.
        for (var i = 0; i < 63; i++)
        {
            host.Step();
            var offset = Vector3.Abs(box.localPosition - origin);
            farthest = Vector3.Max(farthest, offset);
            // A strength of zero on Z must leave that axis exactly untouched, while X and Y get a
            // small rounding allowance.
            Assert.True(offset.X <= strength.X + 1e-5f && offset.Y <= strength.Y + 1e-5f && offset.Z == 0f, $"offset {offset}");
        }
        // Without a minimum distance, a shake that never moved the box would pass the limits
        // above.
        Assert.True(farthest.X > 0.1f && farthest.Y > 0.05f);
        host.Step();
        Assert.True(completed);
        Assert.Equal(origin, box.localPosition);
    }

    [Fact]
    public void Two_shakes_in_a_row_end_at_the_origin()
    {
        using var host = new HeadlessHost(framesPerSecond: 64, seed: 3);
        var origin = new Vector3(-2f, 0.5f, 0f);
        var box = MakeBox(origin);
        box.DOShakePosition(0.5f, 1f);
        host.Step(10);
        // Killing after 10 of 32 frames leaves the box wherever the shake had put it. It has to be
        // set back by hand, or the second shake would take that offset as its origin.
        Tweens.Kill(box);
        box.localPosition = origin;
        box.DOShakePosition(0.5f, 1f);
        host.Step(40);
        Assert.Equal(origin, box.localPosition);
    }

    [Fact]
    public void Shake_replays_with_the_same_seed()
    {
        // Each run builds its own host with the same seed, so the random sequence starts over and
        // the two paths must match frame by frame.
        Vector3[] Run()
        {
            using var host = new HeadlessHost(framesPerSecond: 64, seed: 42);
            var box = MakeBox(Vector3.Zero);
            box.DOShakePosition(0.5f, new Vector3(1f, 1f, 1f), randomness: 180f);
            var path = new Vector3[20];
            for (var i = 0; i < path.Length; i++)
            {
                host.Step();
                path[i] = box.localPosition;
            }
            return path;
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Shake_fades_out_when_asked()
    {
        using var host = new HeadlessHost(framesPerSecond: 64, seed: 5);
        var fading = MakeBox(Vector3.Zero);
        var steady = MakeBox(Vector3.Zero);
        fading.DOShakePosition(2f, new Vector3(1f, 1f, 0f), vibrato: 8, randomness: 0f);
        steady.DOShakePosition(2f, new Vector3(1f, 1f, 0f), vibrato: 8, randomness: 0f, fadeOut: false);
        float late = 0f, lateSteady = 0f;
        for (var i = 0; i < 128; i++)
        {
            host.Step();
            // Only the last 16 of 128 frames count, when a fading shake should be nearly still.
            // The largest distance is kept because a shake swings back through its origin, so a
            // single frame could be small by chance.
            if (i < 112) continue;
            late = MathF.Max(late, fading.localPosition.Length());
            lateSteady = MathF.Max(lateSteady, steady.localPosition.Length());
        }
        Assert.True(late < 0.25f, $"late fading amplitude {late}");
        Assert.True(lateSteady > 0.5f, $"late steady amplitude {lateSteady}");
    }

    [Fact]
    public void Punch_scale_reaches_the_punch_and_springs_back()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var box = MakeBox(Vector3.Zero);
        box.DOPunchScale(new Vector3(0.5f, 0.5f, 0f), 1f, vibrato: 4, elasticity: 0.5f);
        var highest = 0f;
        var lowest = 1f;
        for (var i = 0; i < 63; i++)
        {
            host.Step();
            highest = MathF.Max(highest, box.localScale.X);
            lowest = MathF.Min(lowest, box.localScale.X);
        }
        // The first swing adds the whole punch to the starting scale: 1 + 0.5 = 1.5, compared to
        // two decimals because frames need not land on the peak.
        Assert.Equal(1.5f, highest, 2);
        // Elasticity 0.5 limits the backward swing to half the punch, 0.25, so the scale must dip
        // below 1 but not below 0.75.
        Assert.True(lowest < 1f && lowest >= 1f - 0.25f - 1e-4f, $"lowest {lowest}");
        host.Step();
        Assert.Equal(Vector3.One, box.localScale);
    }

    [Fact]
    public void Rotation_shake_and_punch_return_to_the_starting_rotation()
    {
        using var host = new HeadlessHost(framesPerSecond: 64, seed: 9);
        var shaken = MakeBox(Vector3.Zero);
        var punched = MakeBox(Vector3.Zero);
        shaken.localRotation = Quat.AngleZ(30f);
        punched.localRotation = Quat.AngleZ(-45f);
        shaken.DOShakeRotation(0.5f, new Vector3(0f, 0f, 20f));
        punched.DOPunchRotation(new Vector3(0f, 0f, 15f), 0.5f);
        host.Step(16);
        // Half way through, the rotation must differ from its start, or the final checks would
        // also pass for an effect that did nothing.
        Assert.NotEqual(30f, Quat.ZAngle(shaken.localRotation), 1);
        host.Step(16);
        Assert.Equal(30f, Quat.ZAngle(shaken.localRotation), 3);
        Assert.Equal(-45f, Quat.ZAngle(punched.localRotation), 3);
    }
}
