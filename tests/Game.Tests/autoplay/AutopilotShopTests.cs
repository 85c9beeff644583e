using Tarvelin;
using Tarvelin.Shop;
using Tarvelin.UI.Bubble;

namespace Game.Tests.autoplay;

public class AutopilotShopTests : FreshWorldTests
{
    private Autopilot Start(int skipits)
    {
        var data = new Data { LevelIndex = 3 };
        data.ItemsData.AddItem(ItemType.Skipits, skipits);
        // Saved before the boot, so that the game starts from this data.
        SaveFiles.Current.Save(DataController.FileName, data);
        GameBoot.Start(world.Host.Runtime);
        StandInMatch.Place();
        return new Autopilot(world.Host.Input, world.Host.Step);
    }

    /// <summary>
    /// The callback runs on every frame of the home page, before the autopilot's tick, so it has to
    /// guard itself against repeating.
    /// </summary>
    private bool PlayOne(Autopilot pilot, Action? atHome = null) => world.Host.RunUntil(() =>
    {
        if (UIManager.Instance is { currentNavType: NavType.Home }) atHome?.Invoke();
        pilot.Tick();
        return pilot.Results.Count == 1 || pilot.Stuck;
    }, timeoutSeconds: 120f);

    [Fact]
    public void The_autopilot_looks_in_on_the_shop_takes_the_daily_deals_and_plays_on()
    {
        var pilot = Start(skipits: 2);

        Assert.True(PlayOne(pilot));

        Assert.False(pilot.Stuck);
        var shop = Global.Instance!.GetService<ShopManager>(Global.ServiceType.Shop)!;
        Assert.False(shop.Data.DailyCoin || shop.Data.DailySkipits);
        Assert.Equal(1, DataManager.Instance!.Data.ItemsData.Skipits);
        Assert.True(DataManager.Instance.Data.ItemsData.Coin >= 300);
        Assert.Equal(0, world.Host.Log.ErrorCount);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    public void A_coin_bubble_on_the_home_page_is_paid_by_a_token_or_a_watched_advert_and_never_stops_the_match(int skipits, int skipitsAfter)
    {
        var pilot = Start(skipits);
        var shown = false;
        var coinsBefore = 0;
        var spentBefore = 0;

        Assert.True(PlayOne(pilot, () =>
        {
            if (shown || !ShopManager.AllowAdGetCoin) return;
            var deals = Global.Instance!.GetService<ShopManager>(Global.ServiceType.Shop)!.Data;
            // Clearing both daily flags keeps the daily deals out of the coin sum checked below.
            deals.DailyCoin = deals.DailySkipits = false;
            // Coins and spending are noted just before the bubble opens, so earlier changes do not
            // count.
            coinsBefore = DataManager.Instance!.Data.ItemsData.Coin;
            spentBefore = pilot.Spending.CoinsSpent;
            UIManager.Instance!.ShowOverlayPanel<BubbleCanvas>();
            UIManager.Instance.Overlays.OfType<BubbleCanvas>().Single().bubbleMover!.moveSpeed = 400f;
            shown = true;
        }));

        Assert.False(pilot.Stuck);
        Assert.True(shown);
        var coins = DataManager.Instance!.Data.ItemsData.Coin - coinsBefore;
        var winPay = pilot.Results[0].Won ? DataManager.Instance.GetRewardWinCoin(4) : 0;
        // The bubble brings 100, a win adds its pay and purchases are taken off. With a win pay of
        // 60 and 40 spent, for example, the difference would be 120.
        Assert.Equal(100 + winPay - (pilot.Spending.CoinsSpent - spentBefore), coins);
        Assert.Equal(skipitsAfter, DataManager.Instance.Data.ItemsData.Skipits);
        Assert.Equal(0, world.Host.Log.ErrorCount);
    }
}
