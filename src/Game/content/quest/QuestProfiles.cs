using Tarvelin.Quest;

namespace Tarvelin;

/// <summary>The twelve quests as authored, one per quest type at the index of its value.</summary>
public static class QuestProfiles
{
    private static readonly Lazy<QuestProfileManagerSO> shared = new(Create);

    /// <summary>The profiles as the quest manager needs them at start-up: their icons are not painted yet.</summary>
    public static QuestProfileManagerSO Shared => shared.Value;

    /// <summary>The profiles with their icons painted (on the first call), for the screens built with the game scene.</summary>
    public static QuestProfileManagerSO WithArt()
    {
        var profiles = Shared;
        foreach (var profile in profiles.questProfiles) profile.icon ??= QuestIcons.For(profile.questType);
        return profiles;
    }

    public static QuestProfileManagerSO Create() => new()
    {
        questProfiles =
        [
            Profile(QuestType.Drown5Enemies, "Drown 5 enemies in the water", 5, 300),
            Profile(QuestType.DefeatABoss, "Defeat a boss", 1, 400),
            Profile(QuestType.UpgradeAttack2Times, "Upgrade attack 2 times", 2, 250),
            Profile(QuestType.UpgradeInk2Times, "Upgrade ink 2 times", 2, 250),
            Profile(QuestType.UpgradeArmor2Times, "Upgrade armor 2 times", 2, 250),
            Profile(QuestType.Upgrade3Times, "Buy 3 upgrades", 3, 300),
            Profile(QuestType.Slam5EnemiesIntoTheFloor, "Slam 5 enemies into the floor", 5, 300),
            Profile(QuestType.Destroy15Balls, "Destroy 15 enemy balls", 15, 200),
            Profile(QuestType.Push3EnemiesIntoTheSpikeWall, "Push 3 enemies into the spike wall", 3, 350),
            Profile(QuestType.Spend200Coins, "Spend 200 coins", 200, 150),
            Profile(QuestType.DrawMoreThan50Balls, "Draw 50 balls", 50, 150),
            Profile(QuestType.Collect500Coins, "Collect 500 coins", 500, 200),
        ],
    };

    private static QuestProfileSO Profile(QuestType type, string description, int target, int coins) => new()
    {
        questType = type,
        descriptions = description,
        targetValue = target,
        questReward = new QuestReward(RewardType.Coin, coins),
    };
}
