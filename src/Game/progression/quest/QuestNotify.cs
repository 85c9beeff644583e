using System.Collections;

namespace Tarvelin.Quest;

/// <summary>The quest item's badge: how many quests wait to be claimed.</summary>
public class QuestNotify : BusBadge
{
    private QuestManager? questManager;

    public QuestNotify()
        : base(EventID.QuestUpdate)
    {
    }

    private QuestManager? QuestManager =>
        questManager ? questManager : questManager = Global.Instance?.GetService<QuestManager>(Global.ServiceType.Quest);

    public override void UpdateNotify() => UpdateNotify(QuestManager?.GetNotify() ?? 0);

    public override void EventUpdate<T>(EventData<T> eventData)
    {
        if (eventData.eventID == EventID.QuestUpdate && isActiveAndEnabled) StartCoroutine(IERecount());
    }

    /// <summary>The quests take the same message; they have counted it by the next frame.</summary>
    private IEnumerator IERecount()
    {
        yield return null;
        UpdateNotify();
    }
}
