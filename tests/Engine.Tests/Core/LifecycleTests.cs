/*
 * Pins down the order in which the engine calls lifecycle hooks, and when a destroyed object
 * starts to compare equal to null. Most tests attach Recorder behaviours that share one journal
 * list, step a HeadlessHost by hand and compare the journal with the expected sequence. The
 * callback given to AddComponent matters here: it fills in the recorder before Awake can run, so
 * the first hooks already land in the shared list. Objects are created after the host and live no
 * longer than it does.
 */
namespace Engine.Tests.Core;


public class LifecycleTests
{
    [Fact]
    public void Active_object_gets_awake_enable_then_start_before_first_update()
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        var journal = new List<string>();
        var go = new GameObject("a");
        go.AddComponent<Recorder>(r => r.journal = journal);
        Assert.Equal(["r.Awake", "r.OnEnable"], journal);
        // At 50 frames per second this one frame contains exactly one FixedUpdate.
        host.Step();
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate"], journal);
    }

    [Fact]
    public void Disposing_the_host_disables_and_destroys_every_live_object_kept_or_not()
    {
        var journal = new List<string>();
        using (var host = new HeadlessHost())
        {
            var kept = new GameObject("kept");
            EngineObject.DontDestroyOnLoad(kept);
            kept.AddComponent<Recorder>(r => { r.journal = journal; r.label = "kept"; });
            var parent = new GameObject("parent");
            new GameObject("child", parent.transform).AddComponent<Recorder>(r => { r.journal = journal; r.label = "child"; });
            host.Step();
            // Drops the start-up and frame entries so that the comparison below sees the teardown
            // alone.
            journal.Clear();
        }
        Assert.Equal(["kept.OnDisable", "kept.OnDestroy", "child.OnDisable", "child.OnDestroy"], journal);
    }

    [Fact]
    public void Component_on_inactive_parent_wakes_only_when_activated()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.transform);
        child.AddComponent<Recorder>(r => r.journal = journal);
        // Stepping while the parent is inactive must not wake the child, not even for Awake.
        host.Step(3);
        Assert.Empty(journal);
        parent.SetActive(true);
        Assert.Equal(["r.Awake", "r.OnEnable"], journal);
        // The second activation repeats OnEnable but not Awake, which a component gets once.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.OnDisable", "r.OnEnable"], journal);
    }

    [Fact]
    public void Disabling_during_update_stops_updates_and_enabling_resumes_without_second_start()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>(x => { x.journal = journal; x.onUpdate = self => self.enabled = false; });
        host.Step(3);
        Assert.Equal(1, journal.Count(e => e == "r.Update"));
        Assert.Contains("r.OnDisable", journal);
        // Cleared before enabling, or the next Update would switch the recorder off again. The
        // final count of three is one update before the pause and two after.
        r.onUpdate = null;
        r.enabled = true;
        host.Step(2);
        Assert.Equal(1, journal.Count(e => e == "r.Start"));
        Assert.Equal(3, journal.Count(e => e == "r.Update"));
    }

    [Fact]
    public void Destroy_during_iteration_is_safe_and_references_gone_after_the_frame()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var victim = new GameObject("victim");
        victim.AddComponent<Recorder>(x => { x.journal = journal; x.label = "v"; });
        var killer = new GameObject("killer");
        killer.AddComponent<Recorder>(x => { x.journal = journal; x.label = "k"; x.onUpdate = _ => EngineObject.Destroy(victim); });
        host.Step();
        // The variable still holds a reference; the engine's own equality operator is what reports
        // a destroyed object as null.
        Assert.True(victim == null);
        Assert.Equal(["v.OnDisable", "v.OnDestroy"], journal.Where(e => e.StartsWith("v.On") && e != "v.OnEnable"));
        host.Step();
        // Entries before OnDestroy are skipped, because the victim may update in the frame that
        // destroys it.
        Assert.DoesNotContain("v.Update", journal.SkipWhile(e => e != "v.OnDestroy"));
    }

    [Fact]
    public void Destroyed_object_still_compares_live_until_frame_ends()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        var seenDuringFrame = false;
        go.AddComponent<Recorder>(x => x.onUpdate = self =>
        {
            EngineObject.Destroy(self.gameObject);
            // Destroy takes effect at the end of the frame, so the object still compares as live
            // on the line after the call.
            seenDuringFrame = self.gameObject != null;
        });
        host.Step();
        Assert.True(seenDuringFrame);
        Assert.True(go == null);
        Assert.False(go);
    }

    [Fact]
    public void Second_singleton_destroys_itself_in_awake()
    {
        using var host = new HeadlessHost();
        // The static field outlives a host, so a leftover instance from another run could make the
        // first object destroy itself.
        Single.instance = null;
        var first = new GameObject("first").AddComponent<Single>();
        var second = new GameObject("second").AddComponent<Single>();
        host.Step();
        Assert.Same(first, Single.instance);
        Assert.True(second == null);
        Assert.Equal(1, first.updates);
    }

    [Fact]
    public void Template_children_wake_after_the_whole_tree_is_built()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var template = Template<Recorder>.Of("root", go =>
        {
            // The journal is assigned after AddComponent returns, which works because a template
            // holds back Awake until its build function has finished. Outside a template the
            // callback form is needed.
            var r = go.AddComponent<Recorder>();
            r.journal = journal;
            journal.Add("built root");
            var child = new GameObject("child", go.transform);
            child.AddComponent<Recorder>(c => { c.journal = journal; c.label = "c"; });
            journal.Add("built child");
            return r;
        });
        var made = EngineObject.Instantiate(template);
        Assert.Equal(["built root", "built child", "r.Awake", "r.OnEnable", "c.Awake", "c.OnEnable"], journal);
        Assert.Equal("root", made.gameObject.name);
    }

    private sealed class Single : Behaviour
    {
        public static Single? instance;
        public int updates;

        protected internal override void Awake()
        {
            // The early return keeps the doomed newcomer from replacing the instance already in
            // place.
            if (instance != null) { Destroy(gameObject); return; }
            instance = this;
        }

        protected internal override void Update() => updates++;
    }
}
