/*
 * Drives the inventory bar with a simulated finger and checks that the bar, the cart and the
 * record agree on what was taken. Each test builds a fresh scene whose record already holds the
 * wanted items, then finds the bar and the cart through it. DragOut performs the whole gesture,
 * with Move for the travel and Centre and ArenaPoint for its two ends. The part in hand is read
 * from the inventory manager while the finger is still down, since a finished release leaves
 * currentItem null.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.ui.navigation;
using Tarvelin;

namespace Game.Tests.progression.inventory;

public class InventoryBarTests
{
    private const int Finger = 4;

    private static ScreenScene Scene(params (int Id, int Count)[] items) => new(d =>
    {
        d.LevelIndex = 3;
        d.InventoryData.openedInfo = true;
        foreach (var (id, count) in items) d.InventoryData.AddItem(id, count);
    });

    private static InventoryView Bar(ScreenScene screens) => screens.Home.GetComponentInChildren<InventoryView>()!;

    private static InventoryManager Manager => Global.Instance!.GetService<InventoryManager>(Global.ServiceType.Inventory)!;

    /// <summary>
    /// Three items leave 12 of the fifteen slots empty and fifteen leave none; a sixteenth gets a
    /// slot of its own instead of being dropped.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 12)]
    [InlineData(15, 15, 0)]
    [InlineData(16, 16, 0)]
    public void The_bar_shows_one_slot_per_held_item_and_fills_up_to_fifteen(int distinct, int filled, int empty)
    {
        // Ids run up from 10000 and counts cycle through 1, 2, 3, so slot 1 holds id 10001 with 1
        // + 1 % 3 = 2 units.
        using var screens = Scene([.. Enumerable.Range(0, distinct).Select(i => (10000 + i, 1 + i % 3))]);
        var bar = Bar(screens);
        Assert.Equal(filled, bar.FilledCount);
        Assert.Equal(empty, bar.emptyViews.Count(e => e.activeSelf));
        Assert.Equal("2", bar.itemViews[1].amountText!.text);
    }

    [Fact]
    public void Dragging_a_part_onto_the_arena_attaches_it_and_uses_one_unit()
    {
        using var screens = Scene((10021, 3));
        var cart = screens.Scene.Find<CartManager>().CurrentCart!;
        var before = cart.defaultParts.Count;

        DragOut(screens, Bar(screens).itemViews[0], ArenaPoint(cart));

        Assert.Equal(before + 1, cart.defaultParts.Count);
        var part = cart.defaultParts[^1];
        Assert.Equal(CartPieceType.MeleeWeapon, part.Type);
        Assert.Same(cart.transform, part.transform.parent);
        Assert.Equal(Tag.CartPiece, part.tag);
        // One of three units is spent. The file is read back as well, so a spend that stays in
        // memory fails here.
        Assert.Equal(2, screens.Data.InventoryData.GetAmount(10021));
        Assert.Equal(2, SaveFiles.Current.Load<Data>(DataController.FileName).InventoryData.GetAmount(10021));
        Assert.Equal("2", Bar(screens).itemViews[0].amountText!.text);
        Assert.Null(Manager.currentItem);
    }

    [Fact]
    public void A_part_dragged_back_over_the_bar_is_destroyed_and_costs_nothing()
    {
        using var screens = Scene((10024, 1));
        var cart = screens.Scene.Find<CartManager>().CurrentCart!;
        var before = cart.defaultParts.Count;
        var slot = Bar(screens).itemViews[0];

        var part = DragOut(screens, slot, ArenaPoint(cart), release: false);
        Assert.NotNull(part);
        // The label already leaves out the part in hand, though the drop over the bar must later
        // bring it back to 1.
        Assert.Equal("0", slot.amountText!.text);
        Move(screens, ArenaPoint(cart), Centre(slot));
        screens.Host.Input.FingerUp(Finger);
        screens.Host.Step(2);

        // The local still holds the reference that was non-null above, so this passes only through
        // the part's own ==, which counts a destroyed object as null. Assert.Null would test the
        // bare reference and fail.
        Assert.True(part == null);
        Assert.Equal(before, cart.defaultParts.Count);
        Assert.Equal(1, screens.Data.InventoryData.GetAmount(10024));
        Assert.Equal("1", slot.amountText.text);
    }

    [Fact]
    public void A_release_before_the_icon_left_its_slot_makes_nothing_and_costs_nothing()
    {
        using var screens = Scene((10018, 2));
        var slot = Bar(screens).itemViews[0];
        var start = Centre(slot);
        screens.Host.Input.FingerDown(Finger, start);
        screens.Host.Step();
        // A move of (3, 2) is about 3.6 units long, too short to carry the icon out of its slot.
        screens.Host.Input.FingerMove(Finger, start + new Vector2(3f, 2f));
        screens.Host.Step();
        screens.Host.Input.FingerUp(Finger);
        screens.Host.Step();

        Assert.Null(Manager.currentItem);
        Assert.Equal(2, screens.Data.InventoryData.GetAmount(10018));
    }

    [Fact]
    public void The_dragged_part_shows_whether_it_would_join_the_drawing()
    {
        using var screens = Scene((10002, 1));
        var cart = screens.Scene.Find<CartManager>().CurrentCart!;
        var part = DragOut(screens, Bar(screens).itemViews[0], ArenaPoint(cart) + new Vector2(0f, 300f), release: false)!;
        screens.Host.Step(30);
        // Both flags describe a part in hand, so they are read before the finger lifts.
        Assert.True(part.IsWarning);
        Assert.False(part.IsSelected);
        screens.Host.Input.FingerUp(Finger);
        screens.Host.Step();
    }

    /// <summary>
    /// Projects through the main camera as it stands at the call and drops the depth; if the camera
    /// moves later, the point is stale.
    /// </summary>
    private static Vector2 ArenaPoint(Tarvelin.Cart cart)
    {
        var screen = Camera.main!.WorldToScreenPoint(cart.transform.position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Hands a world-space centre to the finger as a screen point, so it relies on the interface's
    /// world units matching screen units.
    /// </summary>
    private static Vector2 Centre(Component view) => RectTransform.Of(view.gameObject).worldRect.center;

    /// <summary>
    /// Gives the press a step of its own before the travel. With release false the finger stays
    /// down and the caller has to lift it; the result is null when the drag made no part.
    /// </summary>
    private static CartPart? DragOut(ScreenScene screens, InventoryItemView slot, Vector2 to, bool release = true)
    {
        var from = Centre(slot);
        screens.Host.Input.FingerDown(Finger, from);
        screens.Host.Step();
        Move(screens, from, to);
        screens.Host.Step(20);
        var part = Manager.currentItem;
        if (!release) return part;
        screens.Host.Input.FingerUp(Finger);
        screens.Host.Step(2);
        return part;
    }

    private static void Move(ScreenScene screens, Vector2 from, Vector2 to)
    {
        // Starts at 1/20 of the way, as the finger is already at the start, and ends exactly on
        // the target.
        for (var i = 1; i <= 20; i++)
        {
            screens.Host.Input.FingerMove(Finger, Vector2.Lerp(from, to, i / 20f));
            screens.Host.Step();
        }
    }
}
