namespace Tarvelin;

/// <summary>The home page switches to its second button layout while the player holds inventory items.</summary>
public static class HomeLayout
{
    public static bool UsesInventoryLayout(InventoryData inventory) => inventory.items.Values.Any(count => count > 0);
}
