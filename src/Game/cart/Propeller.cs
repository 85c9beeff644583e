/*
 * Links the cart's events to the engine: OnEnable subscribes to Fly and Die, and EventUpdate
 * starts or stops the engine from them. Damage taken through the base class ends in CrackOff,
 * which stops the engine and shuts out later Fly events.
 */
using Engine;

namespace Tarvelin;

/// <summary>Lifts the cart while the fly button is held; breaks off for good past its threshold.</summary>
public class Propeller : CrackingPart
{
    public MeshRenderer[] meshRenderers = [];

    public PropellerEngine? engine;

    public bool isCrack;

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.Instance?.Subscribe(EventID.Die, this);
        EventManager.Instance?.Subscribe(EventID.Fly, this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.Instance?.Unsubscribe(EventID.Die, this);
        EventManager.Instance?.Unsubscribe(EventID.Fly, this);
    }

    protected override void ShowCrack(float shown)
    {
        foreach (var renderer in meshRenderers) renderer.material.SetFloat(BallSkin.OpacityProperty, shown);
    }

    protected override void CrackOff()
    {
        base.CrackOff();
        // EventUpdate checks this flag, so a propeller that has broken off ignores both press and
        // release.
        isCrack = true;
        engine?.StopEngine();
    }

    public override void EventUpdate<T>(EventData<T> eventData)
    {
        base.EventUpdate(eventData);
        if (eventData.eventID == EventID.Fly && eventData.data is FlyEventData fly && fly.flyType.IsMatch(type) && !isCrack)
        {
            if (fly.active) engine?.StartEngine();
            else engine?.StopEngine();
        }
        else if (eventData.eventID == EventID.Die)
        {
            // The cart type carried by Die is not compared, so the death of either cart stops the
            // engine.
            engine?.StopEngine();
        }
    }
}
