namespace Tarvelin;

/// <summary>Rarity of a skin, inventory item or chest; the value indexes the tier sprite arrays.</summary>
public enum ItemTier
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
    Exclusive = 4,
}
