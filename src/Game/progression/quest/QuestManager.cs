using Engine;

namespace Tarvelin.Quest;

/// <summary>
/// The three quests, kept in "quest.dat". Progress arrives as QuestUpdate messages; a claimed quest waits
/// twelve hours and is then replaced by a quest none of the others shows.
/// </summary>
public class QuestManager : SavedService
{
    public const string FileName = "quest.dat";
    public const int MaxQuests = 3;
    public const double CountdownQuestByHours = 12.0;

    public QuestProfileManagerSO questProfileManager = new();

    private readonly List<QuestBundle> questBundles = [];
    private QuestData data = new();

    public QuestManager()
        : base(EventID.QuestUpdate)
    {
    }

    public QuestData Data => data;

    public int TotalQuests => data.Quests.Count;

    /// <summary>Locked below its level, and while no player record exists yet.</summary>
    public bool IsLock => Owner is not { } owner || owner.IsLockFeature((int)NavType.Quests);

    public override void Load()
    {
        data = SaveFiles.Current.Open<QuestData>(FileName);
        data.Sanitize(questProfileManager, MaxQuests, Clock.Now.Ticks + (long)(CountdownQuestByHours * TimeSpan.TicksPerHour));
    }

    public override void Save() => SaveFiles.Current.Save(FileName, data);

    /// <summary>Starts the quests once they are open; without a player record it waits for the scene start.</summary>
    public override void Init()
    {
        if (Owner is null || IsLock) return;
        if (TotalQuests == 0) CreateNewQuests();
        else UpdateQuests();
        BuildBundles();
    }

    public void CreateNewQuests()
    {
        var box = new RandomNumberBox(0, questProfileManager.Count - 1);
        while (TotalQuests < MaxQuests && box.HasNumber()) data.Quests.Add(new Quest(box.GetNumber()));
        Save();
    }

    /// <summary>Replaces every claimed quest whose wait is over.</summary>
    public void UpdateQuests()
    {
        ReplaceTimedOut();
        Save();
    }

    /// <summary>The scene-start update: creates the quests when there are none, replaces the timed-out ones, builds every missing slot.</summary>
    public void TryUpdateQuests()
    {
        ListenToScene();
        if (IsLock) return;
        if (TotalQuests == 0) CreateNewQuests();
        else ReplaceTimedOut();
        if (TotalQuests < MaxQuests) TopUp();
        BuildBundles();
        Save();
    }

    /// <summary>Replaces the quest of one slot by one no slot shows, and saves.</summary>
    public void NewQuest(int index)
    {
        if (!IsValidQuest(index)) return;
        Replace(index);
        BuildBundles();
        Save();
    }

    public QuestBundle? GetQuestBundle(int index) => index >= 0 && index < questBundles.Count ? questBundles[index] : null;

    public bool IsValidQuest(int index) => index >= 0 && index < TotalQuests;

    public void UpdateQuest(QuestType questType, int amount)
    {
        if (IsLock) return;
        data.UpdateQuest((int)questType, amount);
    }

    /// <summary>How many quests wait to be claimed.</summary>
    public int GetNotify() => questBundles.Count(b => b.GetStatus() == QuestStatus.Reward);

    /// <summary>Claims a finished quest: marked claimed and saved before its coins are paid.</summary>
    public bool Claim(QuestBundle bundle)
    {
        if (bundle.GetStatus() != QuestStatus.Reward) return false;
        bundle.data.SetCompleted(CountdownQuestByHours);
        Save();
        if (bundle.profile.Reward.rewardType == RewardType.Coin) Owner?.AddCoinAndSave(bundle.profile.Reward.rewardValue);
        return true;
    }

    public override void EventUpdate<T>(EventData<T> eventData)
    {
        if (eventData is EventData<QuestMessage> { eventID: EventID.QuestUpdate } message)
            UpdateQuest(message.data.type, message.data.amount);
    }

    private void ReplaceTimedOut()
    {
        for (var i = 0; i < TotalQuests; i++)
        {
            if (data.Quests[i].IsOutOfTime()) Replace(i);
        }
    }

    private void Replace(int index)
    {
        var box = UnusedProfiles();
        if (box is { } unused && unused.HasNumber()) data.Quests[index] = new Quest(unused.GetNumber());
    }

    private void TopUp()
    {
        var box = UnusedProfiles();
        while (TotalQuests < MaxQuests && box is { } unused && unused.HasNumber()) data.Quests.Add(new Quest(unused.GetNumber()));
    }

    private RandomNumberBox? UnusedProfiles()
    {
        var count = questProfileManager.Count;
        return count < 2 ? null : new RandomNumberBox(0, count - 1, data.GetProfileIds());
    }

    private void BuildBundles()
    {
        questBundles.Clear();
        foreach (var quest in data.Quests)
        {
            if (questProfileManager.GetQuestProfile(quest.ProfileId) is { } profile) questBundles.Add(new QuestBundle(profile, quest));
        }
    }
}
