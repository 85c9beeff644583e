/*
 * Checks scene reloads through TransitionScene: their minimum duration, what survives them and
 * what they stop. Each test starts from a full GameSceneWorld, keeps a reference to something from
 * before the reload, and compares it with what is found afterwards.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.core;

public class TransitionSceneTests
{
    [Fact]
    public void A_transition_reloads_the_game_scene_after_at_least_two_seconds()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 4);
        var oldManager = scene.GameManager;
        var transition = TransitionScene.Instance!;
        scene.Notify(EventID.Play);
        // The bot's death wins the round, which is why the level moves from 4 to 5 below.
        scene.Notify(EventID.Die, CartType.Bot);
        transition.LoadSceneAsync((int)SceneType.GamePlay);
        Assert.True(transition.canvas.activeSelf);
        scene.Host.RunFor(1.95f);
        // An engine object counts as true while it lives, so the old manager's end marks the
        // moment of the reload. It must fall between 1.95 and 2.15 seconds.
        Assert.True(oldManager);
        Assert.True(scene.Host.RunUntil(() => !oldManager, 0.2f));
        scene.Host.Step(2);
        Assert.False(transition.canvas.activeSelf);
        Assert.Same(transition, TransitionScene.Instance);
        Assert.NotSame(oldManager, scene.GameManager);
        Assert.False(GameManager.EndGame);
        Assert.Equal(5, scene.Data.LevelIndex);
        Assert.Single(EngineObject.FindObjectsOfType<TransitionScene>(includeInactive: true));
        Assert.Equal(0, scene.Host.Log.ErrorCount);
    }

    [Fact]
    public void The_active_scene_can_be_reloaded_and_the_registry_follows_the_new_managers()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 2);
        var oldCarts = scene.Find<CartManager>();
        TransitionScene.Instance!.LoadActiveSceneAsync();
        scene.Host.RunFor(2.5f);
        var carts = scene.Find<CartManager>();
        Assert.NotSame(oldCarts, carts);
        Assert.Same(carts, Global.Instance!.GetService<CartManager>(Global.ServiceType.CartManager));
        // Adding a service to an occupied slot logs a warning, so an empty list shows that the old
        // managers had left the registry first.
        Assert.Empty(scene.Host.Log.Warnings);
    }

    [Fact]
    public void Tweens_running_when_a_transition_starts_are_stopped_at_once()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 2);
        var value = 0f;
        var marker = new object();
        Tweens.To(() => value, v => value = v, 10f, 5f).SetTarget(marker);
        scene.Host.Step(3);
        Assert.True(Tweens.IsTweening(marker));
        TransitionScene.Instance!.LoadSceneAsync((int)SceneType.GamePlay);
        // No frame runs between the load call and this check, so the call itself must stop the
        // tween.
        Assert.False(Tweens.IsTweening(marker));
        var stoppedAt = value;
        scene.Host.Step(5);
        Assert.Equal(stoppedAt, value);
    }
}
