/*
 * Runs coroutines on a bare Behaviour and steps a HeadlessHost by hand to pin down when each kind
 * of wait resumes. Each test creates its host first, gets an owner from MakeOwner, starts one or
 * more of the small iterators at the bottom, then advances frames with Step or game time with
 * RunFor. The iterators report back through callbacks that change captured locals, which the
 * asserts read between steps.
 */
using System.Collections;

namespace Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Host : Behaviour;

    private static Host MakeOwner() => new GameObject("owner").AddComponent<Host>();

    [Fact]
    public void Time_scale_zero_stops_scaled_waits_but_not_real_time_waits()
    {
        using var host = new HeadlessHost();
        var owner = MakeOwner();
        var scaledDone = false;
        var realDone = false;
        // Both waits last 0.5 seconds, so one second at scale zero finishes the real-time one
        // only. Once the scale is 1 again, 0.6 seconds cover the whole scaled wait even if none of
        // it had elapsed before.
        owner.StartCoroutine(After(new WaitForSeconds(0.5f), () => scaledDone = true));
        owner.StartCoroutine(After(new WaitForSecondsRealtime(0.5f), () => realDone = true));
        Time.timeScale = 0f;
        host.RunFor(1f);
        Assert.True(realDone);
        Assert.False(scaledDone);
        Time.timeScale = 1f;
        host.RunFor(0.6f);
        Assert.True(scaledDone);
    }

    [Fact]
    public void Time_scale_zero_stops_fixed_steps()
    {
        using var host = new HeadlessHost();
        var owner = MakeOwner();
        var fixedSteps = 0;
        owner.StartCoroutine(Forever(new WaitForFixedUpdate(), () => fixedSteps++));
        host.RunFor(1f);
        // About 50 steps in one second means a fixed step of 0.02 seconds; the range allows one
        // step either way for rounding at the ends.
        Assert.InRange(fixedSteps, 49, 51);
        Time.timeScale = 0f;
        var before = fixedSteps;
        host.RunFor(1f);
        Assert.Equal(before, fixedSteps);
    }

    [Fact]
    public void Every_yield_kind_resumes_where_it_should()
    {
        using var host = new HeadlessHost();
        var owner = MakeOwner();
        var log = new List<string>();
        var gate = false;
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }
        IEnumerator Body()
        {
            log.Add($"start {Time.frameCount}");
            yield return null;
            log.Add($"next frame {Time.frameCount}");
            yield return new WaitForEndOfFrame();
            log.Add("end of frame");
            yield return Inner();
            log.Add("after nested");
            yield return new WaitUntil(() => gate);
            log.Add("gate open");
            yield return new WaitWhile(() => gate);
            log.Add("gate closed");
        }
        owner.StartCoroutine(Body());
        // StartCoroutine runs the body up to its first yield at once, so the first entry is there
        // before any frame has been stepped.
        Assert.Equal(["start 0"], log);
        // One step carries the routine through three resumptions: the null yield at frame 1, the
        // end of that same frame, and the nested routine, which starts without waiting for another
        // frame.
        host.Step();
        Assert.Equal(["start 0", "next frame 1", "end of frame", "inner"], log);
        host.Step(3);
        Assert.Equal("after nested", log[^1]);
        // The extra frames show that WaitUntil keeps holding while gate is false, and does not
        // just delay by a fixed number of frames.
        host.Step(3);
        Assert.Equal("after nested", log[^1]);
        gate = true;
        host.Step();
        Assert.Equal("gate open", log[^1]);
        gate = false;
        host.Step();
        Assert.Equal("gate closed", log[^1]);
    }

    [Fact]
    public void Yielding_a_routine_waits_for_it()
    {
        using var host = new HeadlessHost();
        var owner = MakeOwner();
        var finished = false;
        var inner = owner.StartCoroutine(After(new WaitForSeconds(0.3f), () => { }));
        owner.StartCoroutine(WaitFor(inner!, () => finished = true));
        // The inner wait is 0.3 seconds, so the outer routine must still be waiting at 0.2 and be
        // finished by 0.4.
        host.RunFor(0.2f);
        Assert.False(finished);
        host.RunFor(0.2f);
        Assert.True(finished);
    }

    [Fact]
    public void Routines_end_when_their_behaviour_is_disabled_or_destroyed()
    {
        using var host = new HeadlessHost();
        var disabled = MakeOwner();
        var destroyed = MakeOwner();
        var ticks = new int[2];
        disabled.StartCoroutine(Forever(null, () => ticks[0]++));
        destroyed.StartCoroutine(Forever(null, () => ticks[1]++));
        host.Step(2);
        disabled.enabled = false;
        EngineObject.Destroy(destroyed.gameObject);
        host.Step();
        // Taken one step after the disable and the destroy, so only later ticks count as failures.
        // It must be a copy, or the last assert would compare the array with itself. Enabling the
        // behaviour again must not revive its routine.
        var after = ticks.ToArray();
        disabled.enabled = true;
        host.Step(3);
        Assert.Equal(after, ticks);
    }

    [Fact]
    public void Exception_in_a_routine_is_logged_and_the_game_goes_on()
    {
        using var host = new HeadlessHost();
        var owner = MakeOwner();
        owner.StartCoroutine(Throws());
        // The iterator throws when it is resumed after its first yield, so the error arises inside
        // a step and not in StartCoroutine; the remaining steps show that the host keeps running.
        host.Step(3);
        Assert.Equal(1, host.Log.ErrorCount);
    }

    private static IEnumerator Throws()
    {
        yield return null;
        throw new InvalidOperationException("boom");
    }

    private static IEnumerator After(object wait, Action then)
    {
        yield return wait;
        then();
    }

    private static IEnumerator WaitFor(Coroutine other, Action then)
    {
        yield return other;
        then();
    }

    /// <summary>
    /// Waits before the first tick, so starting it counts nothing. It never finishes by itself; a
    /// null wait means one tick per frame.
    /// </summary>
    private static IEnumerator Forever(object? wait, Action tick)
    {
        while (true)
        {
            yield return wait;
            tick();
        }
    }
}
