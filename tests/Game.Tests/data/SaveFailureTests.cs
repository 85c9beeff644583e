/*
 * Boots the whole game on a disk that can be told to fail, and checks that progress stays in
 * memory, that the notice banner is shown and that saving is retried. Both tests reach the
 * GamePlay scene with a working disk and break it afterwards. The first then repairs the disk and
 * expects the held progress to land; the second leaves it broken and counts the attempts.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.data;

public class SaveFailureTests : FreshWorldTests
{
    private readonly BrokenDisk disk = new();

    /// <summary>
    /// The disk has to be in place before a test boots the game, because the boot already uses the
    /// save files.
    /// </summary>
    public SaveFailureTests() => SaveFiles.Files = disk;

    private int LevelOnDisk => SaveFiles.Current.Load<Data>(DataController.FileName).LevelIndex;

    private GameObject Banner => EngineObject.FindObjectOfType<SaveNotice>()!.banner!;

    [Fact]
    public void Matches_won_while_saving_fails_survive_scene_loads_and_land_once_the_disk_recovers()
    {
        GameBoot.Start(world.Host.Runtime);
        Assert.True(world.Host.RunUntil(() => world.Host.Runtime.Scenes.ActiveSceneName == "GamePlay", 8f));
        world.Host.Step();
        Assert.False(Banner.activeSelf);
        disk.Broken = true;
        for (var match = 1; match <= 3; match++)
        {
            var manager = EngineObject.FindObjectOfType<GameManager>()!;
            EventManager.Instance!.Notify(EventID.Play);
            EventManager.Instance.Notify(new EventData<CartType>(EventID.Die, CartType.Bot));
            TransitionScene.Instance!.LoadSceneAsync((int)SceneType.GamePlay);
            // The manager found in this pass turns false once its scene is gone, which proves the
            // reload; the next pass looks up a new one.
            Assert.True(world.Host.RunUntil(() => !manager, 3f));
            world.Host.Step(3);
            Assert.Equal(match, DataManager.Instance!.Data.LevelIndex);
            Assert.True(Banner.activeSelf);
        }
        Assert.Equal(0, LevelOnDisk);
        // More failures than matches, yet a single logged error: repeated attempts must not flood
        // the log.
        Assert.True(disk.FailedFlushes > 3);
        Assert.Single(world.Host.Log.Errors, e => e.Contains("Could not save data.dat", StringComparison.Ordinal));

        disk.Broken = false;
        Assert.True(world.Host.RunUntil(() => !Banner.activeSelf, SaveNoticeLayout.RetrySeconds + 1f));

        Assert.Equal(3, LevelOnDisk);
        Assert.False(SaveFiles.Pending.Any);
    }

    [Fact]
    public void A_save_that_keeps_failing_is_tried_again_on_the_timer()
    {
        GameBoot.Start(world.Host.Runtime);
        Assert.True(world.Host.RunUntil(() => world.Host.Runtime.Scenes.ActiveSceneName == "GamePlay", 8f));
        world.Host.Step();
        disk.Broken = true;
        DataManager.Instance!.AddCoinAndSave(5);
        var afterChange = disk.FailedFlushes;

        // Two full retry periods and half a second of slack, counted from after the change so that
        // its own failed save is left out.
        world.Host.RunFor(SaveNoticeLayout.RetrySeconds * 2 + 0.5f);

        Assert.InRange(disk.FailedFlushes - afterChange, 2, 3);
    }
}
