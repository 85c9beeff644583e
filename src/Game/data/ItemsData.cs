using Engine.Storage;

namespace Tarvelin;

/// <summary>The player's item balances; an absent balance is 0 and none goes below 0.</summary>
public class ItemsData
{
    public SerializableDictionary<ItemType, int> itemQuantities = [];

    public int Coin => AmountItem(ItemType.Coin);

    public int Skipits => AmountItem(ItemType.Skipits);

    public int GoldKey => AmountItem(ItemType.GoldKey);

    public int AmountItem(ItemType key) => itemQuantities.TryGetValue(key, out var amount) ? amount : 0;

    public void AddItem(ItemType key, int amount) => itemQuantities[key] = Math.Max(0, AmountItem(key) + amount);
}
