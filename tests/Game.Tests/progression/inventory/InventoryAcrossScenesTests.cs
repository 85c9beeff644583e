/*
 * Checks that inventory changes reach the current player record after the game scene has been
 * loaded again. Each test prepares a record, changes it through the manager or a finished match,
 * calls Reload, and then looks at the new DataManager and the save file. What carries over does so
 * through that file, so anything left unsaved would be lost at the reload.
 */
using Game.Tests.ui.navigation;
using Tarvelin;
using Tarvelin.Chest;

namespace Game.Tests.progression.inventory;

/// <summary>The inventory manager lives on the global object, longer than any player record.</summary>
public class InventoryAcrossScenesTests
{
    private static InventoryManager Manager => Global.Instance!.GetService<InventoryManager>(Global.ServiceType.Inventory)!;

    private static void Reload(ScreenScene screens)
    {
        // The host stays and only the scene is replaced; two frames let the new one start up.
        screens.Host.LoadScene(GameScene.Create());
        screens.Host.Step(2);
    }

    [Fact]
    public void After_a_scene_load_the_manager_changes_the_new_record_and_saves_it()
    {
        using var screens = new ScreenScene(d => { d.LevelIndex = 3; d.InventoryData.openedInfo = true; });
        Manager.AddItemAndSave(10004, 1);
        var firstOwner = Manager.DataManager;
        Reload(screens);
        Manager.AddItemAndSave(10004, 2);
        Manager.RemoveItemAndSave(10004, 1);

        // The variable still holds a reference, so this relies on the engine's == treating a
        // destroyed object as null; Assert.Null would look at the bare reference.
        Assert.True(firstOwner == null);
        Assert.Same(DataManager.Instance, Manager.DataManager);
        // One item saved before the reload, plus two, minus one, gives 2.
        Assert.Equal(2, DataManager.Instance!.Data.InventoryData.GetAmount(10004));
        Assert.Equal(2, SaveFiles.Current.Load<Data>(DataController.FileName).InventoryData.GetAmount(10004));
        Assert.True(Manager.EnableInventory);
    }

    [Fact]
    public void The_information_popup_shows_once_even_when_the_items_run_out_and_come_back()
    {
        // Holding an item without having seen the information makes the popup appear at the start.
        using var screens = new ScreenScene(d => { d.LevelIndex = 3; d.InventoryData.AddItem(10002, 1); });
        Assert.IsType<InventoryInfoCanvas>(screens.UI.CurrentPopup);
        Assert.True(screens.Tap(screens.UI.CurrentPopup!, "CloseButton"));
        // Empties the inventory, so the later reload with items could pass for a first find. Only
        // the saved OpenedInfo flag keeps the popup away.
        Manager.RemoveItemAndSave(10002, 1);
        Reload(screens);
        Manager.AddItemAndSave(10003, 2);
        Reload(screens);

        Assert.Null(UIManager.Instance!.CurrentPopup);
        Assert.True(SaveFiles.Current.Load<Data>(DataController.FileName).InventoryData.OpenedInfo);
    }

    [Fact]
    public void The_keys_a_chest_took_stay_taken_across_a_restart()
    {
        using var screens = new ScreenScene(d => { d.LevelIndex = 4; d.ItemsData.AddItem(ItemType.GoldKey, 5); });
        screens.Scene.Decide(CartType.Bot);
        screens.Host.RunFor(2.2f);
        Assert.IsType<SkinChestCanvas>(screens.UI.CurrentPopup);
        // Reloads while the popup is open and no chest has been tapped. The three keys are gone, 5
        // - 3 = 2, and the popup does not return.
        Reload(screens);

        Assert.Equal(2, DataManager.Instance!.Data.ItemsData.GoldKey);
        Assert.Null(UIManager.Instance!.CurrentPopup);
    }
}
