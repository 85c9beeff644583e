namespace Tarvelin;

/// <summary>Which skins the skins page sells, and how many of them the player's coins pay for now.</summary>
public static class SkinShopRules
{
    /// <summary>Only a skin with a positive price is sold for coins; the others are won.</summary>
    public static bool IsForSale(SkinAttributes? skin) => skin is { Price: > 0 };

    public static int AffordableCount(IEnumerable<SkinProfileSO> catalogues, SkinData skinData, int coins)
    {
        var count = 0;
        foreach (var catalogue in catalogues)
        foreach (var skin in catalogue.GetAllSkin())
            if (!skinData.HasUnlock(skin.ID) && IsForSale(skin) && coins >= skin.Price) count++;
        return count;
    }
}
