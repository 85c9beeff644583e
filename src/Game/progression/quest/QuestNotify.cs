using System.Collections;

namespace Tarvelin.Quest;

/// <summary>The quest item's badge: how many quests wait to be claimed.</summary>
public class QuestNotify : NavItemNotify, IEventListenersWithData
{
    private EventManager? subscribedBus;
    private QuestManager? questManager;

    private QuestManager? QuestManager =>
        questManager ? questManager : questManager = Global.Instance?.GetService<QuestManager>(Global.ServiceType.Quest);

    protected override void OnEnable()
    {
        subscribedBus = EventManager.Join(this, EventID.QuestUpdate);
        UpdateNotify();
    }

    protected override void OnDisable()
    {
        EventManager.Leave(ref subscribedBus, this, EventID.QuestUpdate);
        base.OnDisable();
    }

    public override void UpdateNotify() => UpdateNotify(QuestManager?.GetNotify() ?? 0);

    public void EventUpdate<T>(EventData<T> eventData)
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
