using Engine.Storage;

namespace Tarvelin;

/// <summary>Owned inventory items by id, and whether the inventory introduction was shown.</summary>
public class InventoryData
{
    public SerializableDictionary<int, int> items = [];

    public bool openedInfo;
}
