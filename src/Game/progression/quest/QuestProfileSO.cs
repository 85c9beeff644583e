using Engine;

namespace Tarvelin.Quest;

/// <summary>One quest as authored: its type, icon, description, target and reward.</summary>
public class QuestProfileSO
{
    public QuestType questType;

    public Sprite? icon;

    public string descriptions = "";

    public int targetValue = 1;

    public QuestReward questReward;

    public QuestType Type => questType;

    public Sprite? Icon => icon;

    public string Descriptions => descriptions;

    public int TargetValue => targetValue;

    public QuestReward Reward => questReward;
}
