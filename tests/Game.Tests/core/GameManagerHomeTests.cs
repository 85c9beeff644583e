/*
 * Checks the state a game scene is in once built, before any match starts: camera, panels,
 * background, timer and chosen landscape. GameSceneWorld takes a callback that edits the player's
 * data and, in some tests, a seed for the layout draw. Each test builds its own scene and disposes
 * it, and most only read the result.
 */
using Tarvelin;
using Tarvelin.Shop;

namespace Game.Tests.core;

public class GameManagerHomeTests
{
    [Fact]
    public void Scene_start_enters_the_home_state()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 3);
        Assert.False(GameManager.EndGame);
        Assert.True(Static.IsInGame);
        Assert.True(ShopManager.AllowAdGetCoin);
        Assert.Equal(CameraController.PosType.Draw, scene.Camera.currentPos);
        Assert.True(scene.Camera.Orthographic);
        Assert.Equal(4, scene.Camera.targetGroup.Count);
        var walls = scene.Find<WallController>();
        // Order matters here: the two walls must be the first of the four camera targets.
        Assert.Equal([walls.LeftWall, walls.RightWall], scene.Camera.targetGroup.Take(2).Select(e => e.target));
        Assert.Equal(NavType.Home, scene.UI.currentNavType);
        Assert.True(scene.UI.basePanel!.gameObject.activeSelf);
        Assert.False(scene.Landscape.currentLandscape!.activeSelf);
        var environment = scene.Find<EnvironmentController>();
        Assert.True(environment.drawBackground!.activeSelf);
        Assert.False(environment.waterEffect!.gameObject.activeSelf);
        Assert.Null(scene.Find<BattleTimer>().timerRoutine);
        Assert.Equal(0, scene.Host.Log.ErrorCount);
    }

    [Fact]
    public void The_drawing_tutorial_hides_the_base_panel_again()
    {
        using var scene = new GameSceneWorld();
        // Confirms the precondition: untouched data leaves the drawing tutorial on, which is why
        // the panel ends up hidden while the state is still Home.
        Assert.True(DataManager.Instance!.IsDrawTutorial);
        Assert.Equal(NavType.Home, scene.UI.currentNavType);
        Assert.False(scene.UI.basePanel!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(19)]
    [InlineData(29)]
    [InlineData(99)]
    public void Boss_levels_always_build_the_boss_layout(int level)
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = level);
        Assert.Equal(LandscapeController.BossIndex, scene.Landscape.currentIndex);
        Assert.Equal("Boss Landscape", scene.Landscape.currentLandscape!.name);
    }

    /// <summary>
    /// Mostly the neighbours of boss levels, where a boundary slip would show.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(8, 2)]
    [InlineData(10, 3)]
    [InlineData(18, 4)]
    [InlineData(20, 5)]
    public void Other_levels_pick_an_ordinary_layout(int level, int seed)
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = level, seed);
        var index = scene.Landscape.currentIndex;
        Assert.InRange(index, 0, ArenaLayouts.OrdinaryCount - 1);
        // The index counts from 0 and the name from 1, so index 0 is "Landscape 1".
        Assert.Equal($"Landscape {index + 1}", scene.Landscape.currentLandscape!.name);
    }

    [Fact]
    public void Ordinary_layouts_are_all_drawn_over_many_seeds()
    {
        var seen = new HashSet<int>();
        // The seeds are fixed, so the outcome repeats. Adding a layout or changing how random
        // numbers are used may call for more seeds.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var scene = new GameSceneWorld(d => d.LevelIndex = 5, seed);
            seen.Add(scene.Landscape.currentIndex);
        }
        Assert.Equal(ArenaLayouts.OrdinaryCount, seen.Count);
    }
}
