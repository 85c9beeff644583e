/*
 * Tests the item balances on a bare ItemsData, with no scene or save file. Sums are held between 0
 * and int.MaxValue, and an item without an entry counts as zero.
 */
using Tarvelin;

namespace Game.Tests.data;

public class ItemsDataTests
{
    /// <summary>
    /// The last two rows go past the ends of int: a plain sum of int.MaxValue - 5 and 100 would
    /// wrap to a negative balance.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 50)]
    [InlineData(200, -300, 0)]
    [InlineData(200, -200, 0)]
    [InlineData(10, -3, 7)]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(0, int.MinValue, 0)]
    public void Balances_stay_between_zero_and_the_maximum(int start, int amount, int expected)
    {
        var items = new ItemsData();
        if (start != 0) items.AddItem(ItemType.Skipits, start);
        items.AddItem(ItemType.Skipits, amount);
        Assert.Equal(expected, items.Skipits);
        Assert.Equal(0, items.Coin);
    }

    [Fact]
    public void Absent_balances_read_as_zero()
    {
        var items = new ItemsData();
        Assert.Equal((0, 0, 0), (items.Coin, items.Skipits, items.GoldKey));
        // Adding nothing still creates the entry.
        items.AddItem(ItemType.GoldKey, 0);
        Assert.True(items.itemQuantities.ContainsKey(ItemType.GoldKey));
    }
}
