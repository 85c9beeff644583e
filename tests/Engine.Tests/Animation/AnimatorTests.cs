/*
 * Runs animators in a headless host and checks the pose, the current state and the log after a set
 * number of frames. Most tests step at 10 frames per second, so each frame is 0.1 seconds and a
 * one-second Rise lifts the body by a tenth of its height per frame. AnimatorRig supplies the
 * figure and its clips. Each test creates its host before its game objects and disposes it at the
 * end.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// After 27 frames the state time is 2.7 seconds, which a looping one-second clip wraps to 0.7;
    /// without looping, 25 frames hold the end value of 1. The head must keep its resting offset
    /// because the clip does not drive it.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 0.5f)]
    [InlineData(false, 10, 1f)]
    [InlineData(false, 25, 1f)]
    [InlineData(true, 5, 0.5f)]
    [InlineData(true, 15, 0.5f)]
    [InlineData(true, 27, 0.7f)]
    public void A_state_samples_its_clip_between_keys_looping_or_holding_the_end(bool loop, int frames, float expectedY)
    {
        using var host = new HeadlessHost(framesPerSecond: 10);
        var rig = new AnimatorRig();
        rig.Animator.AddState("Rise", AnimatorRig.Rise("Rise", 1f, loop));
        rig.Animator.Play("Rise");

        host.Step(frames);

        Assert.Equal(expectedY, rig.Body.localPosition.Y, 3);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), rig.Head.localPosition);
    }

    [Fact]
    public void Playing_another_state_switches_at_once_and_what_it_leaves_alone_returns_to_rest()
    {
        using var host = new HeadlessHost(framesPerSecond: 10);
        var rig = new AnimatorRig();
        rig.Animator.AddState("Rise", AnimatorRig.Rise("Rise", 1f, loop: false));
        rig.Animator.AddState("Nod", AnimatorRig.Hold("Nod", "Body/Head", AnimatedProperty.RotationX, 20f));
        rig.Animator.Play("Rise");
        host.Step(5);

        // No step follows this call, so the asserts prove that Play poses the figure at once. Nod
        // drives only the head, so the body, raised to 0.5 by the first five frames, has to drop
        // back to its resting height of 0.
        rig.Animator.Play(Animator.StringToHash("Nod"));

        Assert.Equal(Animator.StringToHash("Nod"), rig.Animator.currentStateHash);
        Assert.Equal(0f, rig.Body.localPosition.Y, 4);
        Assert.Equal(20f, Quat.ToEuler(rig.Head.localRotation).X, 2);
        Assert.False(rig.Animator.isInTransition);
    }

    /// <summary>
    /// Four frames and then two add up to 0.6 seconds, hence a height of 0.6. A restart at the
    /// second Play would leave only 0.2.
    /// </summary>
    [Fact]
    public void Playing_the_state_already_playing_does_not_restart_it()
    {
        using var host = new HeadlessHost(framesPerSecond: 10);
        var rig = new AnimatorRig();
        rig.Animator.AddState("Rise", AnimatorRig.Rise("Rise", 1f, loop: false));
        rig.Animator.Play("Rise");
        host.Step(4);

        rig.Animator.Play("Rise");
        host.Step(2);

        Assert.Equal(0.6f, rig.Body.localPosition.Y, 3);
    }

    /// <summary>
    /// Five frames into a one-second fade the weight is one half, so heights 0 and 2 blend to 1.
    /// </summary>
    [Fact]
    public void A_cross_fade_blends_the_two_poses_over_its_duration()
    {
        using var host = new HeadlessHost(framesPerSecond: 10);
        var rig = new AnimatorRig();
        rig.Animator.AddState("Low", AnimatorRig.Hold("Low", "Body", AnimatedProperty.PositionY, 0f));
        rig.Animator.AddState("High", AnimatorRig.Hold("High", "Body", AnimatedProperty.PositionY, 2f));
        rig.Animator.Play("Low");
        host.Step();

        rig.Animator.CrossFade("High", 1f);
        host.Step(5);
        var halfway = rig.Body.localPosition.Y;
        var fading = rig.Animator.isInTransition;
        // Six more frames bring the fade to 1.1 seconds, one frame past its end, so floating-point
        // error in the summed time cannot leave it still in transition.
        host.Step(6);

        Assert.Equal(1f, halfway, 3);
        Assert.True(fading);
        Assert.Equal(2f, rig.Body.localPosition.Y, 4);
        Assert.False(rig.Animator.isInTransition);
    }

    /// <summary>
    /// Rise keeps its clock through the failed call: 3 + 2 frames give 0.5. The warning must carry
    /// the numeric id, since a hash cannot be turned back into its name.
    /// </summary>
    [Fact]
    public void An_unknown_state_id_logs_a_warning_and_changes_nothing()
    {
        using var host = new HeadlessHost(framesPerSecond: 10);
        var rig = new AnimatorRig();
        rig.Animator.AddState("Rise", AnimatorRig.Rise("Rise", 1f, loop: false));
        rig.Animator.Play("Rise");
        host.Step(3);

        rig.Animator.Play(Animator.StringToHash("Fly"));
        host.Step(2);

        Assert.Equal(Animator.StringToHash("Rise"), rig.Animator.currentStateHash);
        Assert.Equal(0.5f, rig.Body.localPosition.Y, 3);
        Assert.Single(host.Log.Warnings, w => w.Contains($"{Animator.StringToHash("Fly")}"));
    }

    /// <summary>
    /// The rig has neither a Tail nor a Body/Ear, so only the body is bound and counted. Missing
    /// paths must stay silent, with no warning or error.
    /// </summary>
    [Fact]
    public void A_curve_whose_child_is_missing_is_skipped_and_the_others_still_play()
    {
        using var host = new HeadlessHost(framesPerSecond: 10);
        var rig = new AnimatorRig();
        var clip = AnimatorRig.Rise("Rise", 1f, loop: false)
            .SetCurve("Tail", AnimatedProperty.RotationZ, AnimationCurve.Constant(45f))
            .SetCurve("Body/Ear", AnimatedProperty.ScaleX, AnimationCurve.Constant(3f));
        rig.Animator.AddState("Rise", clip);
        rig.Animator.Play("Rise");

        host.Step(5);

        Assert.Equal(0.5f, rig.Body.localPosition.Y, 3);
        Assert.Equal(1, rig.Animator.boundTransformCount);
        Assert.Empty(host.Log.Warnings);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// The body has to go on rising after the head is gone: 2 + 5 frames give 0.7, so losing one
    /// target must not stop the rest of the clip.
    /// </summary>
    [Fact]
    public void A_driven_child_destroyed_while_playing_is_left_alone()
    {
        using var host = new HeadlessHost(framesPerSecond: 10);
        var rig = new AnimatorRig();
        rig.Animator.AddState("Rise", AnimatorRig.Rise("Rise", 1f, loop: true)
            .SetCurve("Body/Head", AnimatedProperty.RotationZ, AnimationCurve.Constant(10f)));
        rig.Animator.Play("Rise");
        host.Step(2);

        EngineObject.Destroy(rig.Head.gameObject);
        host.Step(5);

        Assert.Equal(0.7f, rig.Body.localPosition.Y, 3);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// The state advances by 0.5 seconds times the time scale times the state speed: a scale of 0.5
    /// at speed 1 gives 0.25. A scale of 0 freezes Normal mode, while UnscaledTime ignores it and
    /// still reaches 0.5.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 1f, 0.5f)]
    [InlineData(AnimatorUpdateMode.Normal, 0f, 1f, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 1f, 0.5f)]
    [InlineData(AnimatorUpdateMode.Normal, 0.5f, 1f, 0.25f)]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 0.5f, 0.25f)]
    public void The_clock_is_scaled_game_time_unless_told_otherwise_times_the_speeds(AnimatorUpdateMode mode, float timeScale, float stateSpeed, float expectedY)
    {
        using var host = new HeadlessHost(framesPerSecond: 10);
        var rig = new AnimatorRig();
        rig.Animator.updateMode = mode;
        rig.Animator.AddState("Rise", AnimatorRig.Rise("Rise", 1f, loop: false), stateSpeed);
        rig.Animator.Play("Rise");
        Time.timeScale = timeScale;

        host.Step(5);

        Assert.Equal(expectedY, rig.Body.localPosition.Y, 3);
    }

    [Fact]
    public void The_default_state_plays_when_the_animator_is_first_enabled()
    {
        using var host = new HeadlessHost(framesPerSecond: 10);
        var root = new GameObject("Figure");
        var body = new GameObject("Body", root.transform).transform;
        // The root is switched off before the animator is added, so the animator is first enabled
        // by SetActive(true), with its state and default already set. Half a second of a rise to 2
        // then gives 1.
        root.SetActive(false);
        root.AddComponent<Animator>(a =>
        {
            a.AddState("Rise", AnimatorRig.Rise("Rise", 2f, loop: false));
            a.defaultState = "Rise";
        });

        root.SetActive(true);
        host.Step(5);

        Assert.Equal(1f, body.localPosition.Y, 3);
    }

    /// <summary>
    /// The clips have different names, so it is the shared state name that must be refused. The
    /// exception has to be exactly ArgumentException, as Assert.Throws does not accept derived
    /// types.
    /// </summary>
    [Fact]
    public void Two_states_cannot_share_a_name() =>
        Assert.Throws<ArgumentException>(() =>
        {
            using var host = new HeadlessHost();
            var rig = new AnimatorRig();
            rig.Animator.AddState("Sit", new AnimationClip("a"));
            rig.Animator.AddState("Sit", new AnimationClip("b"));
        });

    /// <summary>
    /// Each animator fades from an empty clip into a looping one, so fading and looping both run
    /// before the measurement.
    /// </summary>
    [Fact]
    public void A_hundred_playing_animators_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost(framesPerSecond: 60);
        for (var i = 0; i < 100; i++)
        {
            var rig = new AnimatorRig();
            rig.Animator.AddState("Rise", AnimatorRig.Rise("Rise", 1f, loop: true)
                .SetCurve("Body/Head", AnimatedProperty.RotationZ, AnimationCurve.Smooth((0f, -5f), (0.5f, 5f), (1f, -5f))));
            rig.Animator.AddState("Still", new AnimationClip("Still"));
            rig.Animator.Play("Still");
            rig.Animator.CrossFade("Rise", 0.5f);
        }
        // Sixty frames are one second, enough to finish the 0.5 second fade and get one-time
        // allocations out of the way before the count starts. The 100 measured frames last about
        // 1.67 seconds, so they include a loop wrap.
        host.Step(60);

        // This counter covers the current thread only, so allocations made on other threads would
        // not show up here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
