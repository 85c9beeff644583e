/*
 * Checks both ways a Singleton gets its instance: made on first access, or found in the scene.
 * Each way has its own nested type, so that the instance of one cannot affect the other.
 */
using Engine;
using Olvaro.Core.Utils;

namespace Game.Tests.core;

public class SingletonTests : FreshWorldTests
{
    private sealed class Created : Singleton<Created>
    {
        public int inits;

        /// <summary>
        /// Counts initialisations, so reading Instance twice must still leave inits at 1.
        /// </summary>
        protected override void OnInit() => inits++;
    }

    private sealed class Placed : Singleton<Placed>;

    [Fact]
    public void Instance_is_created_once_with_its_named_persistent_object()
    {
        var made = Created.Instance;
        Assert.Same(made, Created.Instance);
        Assert.True(Created.HasInstance);
        Assert.Equal(typeof(Created).FullName + " (Singleton)", made.gameObject.name);
        Assert.True(made.gameObject.IsPersistent);
        Assert.Equal(1, made.inits);
    }

    [Fact]
    public void An_instance_already_in_the_scene_is_found_and_a_second_destroys_itself()
    {
        var placed = new GameObject("placed").AddComponent<Placed>();
        Assert.Same(placed, Placed.Instance);
        // The earlier instance wins; the newcomer is gone after one frame.
        var extra = new GameObject("extra").AddComponent<Placed>();
        world.Host.Step();
        Assert.True(extra == null);
        Assert.Same(placed, Placed.Instance);
    }
}
