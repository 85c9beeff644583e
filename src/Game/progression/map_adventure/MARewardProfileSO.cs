namespace Tarvelin.MapAdventure;

/// <summary>The inventory items the win-streak chest gives over one band of five map levels.</summary>
public class MARewardProfileSO
{
    public int[] idsInInventory = [];

    public int[] GetIDs() => idsInInventory;

    /// <summary>The first ids: one when <paramref name="amount"/> is 0 or less, never more than the list holds.</summary>
    public int[] GetIDs(int amount) => [.. idsInInventory.Take(amount <= 0 ? 1 : Math.Min(amount, idsInInventory.Length))];
}
