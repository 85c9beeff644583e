using Engine;

namespace Tarvelin;

/// <summary>A badge that counts what the coins buy: it counts again a frame after every change of the coin balance.</summary>
public abstract class CoinBadge : BusBadge
{
    protected CoinBadge()
        : base(EventID.UpdateItem)
    {
    }

    public override void EventUpdate<T>(EventData<T> eventData)
    {
        if (eventData is EventData<ItemType> { eventID: EventID.UpdateItem, data: ItemType.Coin }) StartCoroutine(IEUpdateNotify());
    }

    /// <summary>One frame's time later on real time, once the spending or earning is done.</summary>
    private System.Collections.IEnumerator IEUpdateNotify()
    {
        yield return new WaitForSecondsRealtime(Time.unscaledDeltaTime);
        UpdateNotify();
    }
}
