namespace Tarvelin.Quest;

/// <summary>What a claimed quest pays.</summary>
public struct QuestReward(RewardType rewardType, int rewardValue)
{
    public RewardType rewardType = rewardType;

    public int rewardValue = rewardValue;
}
