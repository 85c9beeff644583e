/*
 * Steps value tweens frame by frame on a headless host and checks the tweened value, the callbacks
 * and the tween's state at chosen frame counts. Each test opens its host before it creates a
 * tween, steps a counted number of frames and then asserts. Because 1/64 has an exact binary form,
 * 32 frames add up to exactly 0.5 s, so a test can tell the last unfinished frame from the
 * finishing one. Most expected values are simply the share of the duration that has passed, put
 * through the ease.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

/// <summary>Value tweens on a 64 fps host: every frame is exactly 1/64 s, so times land exactly.</summary>
public class ValueTweenTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this starts at 0 unless the test sets it
    /// first.
    /// </summary>
    private float value;

    /// <summary>
    /// Linear easing makes the expected value the plain share of elapsed time. The tween is
    /// returned so that a test can chain loops, delays or callbacks before the first step.
    /// </summary>
    private Tweener<float> ValueTo(float end, float duration)
        => Tweens.To(() => value, v => value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Float_tween_reaches_its_end_exactly_and_completes_once()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        value = 0.1f;
        var completed = 0;
        // Half a second is 32 frames, so frame 31 must fall short and frame 32 must land. An
        // elastic ease swings around its target, and the end is compared without tolerance, so the
        // last write has to be the end value itself.
        var tween = Tweens.To(() => value, v => value = v, 0.7f, 0.5f).SetEase(Ease.OutElastic).OnComplete(() => completed++);
        host.Step(31);
        Assert.NotEqual(0.7f, value);
        Assert.Equal(0, completed);
        host.Step(1);
        Assert.Equal(0.7f, value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive());
        // Frames after the end must not fire the callback again.
        host.Step(10);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Linear_tween_is_halfway_at_half_time_and_ease_shapes_it()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var eased = 0f;
        ValueTo(10f, 1f);
        Tweens.To(() => eased, v => eased = v, 10f, 1f).SetEase(Ease.InQuad);
        // At t = 0.5 the linear tween gives 10 * 0.5 = 5 and the quadratic one 10 * 0.5 * 0.5 =
        // 2.5.
        host.Step(32);
        Assert.Equal(5f, value, 4);
        Assert.Equal(2.5f, eased, 4);
    }

    [Fact]
    public void Default_ease_is_out_quad()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        // With no ease set, half time gives 1 - (1 - 0.5)^2 = 0.75, which a linear default (0.5)
        // would miss.
        Tweens.To(() => value, v => value = v, 1f, 1f);
        host.Step(32);
        Assert.Equal(0.75f, value, 4);
    }

    [Fact]
    public void Delay_waits_and_start_value_is_read_when_the_tween_starts()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var started = 0;
        // The delay takes 32 frames. The value changes to 1 at frame 16, while the tween still
        // waits, so a start captured at creation would be 0 and fail the checks below.
        var tween = ValueTo(2f, 1f).SetDelay(0.5f).OnStart(() => started++);
        host.Step(16);
        value = 1f;
        host.Step(16);
        Assert.Equal(1, started);
        Assert.Equal(1f, value);
        // Frame 64 is half a second after the delay: halfway from 1 to 2 is 1.5, and Elapsed
        // leaves the delay out.
        host.Step(32);
        Assert.Equal(1.5f, value, 4);
        Assert.Equal(1f, tween.StartValue);
        Assert.Equal(0.5f, tween.Elapsed, 4);
        host.Step(32);
        Assert.Equal(2f, value);
        Assert.Equal(1, started);
    }

    [Fact]
    public void Relative_end_is_a_change_from_the_start()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        value = 3f;
        // The 2 is added to the start of 3. EndValue then reports the resolved 5, not the 2 that
        // was passed in.
        var tween = ValueTo(2f, 0.5f).SetRelative();
        host.Step(32);
        Assert.Equal(5f, value);
        Assert.Equal(5f, tween.EndValue);
    }

    /// <summary>
    /// One loop is 32 frames and all three take 96. Restart at frame 60 is 28 frames into loop two:
    /// 10 * 28 / 32 = 8.75. Yoyo at frame 40 is 8 frames into the way back: 10 - 2.5 = 7.5. The
    /// third yoyo loop runs forward again, so frame 96 rests on 10.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 16, 5f)]
    [InlineData(LoopType.Restart, 48, 5f)]
    [InlineData(LoopType.Restart, 60, 8.75f)]
    [InlineData(LoopType.Restart, 96, 10f)]
    [InlineData(LoopType.Yoyo, 16, 5f)]
    [InlineData(LoopType.Yoyo, 32, 10f)]
    [InlineData(LoopType.Yoyo, 40, 7.5f)]
    [InlineData(LoopType.Yoyo, 56, 2.5f)]
    [InlineData(LoopType.Yoyo, 64, 0f)]
    [InlineData(LoopType.Yoyo, 96, 10f)]
    public void Loops_at_known_times(LoopType loopType, int frames, float expected)
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        ValueTo(10f, 0.5f).SetLoops(3, loopType);
        host.Step(frames);
        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void Yoyo_loops_complete_once_after_the_last_loop()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var completed = 0;
        // Four loops of 16 frames end at frame 64, so frame 63 has three whole loops behind it. An
        // even number of yoyo loops finishes back at the start, 0.
        var tween = ValueTo(10f, 0.25f).SetLoops(4, LoopType.Yoyo).OnComplete(() => completed++);
        host.Step(63);
        Assert.Equal(0, completed);
        Assert.Equal(3, tween.CompletedLoops);
        host.Step(1);
        Assert.Equal(1, completed);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void Infinite_loops_never_complete()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var completed = false;
        var tween = ValueTo(1f, 0.25f).SetLoops(-1).OnComplete(() => completed = true);
        // These 328 frames make 20 loops of 16 plus 8 frames, which is half of the next loop,
        // hence 0.5.
        host.Step(64 * 5 + 8);
        Assert.False(completed);
        Assert.True(tween.IsPlaying());
        Assert.Equal(20, tween.CompletedLoops);
        Assert.Equal(0.5f, value, 4);
    }

    [Fact]
    public void On_update_runs_every_frame_that_moves_the_tween()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var updates = 0;
        ValueTo(1f, 0.25f).OnUpdate(() => updates++);
        // The tween lasts 16 of these 40 frames. The finishing frame counts as an update and the
        // idle ones after it do not.
        host.Step(40);
        Assert.Equal(16, updates);
    }

    [Fact]
    public void Pause_holds_the_tween_and_play_resumes_it()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var tween = ValueTo(1f, 1f);
        host.Step(16);
        tween.Pause();
        // The pause lasts longer than the rest of the tween, so any leaked time would show. After
        // Play, 16 + 16 frames make half the duration.
        host.Step(64);
        Assert.Equal(0.25f, value, 4);
        Assert.True(tween.IsActive());
        Assert.False(tween.IsPlaying());
        tween.Play();
        host.Step(16);
        Assert.Equal(0.5f, value, 4);
    }

    [Fact]
    public void Custom_curve_replaces_the_ease()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        // The curve jumps at half time. Frames 31 and 33 lie on either side of the jump, and frame
        // 32 itself is not checked.
        Tweens.To(() => value, v => value = v, 8f, 1f).SetEase(t => t < 0.5f ? 0f : 1f);
        host.Step(31);
        Assert.Equal(0f, value);
        host.Step(2);
        Assert.Equal(8f, value);
    }

    [Fact]
    public void Vector_colour_and_rotation_tweens_blend_their_components()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var v2 = Vector2.Zero;
        var v3 = Vector3.One;
        var colour = Color.black;
        var rotation = Quaternion.Identity;
        Tweens.To(() => v2, v => v2 = v, new Vector2(2f, -4f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => v3, v => v3 = v, new Vector3(3f, 1f, -1f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => colour, c => colour = c, new Color(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => rotation, q => rotation = q, Quat.AngleZ(90f), 1f).SetEase(Ease.Linear);
        // Each component is halfway from its own start: the vector's X goes from 1 to 3 and gives
        // 2, and the colour's alpha from 1 to 0 gives 0.5.
        host.Step(32);
        Assert.Equal(new Vector2(1f, -2f), v2);
        Assert.Equal(new Vector3(2f, 1f, 0f), v3);
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), colour);
        Assert.Equal(45f, Quat.ZAngle(rotation), 3);
    }

    [Fact]
    public void Alpha_tween_keeps_the_colour_changed_meanwhile()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var colour = new Color(1f, 0f, 0f, 0f);
        Tweens.ToAlpha(() => colour, c => colour = c, 1f, 0.5f).SetEase(Ease.Linear);
        host.Step(16);
        // Green changes while the alpha tween runs. A tween that wrote back the whole colour it
        // had read at the start would undo this.
        colour.g = 1f;
        host.Step(16);
        Assert.Equal(new Color(1f, 1f, 0f, 1f), colour);
    }

    [Fact]
    public void Zero_duration_tween_lands_on_its_end_at_the_next_update()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var done = false;
        ValueTo(4f, 0f).OnComplete(() => done = true);
        // A single frame must both write the end value and complete, with no division by the zero
        // duration spoiling the result.
        host.Step();
        Assert.Equal(4f, value);
        Assert.True(done);
    }

    [Fact]
    public void Virtual_tween_reports_values_between_its_ends()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var reported = new List<float>();
        // The duration is 4 frames, each adding 2.5. Six steps give exactly four reports, so the
        // start value is not reported and nothing follows the end.
        Tweens.Virtual(10f, 20f, 0.0625f, reported.Add).SetEase(Ease.Linear);
        host.Step(6);
        Assert.Equal([12.5f, 15f, 17.5f, 20f], reported);
    }

    [Fact]
    public void Kill_runs_after_complete_when_a_tween_finishes()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var journal = new List<string>();
        ValueTo(1f, 0.25f).OnComplete(() => journal.Add("complete")).OnKill(() => journal.Add("kill"));
        host.Step(16);
        Assert.Equal(["complete", "kill"], journal);
    }

    [Fact]
    public void Integer_tween_counts_in_rounded_steps()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var coins = 100;
        var seen = new List<int>();
        // The raw values are 102.5, 105, 107.5 and 110. Halves go up here, whereas rounding to
        // even would turn 102.5 into 102. OnUpdate reads coins, so it has to run after the setter.
        Tweens.To(() => coins, c => coins = c, 110, 0.0625f).SetEase(Ease.Linear).OnUpdate(() => seen.Add(coins));
        host.Step(4);
        Assert.Equal([103, 105, 108, 110], seen);
    }
}
