/*
 * Creates the hint the first time the object is enabled during the tutorial and restarts it with a
 * shorter count when enabled again. The subscription to Upgrade events lasts as long as the hint,
 * even while this object is disabled.
 */
using Engine;

namespace Tarvelin.Upgrade;

/// <summary>On the ink upgrade of a player who has bought nothing yet: a hint to buy more ink, gone after any upgrade.</summary>
public class UpgradeInkTutorial : Behaviour, IEventListenersWithData
{
    public const int FirstCount = 20;
    public const int AgainCount = 3;

    public Transform? target;

    public Template<UpgradeInkToDraw>? upgradeInkToDraw;

    private UpgradeInkToDraw? hint;
    private EventManager? subscribedBus;

    public UpgradeInkToDraw? Hint => hint;

    protected override void OnEnable()
    {
        if (DataManager.Instance is not { IsUpgradeTutorial: true }) return;
        if (hint == null)
        {
            if (upgradeInkToDraw is null || target is null) return;
            Subscribe();
            hint = Instantiate(upgradeInkToDraw, target);
            hint.Setup(FirstCount);
            return;
        }
        hint.Setup(AgainCount);
    }

    protected override void OnDisable()
    {
        // With the hint still alive the subscription stays, so an upgrade made meanwhile can still
        // remove it.
        if (hint == null) Unsubscribe();
    }

    protected override void OnDestroy() => Unsubscribe();

    public void EventUpdate<T>(EventData<T> eventData)
    {
        // Compares only the event, not the upgrade type, so buying armour or attack removes the
        // ink hint too.
        if (eventData.eventID != EventID.Upgrade) return;
        if (hint != null) Destroy(hint.gameObject);
        hint = null;
    }

    private void Subscribe()
    {
        // Prevents joining twice when a new hint is made while the earlier subscription is still
        // held.
        if (subscribedBus is not null) return;
        subscribedBus = EventManager.Join(this, EventID.Upgrade);
    }

    private void Unsubscribe() => EventManager.Leave(ref subscribedBus, this, EventID.Upgrade);
}
