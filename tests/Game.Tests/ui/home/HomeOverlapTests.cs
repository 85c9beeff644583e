/*
 * Compares the cart's rectangle on screen with that of each active button on the home and base
 * canvases, over several levels and with or without an inventory item.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.ui.navigation;
using Tarvelin;

namespace Game.Tests.ui.home;

public class HomeOverlapTests
{
    private static Rect CartOnScreen(ScreenScene screens)
    {
        var camera = screens.Scene.Camera.mainCamera!;
        // The bounds are in world units and the lookup can fail, so it is asserted before its
        // corners are used.
        Assert.True(WorldBounds.TryGet(screens.Scene.Find<CartManager>().CurrentCart!.gameObject, out var min, out var max));
        // Both corners are projected to screen points, the space the cart is compared in with the
        // buttons' worldRect.
        var low = camera.WorldToScreenPoint(new Vector3(min, 0f));
        var high = camera.WorldToScreenPoint(new Vector3(max, 0f));
        return Rect.MinMax(low.X, low.Y, high.X, high.Y);
    }

    /// <summary>A stroke begun on a button is the button's, not the drawing's: none may lie over the cart, fight buttons shown or not.</summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(12, false)]
    [InlineData(12, true)]
    [InlineData(25, true)]
    public void No_button_of_the_home_screen_lies_over_the_player_cart(int level, bool inventory)
    {
        using var screens = new ScreenScene(d =>
        {
            d.LevelIndex = level;
            if (inventory) d.InventoryData.AddItem(10021, 1);
        });
        screens.Host.Step(3);
        var cart = CartOnScreen(screens);
        // Makes sure the cases from level 10 up do include the map adventure button, so its place
        // is covered too.
        Assert.Equal(level >= 10, screens.Home.mapAdventureButton!.gameObject.activeInHierarchy);

        // The first pass checks the screen as it opens, the second after CanFight has brought up
        // the fight buttons.
        foreach (var fight in new[] { false, true })
        {
            if (fight) screens.Home.CanFight();
            screens.Host.Step();
            var buttons = screens.Home.GetComponentsInChildren<Selectable>().Concat(screens.Base.GetComponentsInChildren<Selectable>());
            foreach (var button in buttons.Where(b => b.isActiveAndEnabled))
                Assert.False(RectTransform.Of(button.gameObject).worldRect.Overlaps(cart), $"{button.name} lies over the cart ({cart})");
        }
    }
}
