/*
 * Checks the bookkeeping of InventoryData on bare instances: how amounts add up, when an entry
 * goes away, and how odd values are read.
 */
using Tarvelin;

namespace Game.Tests.progression.inventory;

public class InventoryDataTests
{
    [Fact]
    public void The_same_item_twice_counts_two()
    {
        var data = new InventoryData();
        var sword = new InventoryItem { id = 10021 };
        data.AddItems([sword, sword, null]);
        Assert.Equal(2, data.GetAmount(10021));
        // Count is the number of distinct items, not units, and the null in the list is passed
        // over.
        Assert.Equal(1, data.Count);
    }

    /// <summary>
    /// Taking 5 from 3 ends at 0, not -2, and drops the entry just as taking exactly 3 does.
    /// </summary>
    [Theory]
    [InlineData(3, 5, false, 0)]
    [InlineData(3, 3, false, 0)]
    [InlineData(3, 1, true, 2)]
    public void Removing_drops_the_entry_once_nothing_is_left(int held, int removed, bool stillHeld, int left)
    {
        var data = new InventoryData();
        data.AddItem(10003, held);
        data.AddItem(10004, 1);
        data.RemoveItem(10003, removed);
        Assert.Equal(stillHeld, data.HasItem(10003));
        Assert.Equal(left, data.GetAmount(10003));
        Assert.Equal(stillHeld ? 2 : 1, data.Count);
        Assert.Equal(stillHeld, data.Items.ContainsKey(10003));
    }

    [Fact]
    public void Removing_an_absent_id_or_an_odd_count_leaves_the_record_sound()
    {
        var data = new InventoryData();
        data.RemoveItem(10000, 1);
        Assert.Empty(data.Items);
        // Written straight into the dictionary to plant a negative amount, which must read as not
        // held.
        data.items[10005] = -4;
        Assert.Equal(0, data.Count);
        Assert.False(data.HasItem(10005));
        data.AddItem(10006, int.MaxValue);
        // The sum stops at int.MaxValue instead of wrapping to a negative amount.
        data.AddItem(10006, 5);
        Assert.Equal(int.MaxValue, data.GetAmount(10006));
    }
}
