/*
 * Claim states of a quest, numbered to index QuestInfoView's arrays.
 */
namespace Tarvelin.Quest;

public enum QuestStatus
{
    InProgress = 0,
    Reward = 1,
    Complete = 2,
}
