/*
 * Follows the plus buttons beside the coin and token counters, which lead either to the extra
 * coins popup or to the shop. The static ShopManager.AllowAdGetCoin decides between them for
 * coins: it starts open, closes when the popup pays, and opens again after a match. When it is
 * closed, the shop scrolls to an offer that is still available. ShopScreens starts the scene with
 * given balances, and the tests tap real buttons or call the popup's reward method directly.
 */
using Engine;
using Tarvelin;
using Tarvelin.Shop;

namespace Game.Tests.progression.shop;

public class CoinGateTests
{
    [Fact]
    public void The_coin_plus_opens_the_popup_once_paid_the_shop_and_after_the_next_match_the_popup_again()
    {
        using var screens = ShopScreens.Start(skipits: 1, coins: 5);

        Assert.True(screens.TapCoinPlus());
        var popup = Assert.IsType<NeedMoreCoinCanvas>(screens.UI.CurrentPopup);
        Assert.Equal("+150", popup.coinText!.text);
        Assert.True(popup.skipitsObject!.activeSelf);
        screens.Host.RunFor(0.5f);
        Assert.True(screens.Tap(popup, "AdMoreCoinButton"));

        // The single token is spent in place of an advert, and 5 coins plus 150 gives 155.
        Assert.Equal(155, screens.Data.ItemsData.Coin);
        Assert.Equal(0, screens.Data.ItemsData.Skipits);
        Assert.False(ShopManager.AllowAdGetCoin);
        Assert.Null(screens.UI.CurrentPopup);
        // Time must run at normal speed again once the popup is gone, or the game would stay
        // slowed or stopped.
        Assert.Equal(1f, Time.timeScale);

        Assert.True(screens.TapCoinPlus());
        screens.Host.RunFor(1f);
        Assert.Null(screens.UI.CurrentPopup);
        Assert.Equal(NavType.Shop, screens.UI.currentNavType);
        Assert.True(screens.UI.currentNavPanel!.gameObject.activeInHierarchy);

        // Play followed by Replay stands for a whole match, which opens the offer again.
        screens.Notify(EventID.Play);
        screens.Notify(EventID.Replay);
        Assert.True(ShopManager.AllowAdGetCoin);
        Assert.True(screens.TapCoinPlus());
        Assert.IsType<NeedMoreCoinCanvas>(screens.UI.CurrentPopup);
    }

    [Fact]
    public void Closing_the_popup_pays_nothing_and_leaves_the_offer_open()
    {
        using var screens = ShopScreens.Start(skipits: 1, coins: 5);
        screens.TapCoinPlus();
        var popup = screens.UI.CurrentPopup!;
        screens.Host.RunFor(0.5f);

        Assert.True(screens.Tap(popup, "CloseButton"));
        // Hide is called on top of the tap, so closing the popup a second time must not pay or use
        // up the offer either.
        popup.Hide();

        Assert.Null(screens.UI.CurrentPopup);
        Assert.Equal(5, screens.Data.ItemsData.Coin);
        Assert.Equal(1, screens.Data.ItemsData.Skipits);
        Assert.True(ShopManager.AllowAdGetCoin);
    }

    [Fact]
    public void A_popup_pays_once_even_when_its_reward_comes_twice()
    {
        using var screens = ShopScreens.Start(coins: 5);
        screens.TapCoinPlus();
        var popup = Assert.IsType<NeedMoreCoinCanvas>(screens.UI.CurrentPopup);

        popup.GetMoreCoin();
        // The second call must be ignored: 5 plus 150 is 155, while a double payment would give
        // 305.
        popup.GetMoreCoin();

        Assert.Equal(155, screens.Data.ItemsData.Coin);
    }

    [Theory]
    [InlineData(true, "DailyDeals")]
    [InlineData(false, "Coins")]
    public void Without_the_advert_offer_the_coin_plus_scrolls_the_shop_to_the_coin_offer_still_open(bool dailyOpen, string section)
    {
        using var screens = ShopScreens.Start();
        ShopScreens.Manager.Data.DailyCoin = dailyOpen;
        // The flag is static and not part of the saved shop data, so it is set after the scene has
        // started.
        ShopManager.AllowAdGetCoin = false;

        Assert.True(screens.TapCoinPlus());
        screens.Host.RunFor(1.5f);

        var shop = Assert.IsType<ShopCanvas>(screens.UI.currentNavPanel);
        var view = shop.scrollRect!.View.worldRect;
        var target = (section == "Coins" ? shop.coins : shop.dailyDeals)!.worldRect;
        // Only the centre of the section has to be in view, so a tall section may be cut off at
        // its edges.
        Assert.True(view.Contains(target.center), $"{section} is in view");
    }

    [Fact]
    public void The_token_plus_opens_the_shop_on_the_token_section_once_the_daily_token_is_taken()
    {
        using var screens = ShopScreens.Start();
        // The daily token is marked as taken directly in the data, which leaves the token balance
        // alone.
        ShopScreens.Manager.Data.DailySkipits = false;

        Assert.True(screens.Tap(screens.Base.GetComponentInChildren<SkipitsStatus>()!, "Add"));
        screens.Host.RunFor(1.5f);

        var shop = Assert.IsType<ShopCanvas>(screens.UI.currentNavPanel);
        Assert.True(shop.scrollRect!.View.worldRect.Contains(shop.skipits!.worldRect.center));
        // A normalized position of 1 is the top of the list, so a smaller value proves that the
        // page really scrolled.
        Assert.True(shop.scrollRect.verticalNormalizedPosition < 1f, "scrolled down from the top");
    }

    [Fact]
    public void The_free_coins_card_of_the_shop_opens_the_popup_only_while_the_offer_is_open()
    {
        using var screens = ShopScreens.Start();
        var card = screens.OpenShop().GetComponentInChildren<FreeCoinsCard>()!;
        Assert.True(card.button!.interactable);

        card.OnClick_FreeCoinsButton();
        var popup = Assert.IsType<NeedMoreCoinCanvas>(screens.UI.CurrentPopup);
        // Paying through the popup closes the offer, and the card behind it must update its button
        // and label without being opened again.
        popup.GetMoreCoin();

        Assert.False(card.button.interactable);
        Assert.Equal(FreeCoinsCard.WaitLabel, card.buttonText!.text);
    }
}
