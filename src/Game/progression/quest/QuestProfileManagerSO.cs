namespace Tarvelin.Quest;

/// <summary>The quest profiles; a quest's profile id is its index here, the value of its <see cref="QuestType"/>.</summary>
public class QuestProfileManagerSO
{
    public QuestProfileSO[] questProfiles = [];

    public int Count => questProfiles.Length;

    public QuestProfileSO? GetQuestProfile(int index) => IsValidQuest(index) ? questProfiles[index] : null;

    public bool IsValidQuest(int index) => index >= 0 && index < questProfiles.Length;
}
