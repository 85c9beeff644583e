/*
 * Kinds of quest reward; QuestManager.Claim pays out for Coin.
 */
namespace Tarvelin.Quest;

public enum RewardType
{
    Coin = 0,
}
