/*
 * Checks the service registry and its start-up hook. The registry tests put a bare Global on a
 * plain object and read the host's log to see which calls warn; the start-up tests go through
 * Global.CreateGlobal, whose outcome depends on whether a template is registered under
 * Global.ResourceName. Each test gets its own world, and Dispose removes the registration again.
 */
using Engine;
using Tarvelin;
using Tarvelin.Audio;

namespace Game.Tests.core;

public class GlobalTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose()
    {
        // One start-up test registers this resource and another relies on it being absent, so it
        // must not carry over between tests.
        Resources.Unregister(Global.ResourceName);
        world.Dispose();
    }

    private static Global MakeRegistry() => new GameObject("registry").AddComponent<Global>();

    [Fact]
    public void Adding_twice_warns_and_overwrites()
    {
        var registry = MakeRegistry();
        var first = new GameObject("a").AddComponent<VibrationManager>();
        var second = new GameObject("b").AddComponent<VibrationManager>();
        registry.AddService(Global.ServiceType.Vibration, first);
        // The first add has to be silent, so that the warning checked below can only come from the
        // second.
        Assert.Empty(world.Host.Log.Warnings);
        registry.AddService(Global.ServiceType.Vibration, second);
        Assert.Equal(["Service of type Vibration already exists. Overwriting."], world.Host.Log.Warnings);
        Assert.Same(second, registry.GetService<VibrationManager>(Global.ServiceType.Vibration));
    }

    [Fact]
    public void Lookups_of_absent_or_mismatched_services_yield_null()
    {
        var registry = MakeRegistry();
        registry.AddService(Global.ServiceType.Audio, new GameObject("audio").AddComponent<AudioManager>());
        // The slot is filled but holds an AudioManager, so the typed lookup gives null instead of
        // throwing. The next line asks for a slot that was never filled.
        Assert.Null(registry.GetService<VibrationManager>(Global.ServiceType.Audio));
        Assert.Null(registry.GetService<AudioManager>(Global.ServiceType.League));
        Assert.NotNull(registry.GetService<AudioManager>(Global.ServiceType.Audio));
    }

    [Fact]
    public void Removing_an_absent_service_warns_and_changes_nothing()
    {
        var registry = MakeRegistry();
        var vibration = new GameObject("v").AddComponent<VibrationManager>();
        registry.AddService(Global.ServiceType.Vibration, vibration);
        // Quest was never added, so this only logs a warning; the vibration service must still be
        // found afterwards.
        registry.RemoveService(Global.ServiceType.Quest);
        Assert.Equal(["Service of type Quest does not exist."], world.Host.Log.Warnings);
        Assert.Same(vibration, registry.GetService<VibrationManager>(Global.ServiceType.Vibration));
        registry.RemoveService(Global.ServiceType.Vibration);
        Assert.Null(registry.GetService<VibrationManager>(Global.ServiceType.Vibration));
    }

    [Fact]
    public void Start_up_hook_instantiates_the_resource_that_survives_scene_loads()
    {
        // The template is called "made", so the name "[Global]" asserted below shows that
        // CreateGlobal renames the copy.
        Resources.Register(Global.ResourceName, Template.Of("made", go => go.AddComponent<Global>()));
        var made = Global.CreateGlobal();
        Assert.NotNull(made);
        Assert.Equal("[Global]", made!.name);
        Assert.Same(made.GetComponent<Global>(), Global.Instance);
        Assert.True(made.IsPersistent);
        Assert.Equal(0, QualitySettings.vSyncCount);
        Assert.Equal(60, Application.targetFrameRate);
    }

    [Fact]
    public void Start_up_hook_without_the_resource_logs_an_error_and_creates_nothing()
    {
        // Nothing is registered in this test, so the hook reports one error and returns null, and
        // Global.Instance stays unset.
        Assert.Null(Global.CreateGlobal());
        Assert.Single(world.Host.Log.Errors);
        Assert.Null(Global.Instance);
    }
}
