namespace Tarvelin.Shop;

/// <summary>An amount of one item kind.</summary>
public class Reward
{
    public ItemType itemType;

    public int amount;

    public Reward() { }

    public Reward(ItemType itemType, int amount)
    {
        this.itemType = itemType;
        this.amount = amount;
    }
}
