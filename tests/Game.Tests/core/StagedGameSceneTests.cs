/*
 * Checks that a game scene built over several frames ends up the same as one built in a single
 * call. Wake sets up a fresh world, loads the scene either way and records its objects and pool
 * fill when sceneLoaded fires; the test then compares the two records.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.core;

public class StagedGameSceneTests
{
    [Fact]
    public void The_game_scene_staged_over_frames_wakes_with_every_object_and_full_pools_as_one_built_at_once()
    {
        var atOnce = Wake(staged: false);
        var staged = Wake(staged: true);
        // The two differences come first because they show just the objects missing on either
        // side; the full comparison after them also catches duplicates.
        Assert.Empty(atOnce.Objects.Except(staged.Objects));
        Assert.Empty(staged.Objects.Except(atOnce.Objects));
        Assert.Equal(atOnce.Objects, staged.Objects);
        Assert.All(staged.Pools, p => Assert.Equal(p.Size, p.Idle));
        Assert.Equal(0, staged.Errors);
    }

    private sealed record Woken(List<string> Objects, List<(int Size, int Idle)> Pools, int Errors);

    /// <summary>The game scene's objects at the moment it wakes: path, active flag and components of each.</summary>
    private static Woken Wake(bool staged)
    {
        using var world = new GameWorld();
        Resources.Register(Global.ResourceName, GlobalTemplate.Create());
        Global.CreateGlobal();
        OutsideServicesTemplate.Instantiate();
        var scenes = world.Host.Runtime.Scenes;
        Woken? woken = null;
        // The record is taken inside the event, before later frames can change the scene. Errors
        // are filled in at the end, to include those logged by the last step.
        scenes.sceneLoaded += _ => woken = new Woken(Describe(world.Host.Runtime), PoolFill(), 0);
        if (!staged) world.Host.LoadScene(GameScene.Create());
        else
        {
            scenes.Register(GameScene.Create());
            scenes.LoadSceneAsync(nameof(SceneType.GamePlay));
            // Sleeping gives background work real time to finish, and the frame limit ends the
            // loop if the scene never loads.
            for (var frame = 0; woken is null && frame < 5000; frame++)
            {
                world.Host.Step();
                Thread.Sleep(1);
            }
        }
        world.Host.Step();
        return woken! with { Errors = world.Host.Log.ErrorCount };
    }

    /// <summary>
    /// Ordinal sorting makes the lists comparable even if the two ways create objects in a
    /// different order.
    /// </summary>
    private static List<string> Describe(Runtime runtime) =>
    [
        .. runtime.AllObjects
            .Where(go => go.scene == nameof(SceneType.GamePlay))
            .Select(go => $"{Path(go.transform)} {go.activeSelf} {string.Join(",", go.GetComponents<Component>().Select(c => c.GetType().Name))}")
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// Climbs to the root, so a child reads as "Root/Child" and equal names under different parents
    /// stay distinct.
    /// </summary>
    private static string Path(Transform t) => t.parent is null ? t.gameObject.name : Path(t.parent) + "/" + t.gameObject.name;

    private static List<(int Size, int Idle)> PoolFill() => [.. PoolManager.Instance!.pools.Select(p => (p.size, p.objects.Count))];
}
