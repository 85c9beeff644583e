/*
 * Exercises scenes whose build is an iterator, run a few steps at a time while the old scene keeps
 * playing. A test registers the iterator, starts LoadSceneAsync and steps the host; clearing
 * allowSceneActivation holds the finished build at 0.9 so that it can be inspected before it goes
 * live. Recorder components write their callbacks to a shared journal, which shows whether and in
 * what order objects woke. With FixedClock on, slices are counted in steps, and with it off they
 * are limited by elapsed time, so timing tests switch it off.
 */
using System.Diagnostics;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public class StagedSceneTests
{
    private static readonly double BudgetMs = Engine.Scenes.DefaultStagingBudgetSeconds * 1000;

    [Fact]
    public void A_staged_scene_stays_unseen_and_asleep_until_activation_then_wakes_in_creation_order()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        host.LoadScene(new SceneDefinition("old", () => new GameObject("old")));
        GameObject? root = null, child = null;
        host.Runtime.Scenes.Register(new SceneDefinition("next", () => Steps()));
        IEnumerable<object?> Steps()
        {
            root = new GameObject("root");
            // The callback fills in journal and label before the component wakes, since Awake
            // already writes an entry that uses both.
            root.AddComponent<Recorder>(r => (r.journal, r.label) = (journal, "root"));
            yield return null;
            child = new GameObject("child", root.transform);
            child.AddComponent<Recorder>(r => (r.journal, r.label) = (journal, "child"));
            child.AddComponent<MeshRenderer>();
            // Activating the child explicitly must make no difference while the scene is staged;
            // the asserts below still find it inactive in the hierarchy.
            child.SetActive(true);
            yield return null;
        }
        var op = host.Runtime.Scenes.LoadSceneAsync("next")!;
        op.allowSceneActivation = false;
        host.Step(3);

        Assert.Equal(0.9f, op.progress);
        Assert.NotNull(child);
        Assert.False(root!.activeInHierarchy);
        Assert.False(child.activeInHierarchy);
        Assert.Empty(journal);
        // Staged objects are hidden from lookups altogether, not merely inactive, so even a search
        // that includes inactive objects finds none.
        Assert.Null(EngineObject.FindObjectOfType<Recorder>(includeInactive: true));
        Assert.DoesNotContain(host.Runtime.AllObjects, go => go.name is "root" or "child");
        Assert.Empty(RenderWorld.Current?.meshes ?? []);
        Assert.Equal("old", host.Runtime.Scenes.ActiveSceneName);
        Assert.Contains(host.Runtime.AllObjects, go => go.name == "old");

        op.allowSceneActivation = true;
        // A single step makes the whole switch: the old scene is gone, the staged objects are
        // active, and the mesh is in the render world.
        host.Step();
        Assert.True(op.isDone);
        Assert.DoesNotContain(host.Runtime.AllObjects, go => go.name == "old");
        Assert.True(child.activeInHierarchy);
        Assert.Equal("next", child.scene);
        Assert.Single(RenderWorld.Current!.meshes);
        // Each object gets Awake and OnEnable together before the next one is woken, in the order
        // in which the build created them.
        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], journal);
        host.Step();
        // Start follows one frame after waking. The first four entries are the wake-up calls
        // checked above, and Take ignores whatever is logged after the two Starts.
        Assert.Equal(["root.Start", "child.Start"], journal.Skip(4).Take(2));
    }

    [Fact]
    public void A_slice_starts_no_step_once_its_budget_is_spent_and_the_build_spreads_over_frames()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.FixedClock = false;
        var started = new List<(int Frame, double AtMs)>();
        var clock = Stopwatch.StartNew();
        host.Runtime.Scenes.Register(new SceneDefinition("next", () => Steps()));
        IEnumerable<object?> Steps()
        {
            for (var i = 0; i < 24; i++)
            {
                started.Add((Time.frameCount, clock.Elapsed.TotalMilliseconds));
                // Each step spins for a third of the budget, so steps can start at about 0, 1/3
                // and 2/3 of it, and a fourth would come too late. Spinning is used because a
                // sleep could last much longer than asked.
                var until = clock.Elapsed.TotalMilliseconds + BudgetMs / 3;
                while (clock.Elapsed.TotalMilliseconds < until) { }
                yield return null;
            }
        }
        var op = host.Runtime.Scenes.LoadSceneAsync("next")!;
        Assert.True(host.RunUntil(() => op.isDone, 5f));

        var slices = started.GroupBy(s => s.Frame).ToList();
        // At three steps per slice, 24 steps need 8 frames; asking for 6 leaves some slack. The
        // next assert rules out the opposite failure, a build that runs just one step per frame.
        Assert.True(slices.Count >= 6, $"{slices.Count} slices");
        Assert.Contains(slices, s => s.Count() > 1);
        foreach (var slice in slices)
        {
            var first = slice.First().AtMs;
            // The budget limits when a step may start, not when it ends, so the last step of a
            // slice may overrun. The first is skipped because the others are measured from it.
            Assert.All(slice.Skip(1), s => Assert.True(s.AtMs - first < BudgetMs, $"a step started {s.AtMs - first:0.0} ms into its slice"));
        }
    }

    [Fact]
    public void Staging_waits_for_the_preparation_and_a_plain_load_builds_every_step_at_once()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.FixedClock = false;
        using var release = new ManualResetEventSlim();
        var steps = 0;
        host.Runtime.Scenes.Register(new SceneDefinition("next", () => Count(), _ => release.Wait(TimeSpan.FromSeconds(5))));
        IEnumerable<object?> Count()
        {
            for (var i = 0; i < 3; i++)
            {
                steps++;
                new GameObject("made" + i);
                yield return null;
            }
        }
        var op = host.Runtime.Scenes.LoadSceneAsync("next")!;
        // The preparation is still blocked on release, so frames pass without a single build step
        // running.
        host.Step(5);
        Assert.Equal(0, steps);
        Assert.False(op.isDone);
        release.Set();
        // The preparation finishes on another thread in real time, so the loop sleeps between
        // frames and stops after five seconds.
        var deadline = Environment.TickCount64 + 5000;
        while (!op.isDone && Environment.TickCount64 < deadline)
        {
            host.Step();
            Thread.Sleep(1);
        }
        Assert.True(op.isDone);
        Assert.Equal(3, steps);

        // The second load calls the build function again and gets a new iterator, which runs to
        // its end within one step: 3 + 3 = 6 steps. Only three objects remain because the first
        // load's three went with their scene.
        host.Runtime.Scenes.LoadScene("next");
        host.Step();
        Assert.Equal(6, steps);
        Assert.Equal(3, host.Runtime.AllObjects.Count(go => go.name.StartsWith("made")));
        Assert.All(host.Runtime.AllObjects, go => Assert.True(go.activeInHierarchy));
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_scene_still_comes_up_with_what_was_built()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register(new SceneDefinition("next", () => Failing()));
        static IEnumerable<object?> Failing()
        {
            new GameObject("before");
            yield return null;
            // Thrown when the iterator is resumed for its second step, after "before" exists. The
            // build ends there, one error is logged, and activation goes ahead with that object.
            throw new InvalidOperationException("broken step");
        }
        var op = host.Runtime.Scenes.LoadSceneAsync("next")!;
        Assert.True(host.RunUntil(() => op.isDone, 1f));
        Assert.Equal(1, host.Log.ErrorCount);
        Assert.Contains(host.Runtime.AllObjects, go => go is { name: "before", activeInHierarchy: true });
    }

    [Fact]
    public void Live_code_touching_a_staged_object_does_not_wake_it()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        GameObject? staged = null;
        host.Runtime.Scenes.Register(new SceneDefinition("next", () => One()));
        IEnumerable<object?> One()
        {
            staged = new GameObject("staged");
            staged.SetActive(false);
            yield return null;
        }
        var op = host.Runtime.Scenes.LoadSceneAsync("next")!;
        op.allowSceneActivation = false;
        host.Step(2);
        // Comes from outside the build, as live code would do it. It changes only the object's own
        // flag, which takes effect at activation; the component added next has to stay asleep as
        // well.
        staged!.SetActive(true);
        staged.AddComponent<Recorder>(r => (r.journal, r.label) = (journal, "late"));
        host.Step(2);
        Assert.Empty(journal);
        Assert.False(staged.activeInHierarchy);
        op.allowSceneActivation = true;
        host.Step();
        Assert.Equal(["late.Awake", "late.OnEnable"], journal);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(500)]
    public void The_running_scene_draws_the_same_random_numbers_whatever_the_staged_build_draws(int drawsWhileBuilding)
    {
        // The row with 0 compares two identical runs and so shows that the seed alone fixes the
        // sequence; the row with 500 shows that draws made by the build do not shift it.
        Assert.Equal(LiveDraws(0), LiveDraws(drawsWhileBuilding));
    }

    /// <summary>
    /// Returns the numbers that a live object draws, one per update, while another scene is being
    /// staged. Activation stays forbidden, so the drawing object is not replaced during the ten
    /// steps.
    /// </summary>
    private static List<float> LiveDraws(int drawsWhileBuilding)
    {
        using var host = new HeadlessHost(seed: 7);
        var drawn = new List<float>();
        host.LoadScene(new SceneDefinition("old", () =>
            new GameObject("drawer").AddComponent<Recorder>(r => r.onUpdate = _ => drawn.Add(Random.value))));
        host.Runtime.Scenes.Register(new SceneDefinition("next", () => Drawing()));
        IEnumerable<object?> Drawing()
        {
            for (var i = 0; i < drawsWhileBuilding; i++)
            {
                _ = Random.value;
                // Yields at 0, 50, 100 and so on, so that the build's draws are split over several
                // steps and can fall between live updates. With no draws the build is empty.
                if (i % 50 == 0) yield return null;
            }
        }
        host.Runtime.Scenes.LoadSceneAsync("next")!.allowSceneActivation = false;
        host.Step(10);
        return drawn;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void On_a_fixed_clock_a_load_takes_the_same_frames_however_slow_its_preparation_and_steps(int slowMs)
    {
        using var host = new HeadlessHost();
        // For 30, the preparation sleeps 150 milliseconds and steps 0, 50 and 100 sleep 30 each;
        // for 0, nothing is slow. Both rows must give the same frame count.
        host.Runtime.Scenes.Register(new SceneDefinition("next", () => Slow(), _ => Thread.Sleep(slowMs * 5)));
        IEnumerable<object?> Slow()
        {
            for (var i = 0; i < 150; i++)
            {
                if (i % 50 == 0) Thread.Sleep(slowMs);
                yield return null;
            }
        }
        var op = host.Runtime.Scenes.LoadSceneAsync("next")!;
        var frames = 0;
        // The cap of 100 frames turns a load that never finishes into a failed assert.
        while (!op.isDone && frames < 100)
        {
            host.Step();
            frames++;
        }
        Assert.True(op.isDone);
        // The expected count comes from the number of steps alone: 150 divided by the steps
        // allowed per frame, plus one frame.
        Assert.Equal(150 / Engine.Scenes.FixedClockStagingSteps + 1, frames);
    }
}
