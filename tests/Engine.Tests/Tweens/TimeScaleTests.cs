/*
 * Checks which tweens follow Time.timeScale and which run on real time. Tweens follow the scale
 * unless SetUpdate(true) is called, whereas DelayedCall ignores it unless told otherwise. Each
 * test changes the scale and then counts frames of 1/64 real second.
 */
namespace Engine.Tests.Tweening;

public class TimeScaleTests
{
    [Fact]
    public void At_time_scale_zero_scaled_tweens_stop_and_real_time_ones_go_on()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var scaled = 0f;
        var real = 0f;
        var scaledCall = false;
        var realCall = false;
        Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f).SetEase(Ease.Linear);
        Tweens.To(() => real, v => real = v, 1f, 0.5f).SetEase(Ease.Linear).SetUpdate(true);
        Tweens.DelayedCall(0.25f, () => scaledCall = true, ignoreTimeScale: false);
        Tweens.DelayedCall(0.25f, () => realCall = true);
        // Both tweens run for 8 frames (0.125 s) and reach 0.25. The 24 stopped frames then finish
        // only the real-time one, and 8 more at normal speed bring the scaled total to 0.25 s,
        // when its call is due.
        host.Step(8);
        Time.timeScale = 0f;
        host.Step(24);
        Assert.Equal(0.25f, scaled, 4);
        Assert.Equal(1f, real);
        Assert.True(realCall);
        Assert.False(scaledCall);
        Time.timeScale = 1f;
        host.Step(8);
        Assert.True(scaledCall);
        Assert.Equal(0.5f, scaled, 4);
    }

    [Fact]
    public void Half_time_scale_halves_the_speed_of_scaled_tweens()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var scaled = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Time.timeScale = 0.5f;
        // 64 frames are one real second but only half a second of scaled time, hence half the
        // distance.
        host.Step(64);
        Assert.Equal(0.5f, scaled, 4);
    }

    [Fact]
    public void Real_time_sequence_plays_while_game_time_is_stopped()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var alpha = 0f;
        var done = false;
        Time.timeScale = 0f;
        // SetUpdate is called on the sequence alone, so its setting has to govern the nested tween
        // too. The timeline lasts 0.25 + 0.5 = 0.75 s, exactly 48 frames.
        Tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(Tweens.To(() => alpha, v => alpha = v, 1f, 0.5f))
            .AppendCallback(() => done = true)
            .SetUpdate(true);
        host.Step(48);
        Assert.Equal(1f, alpha);
        Assert.True(done);
    }
}
