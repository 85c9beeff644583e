/*
 * Exercises the ways a running tween is stopped, completed, paused or lost: by target, by id, all
 * at once, through a destroyed object, a throwing callback or a scene change. Each test starts
 * tweens on a 64-frames-per-second host, advances some frames, acts, and often steps on to see
 * that nothing moves afterwards. The calls that act on several tweens return how many they
 * affected, and the host's log shows what was reported.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public class TweenControlTests
{
    private static Transform MakeBox(string name = "box") => new GameObject(name).transform;

    /// <summary>
    /// After 16 frames the box is a quarter of the way, at 2. A plain kill leaves it there, while
    /// completing first sends it to 8 and runs OnComplete; OnKill runs once in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 0)]
    [InlineData(true, 8f, 1)]
    public void Kill_by_target_stops_or_completes_only_that_targets_tweens(bool complete, float expectedX, int expectedCompletions)
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var box = MakeBox();
        var other = MakeBox("other");
        var completions = 0;
        var killed = 0;
        box.DOMoveX(8f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++).OnKill(() => killed++);
        other.DOMoveX(8f, 1f).SetEase(Ease.Linear);
        host.Step(16);

        Assert.Equal(1, Tweens.Kill(box, complete));

        Assert.Equal(expectedX, box.position.X, 4);
        Assert.Equal(expectedCompletions, completions);
        Assert.Equal(1, killed);
        Assert.False(Tweens.IsTweening(box));
        Assert.True(Tweens.IsTweening(other));
        // Further frames prove that the killed tween no longer writes to the box while the other
        // one carries on.
        host.Step(16);
        Assert.Equal(expectedX, box.position.X, 4);
        Assert.Equal(4f, other.position.X, 4);
    }

    [Fact]
    public void Kill_by_id_and_kill_all()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var x = 0f;
        Tweens.To(() => x, v => x = v, 1f, 1f).SetId("slider");
        Tweens.DelayedCall(1f, () => { });
        MakeBox().DOScale(2f, 1f);
        Assert.Equal(1, Tweens.Kill("slider"));
        // A delayed call counts as an active tween, so it and the scale remain.
        Assert.Equal(2, Tweens.System.ActiveCount);
        Assert.Equal(2, Tweens.KillAll());
        Assert.Equal(0, Tweens.System.ActiveCount);
    }

    [Fact]
    public void Complete_all_sends_every_tween_to_its_end()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var box = MakeBox();
        var called = false;
        // The delay has not passed and no frame has run, yet completing must still reach the end
        // value.
        box.DOMove(new Vector3(1f, 2f, 3f), 2f).SetDelay(1f);
        Tweens.DelayedCall(5f, () => called = true);
        Assert.Equal(2, Tweens.CompleteAll());
        Assert.Equal(new Vector3(1f, 2f, 3f), box.position);
        Assert.True(called);
    }

    [Fact]
    public void Completing_an_endless_loop_ends_its_current_loop()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var x = 0f;
        var tween = Tweens.To(() => x, v => x = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        // 40 frames are 0.625 s, inside the second pass, which runs back towards 0. Completing
        // ends that pass, so the result is 0 and not 1.
        host.Step(40);
        tween.Complete();
        Assert.Equal(0f, x);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Killing_before_starting_another_restarts_without_a_jump()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var box = MakeBox();
        box.DOScale(2f, 1f).SetEase(Ease.Linear);
        host.Step(32);
        // The old tween has to go before the scale is reset, or it would go on writing its own
        // values against the new one. The new tween then starts from 0 and reaches 0.25 after a
        // quarter of its second.
        Tweens.Kill(box);
        box.localScale = Vector3.Zero;
        box.DOScale(1f, 1f).SetEase(Ease.Linear);
        host.Step(16);
        Assert.Equal(0.25f, box.localScale.X, 4);
    }

    [Fact]
    public void Destroyed_target_ends_its_tween_quietly()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var box = MakeBox();
        var calls = 0;
        var tween = box.DOMoveY(3f, 1f).OnUpdate(() => calls++).OnComplete(() => calls++).OnKill(() => calls++);
        var sequence = Tweens.Sequence().Append(box.DOScale(2f, 1f)).OnUpdate(() => calls++);
        EngineObject.Destroy(box.gameObject);
        host.Step();
        // Calls made up to and including the frame after Destroy do not matter; the count starts
        // over so that only later ones would fail the test.
        calls = 0;
        host.Step(4);
        Assert.False(tween.IsActive());
        Assert.False(sequence.IsActive());
        Assert.Equal(0, calls);
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void Throwing_callback_is_logged_and_its_tween_killed()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var x = 0f;
        var y = 0f;
        // The exception must end only the tween that raised it. It is logged once, because a
        // killed tween gets no further updates, and the healthy one keeps moving.
        var broken = Tweens.To(() => x, v => x = v, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var healthy = Tweens.To(() => y, v => y = v, 1f, 1f);
        host.Step(8);
        Assert.False(broken.IsActive());
        Assert.True(healthy.IsActive());
        Assert.Single(host.Log.Errors, e => e.Contains("boom"));
        Assert.True(y > 0f);
    }

    [Fact]
    public void Scene_reload_kills_tweens_of_the_old_scene_only()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        Transform? sceneBox = null;
        // The builder runs on each load of the scene, so sceneBox is replaced by the reload. The
        // tween is therefore held in a variable of its own.
        host.LoadScene(new SceneDefinition("game", () => sceneBox = MakeBox()));
        var kept = MakeBox("kept");
        EngineObject.DontDestroyOnLoad(kept.gameObject);
        var sceneTween = sceneBox!.DOMoveX(5f, 1f);
        var keptTween = kept.DOMoveX(5f, 1f);
        // The timer has no target and so belongs to no scene. Only 8 of its 32 frames pass in this
        // test, so it can still be active only if the reload spared it.
        var timer = Tweens.DelayedCall(0.5f, () => { });
        host.Step(4);
        host.Runtime.Scenes.LoadScene("game");
        host.Step(4);
        Assert.False(sceneTween.IsActive());
        Assert.True(keptTween.IsActive());
        Assert.True(timer.IsActive());
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void Tween_created_in_a_callback_plays_from_the_next_frame()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var x = 0f;
        Tweener<float>? next = null;
        Tweens.DelayedCall(0.25f, () => next = Tweens.To(() => x, v => x = v, 1f, 0.25f).SetEase(Ease.Linear));
        // The call fires on frame 16 and creates the tween, which must not advance in that same
        // frame. Eight of its own 16 frames later it is half way.
        host.Step(16);
        Assert.NotNull(next);
        Assert.Equal(0f, x);
        host.Step(8);
        Assert.Equal(0.5f, x, 4);
    }

    [Fact]
    public void Timing_settings_are_ignored_once_the_tween_plays()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var x = 0f;
        var tween = Tweens.To(() => x, v => x = v, 1f, 0.25f);
        host.Step();
        // Each of the two late settings is ignored with a warning of its own, so Loops and Delay
        // keep their initial values.
        tween.SetLoops(5).SetDelay(2f);
        Assert.Equal(1, tween.Loops);
        Assert.Equal(0f, tween.Delay);
        Assert.Equal(2, host.Log.Warnings.Count());
    }

    [Fact]
    public void Component_shortcuts_pause_resume_and_kill_its_tweens()
    {
        using var host = new HeadlessHost(framesPerSecond: 64);
        var box = MakeBox();
        box.DOMoveX(4f, 1f).SetEase(Ease.Linear);
        host.Step(16);
        Assert.Equal(1, box.DOPause());
        // These 16 frames pass while paused and must not count: the box stays at 1, and after
        // resuming 16 more frames bring it to 2, not 3.
        host.Step(16);
        Assert.Equal(1f, box.position.X, 4);
        box.DOPlay();
        host.Step(16);
        Assert.Equal(2f, box.position.X, 4);
        Assert.Equal(1, box.DOComplete());
        Assert.Equal(4f, box.position.X);
        // Completing has already ended the tween, so nothing is left to kill.
        Assert.Equal(0, box.DOKill());
    }
}
