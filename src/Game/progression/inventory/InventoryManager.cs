using Engine;

namespace Tarvelin;

/// <summary>The player's inventory of extra cart parts.</summary>
public class InventoryManager : Behaviour
{
    private DataManager? dataManager;

    private DataManager DataManager
    {
        get
        {
            if (dataManager == null) dataManager = DataManager.Instance;
            return dataManager!;
        }
    }

    /// <summary>The player holds items and has not seen the inventory introduction.</summary>
    public bool IsShowInfo
    {
        get
        {
            var inventory = DataManager.Data.InventoryData;
            return !inventory.openedInfo && inventory.items.Values.Any(count => count > 0);
        }
    }

    public void ShowInventoryInfo()
    {
        DataManager.Data.InventoryData.openedInfo = true;
        DataManager.Save();
    }
}
