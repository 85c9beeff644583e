/*
 * Plays sequences of tweens and callbacks frame by frame and compares the values with a timeline
 * worked out by hand. The tweens write the fields a and b, and callbacks add lines to the journal,
 * so order can be checked as well as values. The test framework creates a new instance per test,
 * so these fields start at zero and empty. Durations are multiples of 1/64 second where exact
 * values are expected.
 */
namespace Engine.Tests.Tweening;

/// <summary>Sequences on a 64 fps host (exact frame times).</summary>
public class SequenceTests
{
    private float a;
    private float b;
    private readonly List<string> journal = [];

    /// <summary>
    /// Linear easing keeps the expected values simple fractions. The start value comes from the
    /// getter, so it depends on what a holds when the tween begins.
    /// </summary>
    private Tweener<float> TweenA(float end, float duration) => Tweens.To(() => a, v => a = v, end, duration).SetEase(Ease.Linear);

    private Tweener<float> TweenB(float end, float duration) => Tweens.To(() => b, v => b = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_insert_interval_and_callback_play_at_their_times()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        // The timeline is: a to 1 over 0–0.5, b to 2 over 0–0.25, b to 4 over 0.25–0.5, a pause
        // until 0.75, the callback at 0.75, then a to 3 over 0.75–1.25. Join starts with the
        // previously appended tween, and Insert uses an absolute time, so neither lengthens the
        // sequence here.
        var sequence = Tweens.Sequence()
            .Append(TweenA(1f, 0.5f))
            .Join(TweenB(2f, 0.25f))
            .AppendInterval(0.25f)
            .AppendCallback(() => journal.Add("after interval"))
            .Append(TweenA(3f, 0.5f))
            .Insert(0.25f, TweenB(4f, 0.25f))
            .OnComplete(() => journal.Add("done"));
        Assert.Equal(1.25f, sequence.Duration);

        host.Step(8);
        Assert.Equal((0.25f, 1f), (a, b));
        // Frame 24 is 0.375 s: a is three quarters of the way to 1, and b is half way from 2 to 4.
        host.Step(16);
        Assert.Equal((0.75f, 3f), (a, b));
        // Frame 48 is 0.75 s, exactly the end of the pause, and a callback on that boundary has to
        // have run already.
        host.Step(24);
        Assert.Equal((1f, 4f), (a, b));
        Assert.Equal(["after interval"], journal);
        host.Step(16);
        Assert.Equal(2f, a, 4);
        host.Step(16);
        Assert.Equal(3f, a);
        Assert.Equal(["after interval", "done"], journal);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void Appended_tween_starts_from_where_the_previous_one_left_the_value()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        Tweens.Sequence().Append(TweenA(5f, 0.25f)).Append(TweenA(10f, 0.25f));
        // At 0.375 s the second tween is half way. Starting from 5 it gives 7.5; had it read its
        // start when it was created, with a at 0, it would give 5.
        host.Step(24);
        Assert.Equal(7.5f, a, 4);
    }

    [Fact]
    public void A_big_frame_still_plays_every_step_in_order()
    {
        // One frame lasts a full second and covers the whole 0.2 s sequence. The journal records a
        // at each step, so it shows that values are applied between callbacks and not only at the
        // end.
        using var host = new HeadlessHost(framesPerSecond: 1);
        Tweens.Sequence()
            .Append(TweenA(5f, 0.1f).OnComplete(() => journal.Add($"first {a}")))
            .AppendCallback(() => journal.Add($"callback {a}"))
            .Append(TweenA(10f, 0.1f).OnComplete(() => journal.Add($"second {a}")));
        host.Step();
        Assert.Equal(["first 5", "callback 5", "second 10"], journal);
    }

    [Fact]
    public void Prepend_moves_the_timeline_later()
    {
        // Each prepend pushes everything already present back, including the inserted callback.
        // The result is a pause over 0–0.25, b over 0.25–0.75, a over 0.75–1, and the callback
        // moved from 0.25 to 1.
        using var host = new HeadlessHost(framesPerSecond: 64);
        var sequence = Tweens.Sequence().Append(TweenA(1f, 0.25f)).InsertCallback(0.25f, () => journal.Add("end of a"))
            .Prepend(TweenB(1f, 0.5f)).PrependInterval(0.25f);
        Assert.Equal(1f, sequence.Duration);
        host.Step(32);
        Assert.Equal((0f, 0.5f), (a, b));
        host.Step(24);
        Assert.Equal((0.5f, 1f), (a, b));
        Assert.Empty(journal);
        host.Step(8);
        Assert.Equal(["end of a"], journal);
    }

    [Fact]
    public void Restart_loops_replay_the_timeline_and_its_callbacks()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        Tweens.Sequence()
            .AppendCallback(() => journal.Add("start"))
            .Append(TweenA(1f, 0.25f))
            .AppendCallback(() => journal.Add("end"))
            .SetLoops(3);
        // 24 frames are one and a half loops of 0.25 s: a has gone back to its start and is half
        // way again, and "start" has run a second time.
        host.Step(16 + 8);
        Assert.Equal(0.5f, a, 4);
        Assert.Equal(["start", "end", "start"], journal);
        host.Step(24);
        Assert.Equal(1f, a);
        Assert.Equal(["start", "end", "start", "end", "start", "end"], journal);
    }

    [Fact]
    public void Yoyo_loops_play_back_and_call_each_callback_once_per_pass()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var completed = 0;
        Tweens.Sequence()
            .Append(TweenA(1f, 0.25f))
            .AppendCallback(() => journal.Add($"end {a}"))
            .Append(TweenB(1f, 0.25f))
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => completed++);
        host.Step(32);
        Assert.Equal((1f, 1f), (a, b));
        // The first pass ends at frame 32. Frame 40 is 0.125 s into the way back, so b is undone
        // first and stands at half while a still holds 1.
        host.Step(8);
        Assert.Equal((1f, 0.5f), (a, b));
        host.Step(16);
        Assert.Equal((0.5f, 0f), (a, b));
        host.Step(8);
        Assert.Equal((0f, 0f), (a, b));
        // The callback lies between the two tweens and is crossed once in each direction. On the
        // way back it runs before a starts to fall, so it sees 1 both times.
        Assert.Equal(["end 1", "end 1"], journal);
        // OnComplete belongs to the whole sequence, so it runs after the last loop and not after
        // each pass.
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Nested_tweens_belong_to_the_sequence()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var go = new GameObject("box");
        var move = go.transform.DOMoveX(4f, 0.5f).SetEase(Ease.Linear);
        var sequence = Tweens.Sequence().AppendInterval(0.5f).Append(move);
        // Once appended, the tween can no longer be found or killed through its target, and its
        // own Kill and Pause have no effect; only the sequence controls it.
        Assert.False(Tweens.IsTweening(go.transform));
        Assert.Equal(0, Tweens.Kill(go.transform));
        move.Kill();
        move.Pause();
        // Frame 48 is 0.75 s, half way through the move that begins at 0.5 s, which proves that
        // the Kill and Pause above were ignored.
        host.Step(48);
        Assert.Equal(2f, go.transform.position.X, 4);
        sequence.Kill();
        Assert.False(move.IsActive());
    }

    [Fact]
    public void Sequence_cannot_change_once_it_plays()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var sequence = Tweens.Sequence().Append(TweenA(1f, 0.25f));
        // One frame is enough to lock the timeline. The later Append leaves the duration as it was
        // and logs a warning instead of throwing.
        host.Step();
        sequence.Append(TweenB(1f, 0.25f));
        Assert.Equal(0.25f, sequence.Duration);
        Assert.Contains(host.Log.Warnings, w => w.Contains("sequence"));
    }

    [Fact]
    public void Completing_a_sequence_skips_its_callbacks_unless_asked()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var quiet = Tweens.Sequence().Append(TweenA(2f, 1f)).AppendCallback(() => journal.Add("quiet"));
        var loud = Tweens.Sequence().Append(TweenB(3f, 1f)).AppendCallback(() => journal.Add("loud"));
        host.Step(4);
        // Both sequences jump to their end values, but by default the callbacks skipped on the way
        // stay silent.
        quiet.Complete();
        loud.Complete(withCallbacks: true);
        Assert.Equal((2f, 3f), (a, b));
        Assert.Equal(["loud"], journal);
    }

    [Fact]
    public void Nested_sequence_plays_inside_its_parent()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var inner = Tweens.Sequence().Append(TweenA(1f, 0.25f)).Append(TweenA(0f, 0.25f));
        Tweens.Sequence().Append(inner).Append(TweenB(1f, 0.5f)).SetLoops(2);
        host.Step(24);
        Assert.Equal((0.5f, 0f), (a, b));
        // Frame 64 falls on the boundary between the loops. b reads 0, not the 1 it reached,
        // because the second pass has already rewound the timeline.
        host.Step(40);
        Assert.Equal((0f, 0f), (a, b));
        host.Step(8);
        Assert.Equal((0.5f, 0f), (a, b));
    }
}
