/*
 * Follows the coin counter's "+" through its two outcomes: a popup at first, and the shop page
 * once that popup has been paid. Scripts tap the same point before and after paying, so the order
 * of the taps decides which screen the picture shows. Colour shares in fixed boxes then tell the
 * screens apart, and a seeded run does the same for the coin bubble.
 */
using Tarvelin.UI.Bubble;

namespace Window.Tests;

/// <summary>The coin "+" in the real window: the need-more-coins popup, then the shop page; and the coin bubble over the home page.</summary>
public class ShopScreenshotTests
{
    /// <summary>The "+" of the coin counter, at the top of the frame (script points are pixels from the bottom left).</summary>
    private const string CoinPlus = "238 901";

    /// <summary>The popup's pay button (one token pays it at once).</summary>
    private const string PopupGet = "290 345";

    /// <summary>
    /// Red between 131 and 209 separates this sky from white above and from the title blue, whose
    /// red stays under 90.
    /// </summary>
    private static bool ShopSky((byte r, byte g, byte b) c) => c.b > 220 && c.r is > 130 and < 210 && c.g > 180;
    private static bool TitleBlue((byte r, byte g, byte b) c) => c.b > 200 && c.r < 90 && c.g is > 130 and < 190;
    private static bool Bubble((byte r, byte g, byte b) c) => c.b > 235 && c.g > 220 && c.r is > 180 and < 220;

    [Fact]
    public void The_coin_plus_opens_the_need_more_coins_popup_over_the_home_page()
    {
        var img = GameShot.Take("shop-popup", after: 10.5f, script: $"9.5 tap {CoinPlus}", profile: Players.Seasoned).Picture();

        Assert.True(img.Share(120, 300, 420, 420, Paper) > 0.5f, "the popup's paper card in the middle");
        Assert.True(img.Share(130, 210, 410, 250, Yellow) > 0.4f, "its yellow title ribbon");
        // The bar is still there but darkened, so few of its pixels pass as NavBlue; the undimmed
        // pages below expect more than half.
        Assert.True(img.Share(NavBar, NavBlue) < 0.3f, "the frame behind is dimmed");
    }

    [Fact]
    public void Once_the_popup_has_paid_the_coin_plus_opens_the_shop_page()
    {
        // The second tap pays with one of the three tokens the Seasoned profile holds, so the
        // third tap reaches the shop.
        var script = $"9.5 tap {CoinPlus}\n10.2 tap {PopupGet}\n11.0 tap {CoinPlus}";
        var img = GameShot.Take("shop-page", after: 12.5f, script: script, profile: Players.Seasoned).Picture();

        Assert.True(img.Share(NavBar, NavBlue) > 0.5f, "the navigation bar along the bottom");
        Assert.True(img.Share(ShopPage, ShopSky) > 0.2f, "the shop's own sky behind its cards");
        Assert.True(img.Share(ShopPage, TitleBlue) > 0.01f, "blue section titles");
        Assert.True(img.Share(HomePaper, Paper) < 0.5f, "not the empty drawing paper of the home page");
    }

    [Fact]
    public void With_the_daily_deals_taken_the_coin_plus_scrolls_the_shop_to_its_coin_section()
    {
        // The taps at 9.8 and 10.3 take the deals before the "+" is touched; the popup must then
        // still be paid before the last tap opens the shop.
        var script = $"9.0 tap 44 56\n9.8 tap 160 498\n10.3 tap 410 498\n10.8 tap {CoinPlus}\n11.4 tap {PopupGet}\n12.0 tap {CoinPlus}";
        var img = GameShot.Take("shop-coins", after: 13.5f, script: script, profile: Players.Seasoned).Picture();

        Assert.True(img.Share(ShopPage, ShopSky) > 0.1f, "the shop page");
        Assert.True(img.Share(20, 400, 520, 860, Paper) > 0.25f, "the coin section's cards in view");
        Assert.True(img.Share(NavBar, NavBlue) > 0.5f, "the navigation bar along the bottom");
    }

    [Fact]
    public void The_coin_bubble_drifts_over_the_home_page()
    {
        // The seed is searched for in this process with the game's own draw, then set in the
        // running game 0.05 s before the tap that shows the home page. Keeping that gap short
        // leaves little room for other draws to use up the wanted result.
        var script = $"9.0 tap 44 56\n9.95 seed {SeedFor.First(BubbleCanvas.DrawOffer)}\n10.0 tap 330 56";
        var img = GameShot.Take("shop-bubble", after: 12f, script: script, profile: Players.Seasoned).Picture();

        // The bubble is small: 0.004 of this 540 by 760 box is about 1,640 pixels.
        Assert.True(img.Share(0, 100, 540, 860, Bubble) > 0.004f, "the pale blue bubble over the drawing area");
        Assert.True(img.Share(NavBar, NavBlue) > 0.5f, "the home page's frame around it");
    }
}
