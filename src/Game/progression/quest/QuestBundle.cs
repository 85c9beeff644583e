namespace Tarvelin.Quest;

/// <summary>A quest slot: the quest's profile and its saved progress.</summary>
public class QuestBundle(QuestProfileSO profile, Quest data)
{
    public QuestProfileSO profile = profile;

    public Quest data = data;

    public QuestStatus GetStatus()
    {
        if (data.IsCompleted) return QuestStatus.Complete;
        return data.Progress >= profile.TargetValue ? QuestStatus.Reward : QuestStatus.InProgress;
    }
}
