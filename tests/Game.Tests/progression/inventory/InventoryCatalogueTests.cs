/*
 * Checks the item catalogue against the cart parts it makes: ids, icons, names and kinds, lookups
 * outside its range, and random draws. Tests that instantiate an item or draw at random open a
 * GameWorld first, while the out-of-range lookups run without one.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.progression.inventory;

public class InventoryCatalogueTests
{
    private static InventoryProfileSO Catalogue => InventoryCatalogue.Profile;

    [Fact]
    public void Every_id_from_10000_makes_a_real_cart_part_with_an_icon()
    {
        using var world = new GameWorld();
        var items = Catalogue.inventoryItems;
        Assert.True(items.Length >= 28);
        for (var i = 0; i < items.Length; i++)
        {
            // An id is BaseID plus the index, so a gap or a reordering in the array breaks this.
            Assert.Equal(InventoryProfileSO.BaseID + i, items[i].id);
            Assert.NotNull(items[i].icon);
            var made = EngineObject.Instantiate(items[i].item!);
            Assert.NotNull(made.GetComponent<CartPart>());
        }
    }

    [Theory]
    [InlineData(10018, "Propeller", CartPieceType.Propeller)]
    [InlineData(10021, "Sword", CartPieceType.MeleeWeapon)]
    [InlineData(10024, "Machinegun", CartPieceType.MachineGun)]
    [InlineData(10026, "Missile", CartPieceType.RocketLauncher)]
    [InlineData(10027, "Railgun", CartPieceType.Railgun)]
    [InlineData(10019, "", CartPieceType.MeleeWeapon)]
    public void The_named_items_are_the_parts_they_are_called(int id, string name, CartPieceType kind)
    {
        using var world = new GameWorld();
        Assert.Equal(name, Catalogue.GetName(id));
        var made = EngineObject.Instantiate(Catalogue.GetItem(id)!.item!);
        Assert.Equal(kind, made.GetComponent<CartPart>()!.Type);
    }

    /// <summary>
    /// 9999 lies just below the first id. Taking a positive base from int.MinValue wraps to a
    /// positive number, which catches a lookup that only guards against negative indexes.
    /// </summary>
    [Theory]
    [InlineData(9999)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void An_id_outside_the_catalogue_is_no_item(int id)
    {
        Assert.Null(Catalogue.GetItem(id));
        // An unknown id still yields one entry, a null, so results stay in step with the ids asked
        // for.
        Assert.Null(Assert.Single(Catalogue.GetItems([id])));
    }

    [Fact]
    public void Random_items_come_from_the_whole_catalogue_with_repeats()
    {
        using var world = new GameWorld(seed: 3);
        var drawn = Catalogue.GetRandomItems(200);
        Assert.Equal(200, drawn.Length);
        Assert.All(drawn, item => Assert.Contains(item, Catalogue.inventoryItems));
        // More than 15 distinct items shows the spread, fewer than 200 shows repeats; the seed
        // keeps the draw repeatable.
        Assert.True(drawn.Distinct().Count() > 15);
        Assert.True(drawn.Distinct().Count() < 200);
    }
}
