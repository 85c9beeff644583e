/*
 * Pops up a message box when the bus reports NotEnoughItem for the item kind set on this
 * component. EventUpdate filters the messages and calls Show, which writes the text and starts one
 * sequence: grow, hold, shrink, deactivate. That sequence is kept in showTween, which IsShowing
 * reads, so it decides whether a further request starts anything.
 */
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>A short "Not enough ..." notice for one item kind; a second request while it shows is ignored.</summary>
public class NotEnoughNoti : Behaviour, IEventListenersWithData
{
    public GameObject? container;

    public Text? text;

    public ItemType itemType;

    private Sequence? showTween;
    private EventManager? subscribedBus;

    public bool IsShowing => showTween is { } tween && tween.IsActive();

    protected override void OnEnable() => subscribedBus = EventManager.Join(this, EventID.NotEnoughItem);

    protected override void OnDisable() => EventManager.Leave(ref subscribedBus, this, EventID.NotEnoughItem);

    public void EventUpdate<T>(EventData<T> eventData)
    {
        if (eventData is EventData<ItemType> { eventID: EventID.NotEnoughItem } item && item.data == itemType) Show();
    }

    public void Show()
    {
        if (IsShowing || container is null) return;
        if (text is not null) text.text = Text(itemType);
        var box = container;
        box.SetActive(true);
        box.transform.localScale = System.Numerics.Vector3.Zero;
        // Lasts 0.2 + 1 + 0.2 = 1.4 seconds on unscaled time, so it still plays while an open
        // popup holds the time scale at 0.
        showTween = Tweens.Sequence()
            .Append(box.transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack))
            .AppendInterval(1f)
            .Append(box.transform.DOScale(0f, 0.2f).SetEase(Ease.InBack))
            .AppendCallback(() => box.SetActive(false))
            .SetUpdate(true)
            .SetTarget(box.transform);
    }

    public static string Text(ItemType itemType) => "Not enough " + itemType switch
    {
        ItemType.Coin => "coins",
        ItemType.Skipits => "skipits",
        _ => "keys",
    };
}
