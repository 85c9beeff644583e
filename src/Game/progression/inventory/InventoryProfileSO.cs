namespace Tarvelin;

/// <summary>The inventory catalogue: item id = <see cref="BaseID"/> + index.</summary>
public class InventoryProfileSO
{
    public const int BaseID = 10000;

    public InventoryItem[] inventoryItems = [];

    public InventoryItem? GetItem(int id)
    {
        var index = (long)id - BaseID;
        return index >= 0 && index < inventoryItems.Length ? inventoryItems[index] : null;
    }

    public InventoryItem?[] GetItems(int[] ids) => [.. ids.Select(GetItem)];

    /// <summary>Each drawn from the whole catalogue, with replacement.</summary>
    public InventoryItem[] GetRandomItems(int amount)
    {
        if (inventoryItems.Length == 0 || amount <= 0) return [];
        var items = new InventoryItem[amount];
        for (var i = 0; i < amount; i++) items[i] = inventoryItems[Random.Range(0, inventoryItems.Length)];
        return items;
    }

    /// <summary>The names the map's item previews show; every other id has none.</summary>
    public string GetName(int id) => id switch
    {
        10018 => "Propeller",
        10021 => "Sword",
        10024 => "Machinegun",
        10026 => "Missile",
        10027 => "Railgun",
        _ => "",
    };
}
