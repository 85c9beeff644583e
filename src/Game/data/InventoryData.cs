using Engine.Storage;

namespace Tarvelin;

/// <summary>Owned inventory items by id, and whether the inventory introduction was shown.</summary>
public class InventoryData
{
    public SerializableDictionary<int, int> items = [];

    public bool openedInfo;

    public IReadOnlyDictionary<int, int> Items => items ??= [];

    /// <summary>How many distinct ids are held (an odd file's entry of 0 or less holds nothing).</summary>
    public int Count => Items.Count(pair => pair.Value > 0);

    public bool OpenedInfo { get => openedInfo; set => openedInfo = value; }

    /// <summary>Adds to the id's count; the count never passes int.MaxValue.</summary>
    public void AddItem(int id, int amount)
    {
        items ??= [];
        items[id] = (int)Math.Min((long)GetAmount(id) + amount, int.MaxValue);
    }

    public void AddItems(IEnumerable<InventoryItem?> inventoryItems)
    {
        foreach (var item in inventoryItems)
            if (item is not null) AddItem(item.id, 1);
    }

    public int GetAmount(int id) => Items.TryGetValue(id, out var amount) ? amount : 0;

    /// <summary>Nothing for an absent id; the entry goes once its count reaches 0.</summary>
    public void RemoveItem(int id, int amount)
    {
        if (!Items.ContainsKey(id)) return;
        var left = (long)items[id] - amount;
        if (left <= 0) items.Remove(id);
        else items[id] = (int)left;
    }

    public bool HasItem(int id) => GetAmount(id) > 0;
}
