/*
 * Checks when a rewarded advert pays and what the player is told when it does not. Each test
 * starts an AdvertWorld from a small JSON settings text, lets host time run, and calls
 * ShowRewarded with world.Pay as the reward callback. The outcome is then read from the Paid
 * count, the advert card and the text of the current notice. Run lengths are chosen against
 * rewardedSeconds, so changing one means checking the other.
 */
using Tarvelin.Ad;

namespace Game.Tests.services.ads;

public class RewardedAdvertTests
{
    [Fact]
    public void A_rewarded_advert_pays_once_and_only_when_watched_to_the_end()
    {
        using var world = new AdvertWorld("""{"rewardedSeconds": 3}""");
        world.WaitUntilLoaded();

        world.Ads.ShowRewarded(world.Pay, "PanelFight_WeaponBoost");
        Assert.True(world.Card.IsUp);
        Assert.Equal(AdvertKind.Rewarded, world.Card.Kind);
        // At 2.5 s the 3 s advert is still running, so a payment here would have come too early.
        world.Host.RunFor(2.5f);
        Assert.Equal(0, world.Paid);

        world.WaitUntilWatched();
        Assert.Equal(1, world.Paid);
        world.PressClose();
        // The extra second gives a second payment time to appear after closing; the count must
        // stay at 1.
        world.Host.RunFor(1f);
        Assert.False(world.Card.IsUp);
        Assert.Equal(1, world.Paid);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_a_rewarded_advert_early_pays_nothing_and_says_so(bool escape)
    {
        using var world = new AdvertWorld("""{"rewardedSeconds": 5}""");
        world.WaitUntilLoaded();

        world.Ads.ShowRewarded(world.Pay, "PanelFight_MoreInk");
        world.Host.RunFor(2f);
        if (escape) world.PressEscape();
        else world.PressClose();

        Assert.False(world.Card.IsUp);
        Assert.Equal(AdsManager.NoRewardNotice, world.Ads.notice.Message);
        // With the 2 s already watched this makes 8 s, well past the 5 s length, so a reward still
        // pending after the close would show up.
        world.Host.RunFor(6f);
        Assert.Equal(0, world.Paid);
    }

    [Fact]
    public void A_second_rewarded_request_while_a_card_is_up_is_refused_with_a_notice()
    {
        using var world = new AdvertWorld("""{"rewardedSeconds": 2}""");
        world.WaitUntilLoaded();
        // The second request gets its own counter, so a payment can be traced to the request that
        // earned it.
        var second = 0;

        world.Ads.ShowRewarded(world.Pay, "PanelUpgrade_Ink");
        world.Ads.ShowRewarded(() => second++, "PanelUpgrade_Armor");
        Assert.Equal(AdsManager.BusyNotice, world.Ads.notice.Message);
        world.WaitUntilWatched();
        world.PressClose();
        world.Host.RunFor(1f);

        Assert.Equal(1, world.Paid);
        Assert.Equal(0, second);
    }

    [Fact]
    public void Without_a_loaded_advert_nothing_is_paid_and_the_player_is_told()
    {
        using var world = new AdvertWorld("""{"fillRate": 0}""");
        world.Host.RunFor(2f);

        world.Ads.ShowRewarded(world.Pay, "PanelShop_DailyCoin");

        Assert.False(world.Card.IsUp);
        Assert.Equal(0, world.Paid);
        Assert.Equal(AdsManager.NotReadyNotice, world.Ads.notice.Message);
    }

    [Fact]
    public void An_unreachable_advert_network_reports_the_disconnection_and_pays_nothing()
    {
        using var world = new AdvertWorld("""{"offline": true}""");
        var disconnected = 0;
        AdsManager.OnDisconnected += () => disconnected++;
        world.Host.RunFor(2f);

        world.Ads.ShowRewarded(world.Pay, "PanelQuests_Skip");

        Assert.Equal(1, disconnected);
        Assert.Equal(0, world.Paid);
        Assert.False(world.Card.IsUp);
    }

    [Fact]
    public void Instant_mode_pays_at_once_without_a_card()
    {
        using var world = new AdvertWorld("""{"instant": true}""");
        world.WaitUntilLoaded();

        world.Ads.ShowRewarded(world.Pay, "PanelSkins_MoreCoin");

        // No host time passes between the request and this check, so the payment has to happen
        // inside the ShowRewarded call.
        Assert.Equal(1, world.Paid);
        Assert.False(world.Card.IsUp);
    }
}
