/*
 * Checks when the loading scene hands over to the game scene. Start registers a small "GamePlay"
 * scene, whose preparation can be held back by the prepared event, and then loads the loading
 * scene; the tests advance frames and watch the active scene's name. Both the bar's own timing and
 * the end of preparation must be reached before the switch.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.core;

public class LoadingSceneTests : IDisposable
{
    private readonly GameWorld world = new();
    private readonly ManualResetEventSlim prepared = new();

    public void Dispose()
    {
        // Set before the world is torn down, so that a preparation still waiting on the event can
        // finish.
        prepared.Set();
        world.Dispose();
        prepared.Dispose();
    }

    /// <summary>Steps frames while the worker thread that prepares the scene finishes in real time.</summary>
    private bool SpinUntil(Func<bool> condition)
    {
        for (var i = 0; i < 2000 && !condition(); i++)
        {
            world.Host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    private string ActiveScene => world.Host.Runtime.Scenes.ActiveSceneName;

    private void Start(bool slowGameScene)
    {
        world.Host.Runtime.Scenes.FixedClock = false;
        // The 30-second limit keeps a failed test from blocking the worker forever.
        Action<IProgress<float>>? prepare = slowGameScene ? _ => prepared.Wait(TimeSpan.FromSeconds(30)) : null;
        world.Host.Runtime.Scenes.Register(new SceneDefinition("GamePlay", () => new GameObject("game"), prepare));
        world.Host.LoadScene(LoadingSceneDefinition.Create());
    }

    [Fact]
    public void A_game_scene_ready_at_once_still_waits_for_the_six_second_bar_and_half_a_second()
    {
        Start(slowGameScene: false);
        // The switch is due at 6 + 0.5 = 6.5 seconds, so it must not have happened at 6.4 and must
        // come within the next 0.3.
        world.Host.RunFor(6.4f);
        Assert.Equal("Loading", ActiveScene);
        Assert.True(world.Host.RunUntil(() => ActiveScene == "GamePlay", 0.3f));
    }

    [Fact]
    public void A_slow_game_scene_is_waited_for_after_the_bar_is_full()
    {
        Start(slowGameScene: true);
        // Eight seconds is well past the bar's own schedule, so only the blocked preparation can
        // still hold the scene back.
        world.Host.RunFor(8f);
        Assert.Equal("Loading", ActiveScene);
        Assert.Equal("100%", EngineObject.FindObjectOfType<LoadingBar>()!.text.text);
        prepared.Set();
        Assert.True(SpinUntil(() => ActiveScene == "GamePlay"));
    }
}
