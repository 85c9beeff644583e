/*
 * Keeps a row of slot images in step with the saved gold-key count. While enabled it listens for
 * UpdateItem events, and both enabling and a gold-key event read the full amount from DataManager
 * again, so no count is stored here to drift.
 */
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The row of gold-key slots: a held key for each key the player has, an empty slot for the rest.</summary>
public class KeyStatus : Behaviour, IEventListenersWithData
{
    public Image[] images = [];

    public Sprite?[] keySprites = new Sprite?[2];

    private DataManager? dataManager;

    private DataManager? DataManager => dataManager ??= DataManager.Instance;

    protected override void OnEnable()
    {
        EventManager.Instance?.Subscribe(EventID.UpdateItem, this);
        // Events sent while this was disabled were not received, so the row is refreshed on
        // enabling.
        if (DataManager != null) SetKey(DataManager.Data.ItemsData.AmountItem(ItemType.GoldKey));
    }

    protected override void OnDisable() => EventManager.Instance?.Unsubscribe(EventID.UpdateItem, this);

    public void EventUpdate<T>(EventData<T> eventData)
    {
        // The event only signals a change of gold keys; the new amount is read from the data
        // below.
        if (eventData is not EventData<ItemType> { eventID: EventID.UpdateItem, data: ItemType.GoldKey }) return;
        if (DataManager != null) SetKey(DataManager.Data.ItemsData.AmountItem(ItemType.GoldKey));
    }

    public void SetKey(int amount)
    {
        // Sprite 0 is the empty slot and 1 the held key: with 3 images and 2 keys, slots 0 and 1
        // get sprite 1 and slot 2 gets sprite 0. Amounts above the slot count simply fill the row.
        for (var i = 0; i < images.Length; i++) images[i].sprite = keySprites[i < amount ? 1 : 0];
    }
}
