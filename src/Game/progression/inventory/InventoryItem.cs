using Engine;

namespace Tarvelin;

/// <summary>One catalogue entry: the cart part an inventory item makes, its tier, its icon and the part's scale.</summary>
[Serializable]
public record class InventoryItem
{
    public int id;

    public ItemTier itemTier;

    /// <summary>The part to create; its root carries a <see cref="CartPart"/>.</summary>
    public Template? item;

    public Sprite? icon;

    public float defaultScale = 1f;
}
