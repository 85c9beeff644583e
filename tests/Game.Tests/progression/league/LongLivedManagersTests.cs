/*
 * Checks that the league and quest managers survive being created early and outliving scenes. The
 * first test assembles the world by hand, global object first and scene later, to observe the
 * managers before a player record is loaded. The other two begin from a complete GameSceneWorld:
 * one loads a second scene and sends events on its bus, the other prepares saves that make two
 * popups due at once.
 */
using Engine;
using Game.Tests.core;
using Tarvelin;
using Tarvelin.League;
using Tarvelin.Quest;

namespace Game.Tests.progression.league;

/// <summary>The league and quest managers live on the global object, longer than any player record or bus.</summary>
public class LongLivedManagersTests
{
    private static readonly DateTime Start = new(2026, 8, 3, 7, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Made_before_any_player_record_the_managers_wait_and_the_scene_start_builds_the_season_and_quests()
    {
        using var world = new GameWorld();
        Clock.Set(Start);
        // The save is on disk before the managers exist, but nothing has loaded it yet, so they
        // must still come up empty.
        SaveFiles.Current.Save(DataController.FileName, new Data { LevelIndex = 40 });
        // The template has to be registered under this name before the global object is created.
        Resources.Register(Global.ResourceName, GlobalTemplate.Create());
        Global.CreateGlobal();
        world.Host.Step();
        var league = Global.Instance!.GetService<LeagueManager>(Global.ServiceType.League)!;
        var quests = Global.Instance.GetService<QuestManager>(Global.ServiceType.Quest)!;
        Assert.Empty(league.Data.Bots);
        Assert.Equal(0, quests.TotalQuests);
        // Waiting managers must not write either: a file saved now would hold a season without
        // bots and an empty quest list.
        Assert.False(SaveFiles.Current.Exists(LeagueManager.FileName));
        Assert.False(SaveFiles.Current.Exists(QuestManager.FileName));
        OutsideServicesTemplate.Instantiate();
        world.Host.LoadScene(GameScene.Create());
        world.Host.Step();
        Assert.Equal(LeagueManager.BotAmount, league.Data.Bots.Length);
        Assert.Equal(QuestManager.MaxQuests, quests.TotalQuests);
        Assert.NotNull(quests.GetQuestBundle(2));
        // Catches errors logged at any stage, including the frame the managers spent without a
        // record.
        Assert.Equal(0, world.Host.Log.ErrorCount);
    }

    [Fact]
    public void After_a_scene_load_the_managers_read_the_new_record_and_hear_the_new_bus()
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 40, clockUtc: Start);
        var quests = Global.Instance!.GetService<QuestManager>(Global.ServiceType.Quest)!;
        var firstBus = scene.Bus;
        scene.Host.LoadScene(GameScene.Create());
        scene.Host.Step(2);
        // Guards the test itself: with the same bus kept, the events below would prove nothing
        // about subscribing again.
        Assert.False(ReferenceEquals(firstBus, scene.Bus));
        Assert.Same(DataManager.Instance!.Data, scene.League.MainData);
        // Takes the type from the first quest, so the message matches whichever quest was drawn.
        var type = (QuestType)quests.Data.Quests[0].ProfileId;
        scene.Bus.Notify(new EventData<QuestMessage>(EventID.QuestUpdate, new QuestMessage(type, 3)));
        Assert.Equal(3, quests.Data.Quests[0].Progress);
        // The event carries the skin number offset by SkinType.Character; the league must take the
        // offset off again and store 5.
        scene.Bus.Notify(new EventData<SkinEventData>(EventID.ChangeSkin, new SkinEventData(CartType.Player, (int)SkinType.Character + 5)));
        Assert.Equal(5, scene.League.Data.Player.AvatarId);
    }

    [Fact]
    public void Popups_due_at_the_scene_start_wait_their_turn_instead_of_replacing_each_other()
    {
        using var scene = new GameSceneWorld(d =>
        {
            d.LevelIndex = 40;
            // Holding this item makes the inventory popup due at the start, alongside the league's
            // end popup.
            d.InventoryData.AddItem(10000, 1);
        }, clockUtc: Start, saves: () =>
        {
            var data = new LeagueData();
            // A negative offset puts the end in the past, so the season has already run out when
            // it is loaded.
            data.UpdateEndTime(-5);
            data.Bots = [.. Enumerable.Range(0, LeagueManager.BotAmount).Select(i => new GamerData(i, i % 8, GamerType.Bot))];
            SaveFiles.Current.Save(LeagueManager.FileName, data);
        });
        var end = Assert.IsType<LeagueEndCanvas>(scene.UI.CurrentPopup);
        end.Hide();
        // The waiting popup appears on the frame after the first one is hidden.
        scene.Host.Step();
        Assert.IsType<InventoryInfoCanvas>(scene.UI.CurrentPopup);
        Assert.True(scene.Data.InventoryData.OpenedInfo);
        // Closing the end popup has also replaced the expired season with a running one.
        Assert.False(scene.League.Data.IsTimeout());
    }
}
