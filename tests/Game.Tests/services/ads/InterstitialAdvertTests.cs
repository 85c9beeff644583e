/*
 * Covers when an interstitial shows, when the game goes on without one, which kind comes next and
 * how failed loads are retried. The world counts its continuations: a refused request must add one
 * at once, a shown card only after it has been watched and closed. Most tests shorten the advert
 * times or set the capping time through the settings files, so that a single rule decides the
 * result. Waiting for a load comes before each request, because an advert that is not ready would
 * also be refused.
 */
using Tarvelin;
using Tarvelin.Ad;

namespace Game.Tests.services.ads;

public class InterstitialAdvertTests
{
    /// <summary>Asks for an interstitial: either its card is up and the game waits, or none shows and the game goes straight on.</summary>
    private static void AssertAskedFor(AdvertWorld world, string placement, bool shows)
    {
        world.Ads.ShowInterstitial(world.Continue, placement);
        Assert.Equal(shows, world.Card.IsUp);
        // Expects a count that started at zero, so this helper suits one request in each world.
        Assert.Equal(shows ? 0 : 1, world.Continued);
    }

    [Fact]
    public void An_interstitial_continues_exactly_once_after_its_card_closes()
    {
        using var world = new AdvertWorld("""{"interstitialSeconds": 2}""", AdvertWorld.NoCapping);
        world.WaitUntilLoaded();
        var second = 0;

        world.Ads.ShowInterstitial(world.Continue, "PanelWin_Next");
        Assert.True(world.Card.IsUp);
        Assert.False(world.Card.CanClose);
        // A request made while a card is up goes on through its own callback at once and leaves
        // the first callback waiting.
        world.Ads.ShowInterstitial(() => second++, "PanelSetting_Close");
        Assert.Equal(1, second);
        Assert.Equal(0, world.Continued);

        // Closing before the countdown ends has no effect, so the card is still up afterwards.
        world.PressClose();
        Assert.True(world.Card.IsUp);
        world.WaitUntilWatched();
        world.PressClose();
        // Gives a second continuation time to appear, so that the count of one below proves
        // something.
        world.Host.RunFor(1f);

        Assert.False(world.Card.IsUp);
        Assert.Equal(1, world.Continued);
        Assert.Equal(1, second);
    }

    /// <summary>
    /// The second row is unlocked and loaded but still refused, so the capping time already runs
    /// from the start, before any interstitial has been shown. After 31 seconds it has passed.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, false)]
    [InlineData(true, 31f, true)]
    public void Interstitials_wait_for_the_unlock_level_and_the_capping_time(bool unlocked, float waitSeconds, bool shows)
    {
        using var world = new AdvertWorld("""{"interstitialSeconds": 1}""", interstitialsAllowed: unlocked);
        world.Host.RunFor(waitSeconds);
        world.WaitUntilLoaded();

        AssertAskedFor(world, "PanelFight_Fight", shows);
    }

    [Fact]
    public void A_second_interstitial_within_the_capping_time_goes_on_without_an_advert()
    {
        using var world = new AdvertWorld("""{"interstitialSeconds": 1}""", """{"inter_ad_capping_time_user_organic": 10}""");
        world.Host.RunFor(11f);
        world.WaitUntilLoaded();
        world.Ads.ShowInterstitial(world.Continue, "PanelFight_Fight");
        world.WaitUntilWatched();
        world.PressClose();
        world.Host.RunFor(2f);

        // Only 2 of the 10 seconds have passed since the card closed, so this request continues at
        // once and brings the count to 2.
        world.Ads.ShowInterstitial(world.Continue, "PanelFight_Fight");
        Assert.False(world.Card.IsUp);
        Assert.Equal(2, world.Continued);

        // Makes 11 seconds since the card closed but only 9 since the refused request, so a
        // refusal must not start the capping time again.
        world.Host.RunFor(9f);
        world.Ads.ShowInterstitial(world.Continue, "PanelFight_Fight");
        Assert.True(world.Card.IsUp);
    }

    /// <summary>
    /// Each switch acts on its own group only: turning off the organic one leaves a paid player's
    /// interstitials on, and the other way round.
    /// </summary>
    [Theory]
    [InlineData(true, """{"inter_ad_on_off_user_organic": false}""", false)]
    [InlineData(false, """{"inter_ad_on_off_user_organic": false}""", true)]
    [InlineData(false, """{"inter_ad_on_off_user_paid": false}""", false)]
    [InlineData(true, """{"inter_ad_on_off_user_paid": false}""", true)]
    public void Organic_and_paid_players_follow_their_own_switch(bool organic, string switches, bool shows)
    {
        // Replaces the closing brace with two more settings and a new brace, so capping cannot
        // hide the effect of the switch. This works because each row contains exactly one closing
        // brace.
        var remote = switches.Replace("}", """, "inter_ad_capping_time_user_organic": 0, "inter_ad_capping_time_user_paid": 0}""");
        using var world = new AdvertWorld(remote: remote);
        AttributionManager.IsUserOrganic = organic;
        world.WaitUntilLoaded();

        AssertAskedFor(world, "PanelLose_Next", shows);
    }

    [Fact]
    public void Every_third_shown_interstitial_makes_the_next_one_native_once_one_is_ready()
    {
        // With no loading time and no capping time, the frequency setting alone decides the kind.
        using var world = new AdvertWorld("""{"interstitialSeconds": 0.1, "loadSeconds": 0}""",
            """{"native_inter_frequency_capping": 3, "inter_ad_capping_time_user_organic": 0}""");
        var kinds = new List<AdvertKind>();
        for (var i = 0; i < 6; i++)
        {
            world.WaitUntilLoaded();
            world.Ads.ShowInterstitial(world.Continue, "PanelWin_Next");
            kinds.Add(world.Card.Kind);
            world.WaitUntilWatched();
            world.PressClose();
            world.Host.RunFor(1f);
        }

        // WaitUntilLoaded waits for the ordinary interstitial and the rewarded advert but not for
        // a native one, so the fourth is still ordinary and the fifth is native. The ordinary
        // sixth shows that one native advert does not turn the later ones native.
        Assert.Equal(
            [AdvertKind.Interstitial, AdvertKind.Interstitial, AdvertKind.Interstitial, AdvertKind.Interstitial,
             AdvertKind.NativeInterstitial, AdvertKind.Interstitial],
            kinds);
        Assert.Equal(6, world.Continued);
    }

    /// <summary>
    /// The delay is 2 to the power of the attempt, with the exponent held at 6: attempt 5 gives 32
    /// seconds, and attempt 9 gives 64 instead of 512.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(5, 32f)]
    [InlineData(6, 64f)]
    [InlineData(9, 64f)]
    public void Failed_loads_back_off_by_doubling_up_to_a_minute(int attempt, float seconds) =>
        Assert.Equal(seconds, AdsManager.RetryDelay(attempt));

    [Fact]
    public void After_three_failed_loads_the_interstitial_is_ready_after_two_four_and_eight_seconds()
    {
        // Loading itself takes no time here, so the three retry waits add up to 2 + 4 + 8 = 14
        // seconds. The checks at about 13.5 and 14.5 seconds lie on either side of that.
        using var world = new AdvertWorld("""{"failLoads": 3, "loadSeconds": 0}""");
        world.Host.RunFor(13.5f);
        Assert.False(world.Ads.IsInterstitialReady);
        world.Host.RunFor(1f);
        Assert.True(world.Ads.IsInterstitialReady);
    }
}
