/*
 * Reads the bonus from DataManager whenever it refreshes and keeps no copy. UpgradeCanvas
 * refreshes and subscribes it on enabling and unsubscribes it on disabling.
 */
using Engine;
using Engine.UI;

namespace Tarvelin.Upgrade;

/// <summary>Shows the bonus one upgrade gives now ("+20%").</summary>
public class UpgradeView : Behaviour, IEventListenersWithData
{
    public UpgradeType upgradeType;

    public Text? valueText;

    private EventManager? subscribedBus;

    public void Setup() => UpdateUpgradeText();

    public void UpdateUpgradeText()
    {
        if (valueText is not null && DataManager.Instance is { } data)
            valueText.text = UpgradeRules.PercentageText(data.GetIncreasePercentage(upgradeType));
    }

    public void RegisterEvent() => subscribedBus = EventManager.Join(this, EventID.Upgrade);

    public void UnregisterEvent() => EventManager.Leave(ref subscribedBus, this, EventID.Upgrade);

    public void EventUpdate<T>(EventData<T> eventData)
    {
        // Other types are ignored, since buying one upgrade leaves the other bonuses as they were.
        if (eventData is EventData<UpgradeType> { eventID: EventID.Upgrade } upgrade && upgrade.data == upgradeType) UpdateUpgradeText();
    }
}
