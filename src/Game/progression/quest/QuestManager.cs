using Engine;

namespace Tarvelin.Quest;

/// <summary>The three daily quests.</summary>
public class QuestManager : Behaviour
{
    public void TryUpdateQuests() { }
}
