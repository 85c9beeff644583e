/*
 * Starts the game through GameBoot in a fresh world and follows it from the Loading scene into
 * GamePlay. The tests advance the host by frames or by seconds and check the loading bar, the save
 * file, the cover over the new scene and the Global object that outlives the scene change.
 */
using Engine;
using Game.Tests.core;
using Tarvelin;

namespace Game.Tests.content;

public class GameBootTests : FreshWorldTests
{
    private string ActiveScene => world.Host.Runtime.Scenes.ActiveSceneName;

    [Fact]
    public void A_first_start_shows_the_loading_bar_for_six_seconds_then_the_game_scene_and_saves_the_new_player()
    {
        GameBoot.Start(world.Host.Runtime);
        Assert.Equal("Loading", ActiveScene);
        Assert.NotNull(Global.Instance);
        world.Host.Step();
        var bar = EngineObject.FindObjectOfType<LoadingBar>()!;
        Assert.Equal("0%", bar.text.text);
        world.Host.RunFor(3f);
        Assert.InRange(bar.slider.value, 0.45f, 0.55f);
        // At 6.3 seconds the bar is full, but the scene has not changed and nothing is saved yet.
        // The switch must follow within another half second.
        world.Host.RunFor(3.3f);
        Assert.Equal("Loading", ActiveScene);
        Assert.Equal("100%", bar.text.text);
        Assert.False(File.Exists(world.PathOf(DataController.FileName)));
        Assert.True(world.Host.RunUntil(() => ActiveScene == "GamePlay", 0.5f));
        world.Host.UntilHomeReady();
        Assert.True(File.Exists(world.PathOf(DataController.FileName)));
        Assert.StartsWith("Player ", DataManager.Instance!.Data.PlayerName);
        Assert.True(Static.IsInGame);
        Assert.NotNull(Global.Instance);
        Assert.Equal(0, world.Host.Log.ErrorCount);
    }

    [Fact]
    public void The_loading_bar_stays_in_front_of_the_game_scene_until_its_home_is_built()
    {
        GameBoot.Start(world.Host.Runtime);
        Assert.True(world.Host.RunUntil(() => ActiveScene == "GamePlay", 8f));
        // Keeps the root object while it can still be found, because it is checked again after its
        // removal.
        var cover = EngineObject.FindObjectOfType<LoadingScene>()!.loadingBar.transform.root.gameObject;
        var framesCovered = 0;
        // Ends when the home is ready, but also if there is no GameManager. The lower bound of 1
        // on framesCovered catches a loop that never ran.
        while (EngineObject.FindObjectOfType<GameManager>() is { IsHomeReady: false })
        {
            Assert.True(cover.activeInHierarchy);
            framesCovered++;
            world.Host.Step();
        }
        Assert.False(cover.activeInHierarchy);
        world.Host.Step();
        // The variable still holds a reference, so the engine's own == has to tell that the object
        // is destroyed.
        Assert.True(cover == null);
        Assert.Null(EngineObject.FindObjectOfType<LoadingScene>(includeInactive: true));
        Assert.InRange(framesCovered, 1, 3);
    }

    [Fact]
    public void The_global_object_holds_the_six_services_and_survives_loads()
    {
        GameBoot.Start(world.Host.Runtime);
        var global = Global.Instance!;
        Assert.Equal("[Global]", global.gameObject.name);
        Assert.Equal(
            [Global.ServiceType.Vibration, Global.ServiceType.League, Global.ServiceType.Quest,
             Global.ServiceType.Shop, Global.ServiceType.Audio, Global.ServiceType.Inventory],
            global.services.Keys);
        world.Host.RunUntil(() => ActiveScene == "GamePlay", 8f);
        world.Host.Step();
        Assert.Same(global, Global.Instance);
        Assert.True(global);
        // CartManager is not among the six services present after boot; it can be reached through
        // the same Global once GamePlay has loaded.
        Assert.NotNull(global.GetService<CartManager>(Global.ServiceType.CartManager));
    }
}
