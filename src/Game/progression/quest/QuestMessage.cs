namespace Tarvelin.Quest;

/// <summary>Quest progress carried by the QuestUpdate event.</summary>
public struct QuestMessage(QuestType type, int amount)
{
    public QuestType type = type;

    public int amount = amount;
}
