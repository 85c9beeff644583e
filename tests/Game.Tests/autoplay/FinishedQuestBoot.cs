using Tarvelin;
using Tarvelin.Quest;

namespace Game.Tests.autoplay;

/// <summary>A level-35 player whose first quest is finished but not claimed, booted with a stand-in match and an autopilot.</summary>
internal static class FinishedQuestBoot
{
    public static Autopilot Start(GameWorld world)
    {
        SaveFiles.Current.Save(DataController.FileName, new Data { LevelIndex = 35 });
        var finished = new Quest((int)QuestType.DefeatABoss);
        finished.AddProgress(1);
        SaveFiles.Current.Save(QuestManager.FileName,
            new QuestData { quests = [finished, new Quest((int)QuestType.Destroy15Balls), new Quest((int)QuestType.Spend200Coins)] });
        GameBoot.Start(world.Host.Runtime);
        StandInMatch.Place();
        return new Autopilot(world.Host.Input, world.Host.Step);
    }
}
