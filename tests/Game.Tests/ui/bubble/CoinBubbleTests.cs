/*
 * Checks the coin bubble overlay: how it drifts, when it is offered, what takes it away and what a
 * tap pays. Every test starts from ShopScreens.Start, and most open the bubble directly through
 * OpenBubble to avoid the random offer made by CheckBubble. Bubble then looks among the UI's
 * overlays to tell whether it is still there. The offer also depends on
 * ShopManager.AllowAdGetCoin, which a paid tap turns off.
 */
using Engine.UI;
using Game.Tests.progression.shop;
using Game.Tests.ui.navigation;
using Tarvelin;
using Tarvelin.Shop;
using Tarvelin.UI.Bubble;

namespace Game.Tests.ui.bubble;

public class CoinBubbleTests
{
    /// <summary>
    /// Gives null when no bubble is up and throws if there are two, so callers also check that it
    /// is unique.
    /// </summary>
    private static BubbleCanvas? Bubble(ScreenScene screens) => screens.UI.Overlays.OfType<BubbleCanvas>().SingleOrDefault();

    private static BubbleCanvas OpenBubble(ScreenScene screens)
    {
        screens.UI.ShowOverlayPanel<BubbleCanvas>();
        screens.Host.Step();
        return Bubble(screens)!;
    }

    [Fact]
    public void The_bubble_drifts_but_never_comes_closer_than_its_margins_to_the_edges()
    {
        using var screens = ShopScreens.Start();
        var mover = OpenBubble(screens).bubbleMover!;
        // A high speed lets the bubble finish many glides within the 1200 steps.
        mover.moveSpeed = 2000f;
        var area = mover.canvasRect!.rect;
        var seen = new HashSet<(int, int)>();

        for (var i = 0; i < 1200; i++)
        {
            screens.Host.Step();
            var p = mover.bubble!.anchoredPosition;
            // Positions count from the lower left corner, so the right and top margins come off
            // the area's size; 0.01 allows for rounding.
            Assert.InRange(p.X, mover.offsetLeft - 0.01f, area.width - mover.offsetRight + 0.01f);
            Assert.InRange(p.Y, mover.offsetBottom - 0.01f, area.height - mover.offsetTop + 0.01f);
            // Positions are grouped into cells of 100 units, so the count of distinct cells
            // measures how much of the area was visited.
            seen.Add(((int)(p.X / 100f), (int)(p.Y / 100f)));
        }
        Assert.True(seen.Count > 20, "it wanders over the whole area");
    }

    [Fact]
    public void The_bubble_holds_still_and_stays_sound_while_game_time_stops()
    {
        using var screens = ShopScreens.Start();
        var mover = OpenBubble(screens).bubbleMover!;
        screens.UI.ShowPopup<SettingCanvas>(false);
        // Read after the popup has stopped game time; the following second must not move the
        // bubble at all.
        var held = mover.bubble!.anchoredPosition;

        screens.Host.RunFor(1f);

        Assert.Equal(held, mover.bubble.anchoredPosition);
        Assert.False(float.IsNaN(held.X) || float.IsNaN(held.Y));
    }

    [Fact]
    public void Returning_home_offers_the_bubble_about_one_time_in_three_and_only_while_the_offer_is_open()
    {
        using var screens = ShopScreens.Start();
        var shown = 0;
        for (var i = 0; i < 45; i++)
        {
            screens.UI.CheckBubble(false);
            screens.UI.CheckBubble(true);
            // A repeated call while already at home must not stack a second bubble on the first.
            screens.UI.CheckBubble(true);
            Assert.True(screens.UI.Overlays.OfType<BubbleCanvas>().Count() <= 1);
            if (Bubble(screens) is not null) shown++;
        }
        // One in three of 45 rounds is 15; the wide band keeps a random run from failing by
        // chance.
        Assert.InRange(shown, 10, 35);

        ShopManager.AllowAdGetCoin = false;
        screens.UI.CheckBubble(false);
        // With the offer closed, thirty tries make it very unlikely that a bubble is missing by
        // luck alone.
        for (var i = 0; i < 30; i++) screens.UI.CheckBubble(true);
        Assert.Null(Bubble(screens));
    }

    [Fact]
    public void Other_pages_and_the_battle_take_the_bubble_away()
    {
        using var screens = ShopScreens.Start();
        OpenBubble(screens);
        screens.OpenShop();
        screens.Host.Step();
        Assert.Null(Bubble(screens));

        // Opened afresh because the shop page removed the first one; this time the start of battle
        // must do so.
        OpenBubble(screens);
        screens.Notify(EventID.Play);
        screens.Host.Step();
        Assert.Null(Bubble(screens));
    }

    [Fact]
    public void Tapping_the_bubble_with_a_token_pays_its_coins_and_it_goes_away_until_the_next_match()
    {
        using var screens = ShopScreens.Start(skipits: 1, coins: 20);
        var bubble = OpenBubble(screens);
        Assert.Equal("+100", bubble.adGetCoin!.coinText!.text);
        screens.Host.Step();

        Assert.True(screens.Tapper.Tap(bubble.adGetCoin.GetComponent<Button>()));
        screens.Host.Step();

        // 20 coins plus the 100 on the label make 120, and the single token is used up.
        Assert.Equal(120, screens.Data.ItemsData.Coin);
        Assert.Equal(0, screens.Data.ItemsData.Skipits);
        Assert.Null(Bubble(screens));
        Assert.False(ShopManager.AllowAdGetCoin);
        // A tap closes the offer, so going home again in the same match must not bring the bubble
        // back.
        screens.UI.CheckBubble(true);
        Assert.Null(Bubble(screens));
    }
}
