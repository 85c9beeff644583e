/*
 * Boots the game and then reloads GamePlay through TransitionScene, checking that progress carries
 * over and scene objects do not pile up. A reload is followed in two stages: the old GameManager
 * has to disappear, and then the new scene needs a few frames to build its home.
 */
using Engine;
using Game.Tests.core;
using Tarvelin;

namespace Game.Tests.content;

public class MatchLoopTests : FreshWorldTests
{
    [Fact]
    public void Match_after_match_the_scene_reloads_cleanly()
    {
        GameBoot.Start(world.Host.Runtime);
        Assert.True(world.Host.RunUntil(() => world.Host.Runtime.Scenes.ActiveSceneName == "GamePlay", 8f));
        world.Host.Step();
        for (var match = 0; match < 6; match++)
        {
            var manager = EngineObject.FindObjectOfType<GameManager>()!;
            EventManager.Instance!.Notify(EventID.Play);
            // Even rounds kill the bot and odd rounds the player. Of rounds 0 to 5 three are wins,
            // so LevelIndex ends at 3 while six battles count as fought.
            EventManager.Instance.Notify(new EventData<CartType>(EventID.Die, match % 2 == 0 ? CartType.Bot : CartType.Player));
            TransitionScene.Instance!.LoadSceneAsync((int)SceneType.GamePlay);
            // The local still refers to the old manager, which tests as false once the reload has
            // destroyed it.
            Assert.True(world.Host.RunUntil(() => !manager, 3f));
            world.Host.Step(3);
        }
        var data = DataManager.Instance!.Data;
        Assert.Equal(3, data.LevelIndex);
        Assert.Equal(6, data.CareerData.battleFought);
        Assert.Single(EngineObject.FindObjectsOfType<GameManager>());
        Assert.Single(EngineObject.FindObjectsOfType<Global>());
        // Global outlives the reloads, so its CartManager entry must point to the newest scene's
        // manager and not to a destroyed one.
        Assert.Same(EngineObject.FindObjectOfType<CartManager>(), Global.Instance!.GetService<CartManager>(Global.ServiceType.CartManager));
        Assert.False(GameManager.EndGame);
        Assert.Equal(0, world.Host.Log.ErrorCount);
        Assert.Empty(world.Host.Log.Warnings);
    }

    [Fact]
    public void The_transition_screen_stays_in_front_until_the_reloaded_home_is_built()
    {
        GameBoot.Start(world.Host.Runtime);
        Assert.True(world.Host.RunUntil(() => world.Host.Runtime.Scenes.ActiveSceneName == "GamePlay", 8f));
        world.Host.UntilHomeReady();
        var manager = EngineObject.FindObjectOfType<GameManager>()!;
        var transition = TransitionScene.Instance!;
        transition.LoadSceneAsync((int)SceneType.GamePlay);
        Assert.True(world.Host.RunUntil(() => !manager, 3f));
        var framesCovered = 0;
        // Goes on while there is no GameManager at all as well as while its home is unfinished, so
        // the screen has to cover that gap too.
        while (EngineObject.FindObjectOfType<GameManager>() is not { IsHomeReady: true })
        {
            Assert.True(transition.canvas.activeInHierarchy);
            framesCovered++;
            world.Host.Step();
        }
        Assert.False(transition.canvas.activeSelf);
        Assert.InRange(framesCovered, 1, 3);
    }
}
