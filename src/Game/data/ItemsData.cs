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

    /// <summary>Adds a gain or a spend; the balance stays between 0 and int.MaxValue.</summary>
    public void AddItem(ItemType key, int amount) =>
        itemQuantities[key] = (int)Math.Clamp((long)AmountItem(key) + amount, 0L, int.MaxValue);
}
