namespace Tarvelin.Quest;

/// <summary>The record of "quest.dat": the quests shown, in slot order.</summary>
public class QuestData
{
    public List<Quest> quests = [];

    public List<Quest> Quests => quests ??= [];

    public int[] GetProfileIds() => [.. Quests.Select(q => q.ProfileId)];

    /// <summary>Adds to every quest of that profile, claimed or not.</summary>
    public void UpdateQuest(int profileId, int amount)
    {
        foreach (var quest in Quests) if (quest.ProfileId == profileId) quest.AddProgress(amount);
    }

    /// <summary>Makes a loaded list sound: no missing entries, no profile outside the catalogue, none shown twice, no wait longer than a claim gives.</summary>
    public void Sanitize(QuestProfileManagerSO profiles, int maxQuests, long latestEndTime)
    {
        var seen = new HashSet<int>();
        quests = [.. Quests.Where(q => q is not null && profiles.IsValidQuest(q.ProfileId) && seen.Add(q.ProfileId)).Take(maxQuests)];
        foreach (var quest in quests) quest.EndTime = Math.Clamp(quest.EndTime, 0L, latestEndTime);
    }
}
