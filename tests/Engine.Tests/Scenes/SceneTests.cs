/*
 * Covers scene loading through Runtime.Scenes: the progress of an asynchronous load and its hold
 * before activation, what survives a scene change, and the handling of an unknown name. Tests
 * register a SceneDefinition, request it by name, and step the host until the request has taken
 * effect. StepUntil serves the case where a worker thread must also make progress between frames.
 */
namespace Engine.Tests.Scenes;

public class SceneTests
{
    [Fact]
    public void Async_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        using var host = new HeadlessHost();
        // A fixed clock makes a load take the same number of frames however slow its preparation
        // is; here frames must go on while the preparation is blocked.
        host.Runtime.Scenes.FixedClock = false;
        using var release = new ManualResetEventSlim();
        var built = false;
        host.Runtime.Scenes.Register(new SceneDefinition("next", () => built = true, progress =>
        {
            progress.Report(0.5f);
            // The timeout keeps the worker from blocking forever if an assert fails before release
            // is set.
            release.Wait(TimeSpan.FromSeconds(5));
        }));
        var op = host.Runtime.Scenes.LoadSceneAsync("next")!;
        op.allowSceneActivation = false;
        // Preparation fills the first 0.9 of the progress, so a reported 0.5 shows up as 0.5 * 0.9
        // = 0.45.
        Assert.True(StepUntil(host, () => op.progress >= 0.45f));
        Assert.True(op.progress < 0.9f);
        release.Set();
        Assert.True(StepUntil(host, () => op.progress >= 0.9f));
        host.Step(5);
        Assert.Equal(0.9f, op.progress);
        Assert.False(built);
        op.allowSceneActivation = true;
        host.Step();
        Assert.True(op.isDone);
        Assert.True(built);
        Assert.Equal(1f, op.progress);
    }

    /// <summary>Steps frames in real time, since the preparation runs on a worker thread.</summary>
    private static bool StepUntil(HeadlessHost host, Func<bool> condition)
    {
        var deadline = Environment.TickCount64 + 5000;
        while (!condition())
        {
            // Gives up with false after five seconds. The condition is tested before each step, so
            // no frame runs if it already holds.
            if (Environment.TickCount64 > deadline) return false;
            host.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    [Fact]
    public void Activation_destroys_the_old_scene_but_keeps_persistent_objects()
    {
        using var host = new HeadlessHost();
        GameObject? old = null, kept = null, keptChild = null;
        host.LoadScene(new SceneDefinition("first", () =>
        {
            old = new GameObject("old");
            kept = new GameObject("kept");
            // Only the parent is marked as persistent, so the child must survive through its
            // parent.
            keptChild = new GameObject("child", kept.transform);
            EngineObject.DontDestroyOnLoad(kept);
        }));
        host.Runtime.Scenes.Register(new SceneDefinition("second", () => new GameObject("fresh")));
        host.Runtime.Scenes.LoadScene("second");
        host.Step();
        // The variable still holds a reference, so the comparison is true only because
        // GameObject's own equality treats a destroyed object as null; Assert.Null would fail
        // here.
        Assert.True(old == null);
        Assert.True(kept != null && keptChild != null);
        Assert.Equal("second", host.Runtime.Scenes.ActiveSceneName);
        Assert.NotNull(host.Runtime.AllObjects.FirstOrDefault(g => g.name == "fresh"));
    }

    [Fact]
    public void Unknown_scene_is_an_error_not_a_crash()
    {
        using var host = new HeadlessHost();
        Assert.Null(host.Runtime.Scenes.LoadSceneAsync("nowhere"));
        Assert.Equal(1, host.Log.ErrorCount);
    }
}
