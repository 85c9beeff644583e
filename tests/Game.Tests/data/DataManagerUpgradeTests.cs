/*
 * Checks the prices and percentage bonuses of the Ink, Armor and Attack upgrades, and the
 * conditions for the upgrade tutorial. Ink gets the most attention because its price and bonus
 * both change once the level index passes 40. Levels are either raised through the manager or
 * placed straight into levelDictionary, which leaves percentageDictionary without an entry.
 */
using Tarvelin;
using Tarvelin.Upgrade;

namespace Game.Tests.data;

public class DataManagerUpgradeTests : FreshWorldTests
{
    /// <summary>
    /// Three purchases in a row are read after each step. Index 40 still gives 6, 13 and 20, while
    /// 41 gives an even 10 each time.
    /// </summary>
    [Theory]
    [InlineData(40, new[] { 6, 13, 20 })]
    [InlineData(41, new[] { 10, 20, 30 })]
    public void InkBonusesDependOnTheLevelIndexAtPurchase(int level, int[] bonuses)
    {
        var scene = new RecordScene(d => d.LevelIndex = level);
        var seen = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            scene.Manager.IncreaseLevelUpgrade(UpgradeType.Ink);
            seen.Add(scene.Manager.GetIncreasePercentage(UpgradeType.Ink));
        }
        Assert.Equal(bonuses, seen);
    }

    /// <summary>
    /// The ink level stays the same within each pair of rows, so the jump from 100000 to 10000000
    /// comes from the level index alone.
    /// </summary>
    [Theory]
    [InlineData(40, 14, 100000)]
    [InlineData(41, 14, 10000000)]
    [InlineData(40, 15, 150000)]
    [InlineData(41, 15, 20000000)]
    [InlineData(0, 0, 20)]
    public void Ink_price_switches_tables_after_level_index_forty(int level, int inkLevel, int price)
    {
        var scene = new RecordScene(d => { d.LevelIndex = level; d.UpgradeData.levelDictionary[UpgradeType.Ink] = inkLevel; });
        Assert.Equal(price, scene.Manager.GetPriceUpgrade(UpgradeType.Ink));
    }

    [Fact]
    public void A_new_profile_prices_and_bonuses()
    {
        var scene = new RecordScene();
        Assert.Equal(100, scene.Manager.GetPriceUpgrade(UpgradeType.Armor));
        Assert.Equal(100, scene.Manager.GetPriceUpgrade(UpgradeType.Attack));
        Assert.Equal(20, scene.Manager.GetPriceUpgrade(UpgradeType.Ink));
        Assert.All(Enum.GetValues<UpgradeType>(), t => Assert.Equal(0, scene.Manager.GetIncreasePercentage(t)));
    }

    [Fact]
    public void An_older_profile_reports_and_stores_its_armour_bonus()
    {
        // Only the level is stored. The bonus must be worked out from it at 5 per armour level, so
        // 3 gives 15, and end up in the record.
        var scene = new RecordScene(d => d.UpgradeData.levelDictionary[UpgradeType.Armor] = 3);
        Assert.Equal(15, scene.Manager.GetIncreasePercentage(UpgradeType.Armor));
        Assert.Equal(15f, scene.Data.UpgradeData.percentageDictionary[UpgradeType.Armor]);
    }

    /// <summary>
    /// The first ink level costs 20, so 19 coins are one short.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void The_upgrade_tutorial_needs_a_fresh_profile_that_can_pay_for_ink(int coins, bool tutorial)
    {
        var scene = new RecordScene(d => d.ItemsData.AddItem(ItemType.Coin, coins));
        Assert.Equal(tutorial, scene.Manager.IsUpgradeTutorial);
        // Raising any one upgrade, here Attack, ends the fresh state, and the tutorial stays off
        // even with enough coins.
        scene.Manager.IncreaseLevelUpgrade(UpgradeType.Attack);
        Assert.False(scene.Manager.IsUpgradeTutorial);
    }

    [Fact]
    public void Raising_an_upgrade_does_not_save_by_itself()
    {
        var scene = new RecordScene();
        // The file from the first start has to go, or the check below could not show that nothing
        // was saved.
        File.Delete(world.PathOf(DataController.FileName));
        scene.Manager.IncreaseLevelUpgrade(UpgradeType.Armor);
        Assert.False(File.Exists(world.PathOf(DataController.FileName)));
        Assert.Equal(1, scene.Data.UpgradeData.GetLevel(UpgradeType.Armor));
        Assert.Equal(5, scene.Manager.GetIncreasePercentage(UpgradeType.Armor));
    }
}
