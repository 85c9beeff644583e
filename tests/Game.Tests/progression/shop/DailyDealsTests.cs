/*
 * Covers the two free daily shop offers, one for coins and one for a token: when they open, what a
 * claim pays and what reaches the disk. ShopManager keeps a flag for both offers together with the
 * year and day they were opened, and TryNewDay opens them again only when the local date has moved
 * forward. A claim on a card spends a token if there is one and otherwise needs a watched advert.
 * Tests move Clock to cross days and read the file back through SavedShop to compare it with
 * memory.
 */
using Engine;
using Tarvelin;
using Tarvelin.Shop;

namespace Game.Tests.progression.shop;

public class DailyDealsTests
{
    [Fact]
    public void The_first_start_opens_both_daily_offers_and_saves_them_with_the_day()
    {
        using var screens = ShopScreens.Start();

        var saved = ShopScreens.SavedShop();
        Assert.True(saved.DailyCoin && saved.DailySkipits);
        // Year and day are compared as a pair, since a day number alone repeats from one year to
        // the next.
        Assert.Equal((Clock.Now.Year, Clock.Now.DayOfYear), (saved.Year, saved.DayOfYear));
        var shop = screens.OpenShop();
        Assert.True(shop.GetComponentInChildren<DailyCoinAd>()!.gameObject.activeInHierarchy);
        Assert.True(shop.GetComponentInChildren<DailySkipitsAd>()!.gameObject.activeInHierarchy);
        Assert.Equal("300", shop.GetComponentInChildren<DailyCoinAd>()!.amountText!.text);
        Assert.Equal("x1", shop.GetComponentInChildren<DailySkipitsAd>()!.amountText!.text);
    }

    [Fact]
    public void The_offers_open_again_at_local_midnight_and_not_before()
    {
        // Two seconds before local midnight, so the first TryNewDay is still on the same day and
        // must refuse.
        using var screens = ShopScreens.Start(clockUtc: ShopScreens.Local(2026, 3, 1, 23, 59, 58));
        var shop = ShopScreens.Manager;
        shop.ClaimDaily(ItemType.Coin);

        Assert.False(shop.TryNewDay());
        Assert.False(shop.Data.DailyCoin);

        Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.True(shop.TryNewDay());
        Assert.True(shop.Data.DailyCoin);
        // The date is now 2 March 2026: 31 days of January, 28 of February and 2 of March make day
        // 61.
        Assert.Equal(61, ShopScreens.SavedShop().DayOfYear);
        // A second call on the same day returns false, so the offers open once per day.
        Assert.False(shop.TryNewDay());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-200)]
    [InlineData(-400)]
    public void A_clock_set_back_opens_nothing_again(int days)
    {
        using var screens = ShopScreens.Start();
        var shop = ShopScreens.Manager;
        shop.ClaimDaily(ItemType.Coin);
        shop.ClaimDaily(ItemType.Skipits);

        Clock.Set(ShopScreens.Noon.AddDays(days));

        Assert.False(shop.TryNewDay());
        Assert.False(shop.Data.DailyCoin || shop.Data.DailySkipits);
        // The saved day stays at the later date. If it followed the clock back, setting the clock
        // forward again would reopen the offers.
        Assert.Equal(ShopScreens.Noon.ToLocalTime().DayOfYear, ShopScreens.SavedShop().DayOfYear);
    }

    [Fact]
    public void With_a_token_the_coin_card_spends_it_pays_at_once_and_hides()
    {
        using var screens = ShopScreens.Start(skipits: 1, coins: 10);
        var page = screens.OpenShop();
        var card = page.GetComponentInChildren<DailyCoinAd>()!;
        Assert.True(card.skipitsObject!.activeSelf, "the token mark shows on the button");

        Assert.True(screens.Tap(card, "AdButton"));

        // 10 coins plus the daily 300 gives 310, and the token is used up.
        Assert.Equal(310, screens.Data.ItemsData.Coin);
        Assert.Equal(0, screens.Data.ItemsData.Skipits);
        Assert.False(card.gameObject.activeSelf);
        Assert.False(ShopScreens.Manager.Data.DailyCoin);
        // The offers are tracked separately, so claiming the coins leaves the token offer open.
        Assert.True(ShopScreens.Manager.Data.DailySkipits);
    }

    [Fact]
    public void Without_a_token_an_advert_that_is_not_watched_pays_nothing_and_keeps_the_offer()
    {
        using var screens = ShopScreens.Start(coins: 10);
        var card = screens.OpenShop().GetComponentInChildren<DailyCoinAd>()!;
        Assert.False(card.skipitsObject!.activeSelf);
        Assert.True(card.adObject!.activeSelf);

        Assert.True(screens.Tap(card, "AdButton"));
        // Runs half a second of frames after the tap so that a wrongly given reward would have
        // time to arrive.
        screens.Host.RunFor(0.5f);

        Assert.Equal(10, screens.Data.ItemsData.Coin);
        Assert.True(ShopScreens.Manager.Data.DailyCoin);
    }

    [Fact]
    public void The_token_card_pays_a_token_once()
    {
        using var screens = ShopScreens.Start(skipits: 1);
        var card = screens.OpenShop().GetComponentInChildren<DailySkipitsAd>()!;

        card.OnClick_AdButton();
        // A repeated reward and a repeated click must both be ignored. One token spent and one
        // gained leaves the balance at 1.
        card.GetReward();
        card.OnClick_AdButton();

        Assert.Equal(1, screens.Data.ItemsData.Skipits);
        Assert.False(ShopScreens.Manager.Data.DailySkipits);
        Assert.False(card.gameObject.activeSelf);
    }

    [Fact]
    public void A_claimed_offer_is_on_disk_at_once_and_a_restarted_shop_does_not_pay_it_again()
    {
        using var screens = ShopScreens.Start(skipits: 2);
        var card = screens.OpenShop().GetComponentInChildren<DailyCoinAd>()!;
        card.OnClick_AdButton();
        var coins = screens.Data.ItemsData.Coin;

        // The file is read with no pause or shutdown in between, so the claim itself must have
        // saved it.
        Assert.False(ShopScreens.SavedShop().DailyCoin);
        SaveFiles.Files = SaveFiles.Files; // as in a new process: the files reopen with no live record
        // A fresh manager knows only what the file says, and the file still carries today's date,
        // so TryNewDay has nothing to open.
        var restarted = new GameObject("RestartedShop").AddComponent<ShopManager>();
        Assert.False(restarted.TryNewDay());
        Assert.False(restarted.Data.DailyCoin);
        Assert.True(restarted.Data.DailySkipits);

        // The card from before the restart must not pay a second time either.
        card.GetReward();
        Assert.Equal(coins, screens.Data.ItemsData.Coin);
    }

    [Fact]
    public void An_unreadable_shop_file_is_set_aside_and_the_offers_open_as_on_a_first_day()
    {
        // A bare GameWorld is used so that the bad file is in place before any ShopManager exists
        // to read it.
        using var world = new GameWorld();
        File.WriteAllText(world.PathOf(ShopManager.FileName), "not a save file");
        var shop = new GameObject("Shop").AddComponent<ShopManager>();

        // With no readable record the offers start closed, and it is TryNewDay that opens them.
        Assert.False(shop.Data.DailyCoin);
        Assert.True(shop.TryNewDay());
        Assert.True(shop.Data.DailyCoin && shop.Data.DailySkipits);
        // The bad file is kept under a new name instead of being overwritten, so its content is
        // not lost.
        Assert.NotEmpty(Directory.GetFiles(world.DataPath, "*.corrupt*"));
    }

    [Fact]
    public void A_pause_saves_the_day_record()
    {
        using var screens = ShopScreens.Start();
        // The flag is changed directly and not through a claim, so only the pause can have written
        // it.
        ShopScreens.Manager.Data.DailySkipits = false;

        screens.Host.Runtime.SendPause(true);

        Assert.False(ShopScreens.SavedShop().DailySkipits);
    }

    [Fact]
    public void An_unclaimed_card_pulses_and_settles_back_when_the_page_hides()
    {
        using var screens = ShopScreens.Start();
        var card = screens.OpenShop().GetComponentInChildren<DailyCoinAd>()!;
        var pulse = card.GetComponent<DailyElementEffect>()!;
        var peak = 0f;

        // Samples the scale on 240 frames and keeps the largest value seen.
        for (var i = 0; i < 240; i++)
        {
            screens.Host.Step();
            peak = MathF.Max(peak, card.transform.localScale.X);
        }

        // Frames may fall just beside the exact top of the pulse, so the peak may be as low as
        // 1.03. The small addition above 1.05 allows for float rounding.
        Assert.InRange(peak, 1.03f, 1.05f + 1e-4f);
        screens.GoHome();
        Assert.Equal(pulse.originScale, card.transform.localScale.X);
        // Leaving the page must drop the animation as well as restore the scale, or it would go on
        // changing a hidden card.
        Assert.Null(pulse.Sequence);
    }
}
