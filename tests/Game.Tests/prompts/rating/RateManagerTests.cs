/*
 * Tests when the rating popup is offered and what follows from each way of leaving it. Helpers
 * build a world with a paid player and a first rating level of 2; the tests then offer the popup,
 * act through stars, Escape, HidePopup or RateAndReview, and run the host briefly so that the
 * popup settles before its state is read. A saved PlayerPrefs key records that the popup has been
 * dealt with. A fake review service makes either step of a review fail.
 */
using Engine;
using Engine.Storage;
using Game.Tests.services;
using Tarvelin;

namespace Game.Tests.prompts.rating;

public class RateManagerTests
{
    private static RateManager Rate => RateManager.I!;

    private static AdvertWorld PaidPlayer(string remote = """{"level_show_rate": 2}""")
    {
        // Interstitials start locked, so a test that later finds them allowed knows that the
        // rating check unlocked them.
        var world = new AdvertWorld(remote: remote, interstitialsAllowed: false);
        world.Host.Step(3);
        // Set only after the services have started and delivered their attribution, which could
        // otherwise replace this value.
        AttributionManager.IsUserOrganic = false;
        return world;
    }

    /// <summary>The popup offered to a paid player, its opening done.</summary>
    private static AdvertWorld Offered()
    {
        var world = PaidPlayer();
        Rate.CheckShowRate();
        world.Host.RunFor(0.5f);
        return world;
    }

    /// <summary>
    /// The first level is 2. With interval 5, level 12 is offered because 12 - 2 = 10 is a multiple
    /// of 5, and 13 is not. Interval 0 allows only level 2 itself, and -1 allows level 2 and up.
    /// Level -3 is refused although -3 - 2 = -5 divides by 5, because it lies below the first
    /// level. Interval -2 offers nothing at level 7.
    /// </summary>
    [Theory]
    [InlineData(12, 5, true)]
    [InlineData(13, 5, false)]
    [InlineData(2, 0, true)]
    [InlineData(3, 0, false)]
    [InlineData(9, -1, true)]
    [InlineData(1, -1, false)]
    [InlineData(-3, 5, false)]
    [InlineData(7, -2, false)]
    public void The_rating_is_offered_from_the_first_level_on_at_the_interval_asked(int level, int interval, bool offered) =>
        Assert.Equal(offered, RateRules.IsShowLevel(level, 2, interval));

    /// <summary>
    /// Level 12 meets the interval of 5 counted from the remote first level of 2. The last row
    /// shows that an organic player is refused even at such a level.
    /// </summary>
    [Theory]
    [InlineData(false, 12, true)]
    [InlineData(false, 13, false)]
    [InlineData(true, 12, false)]
    public void The_level_condition_reports_whether_the_popup_showed(bool organic, int level, bool shown)
    {
        using var world = PaidPlayer();
        AttributionManager.IsUserOrganic = organic;

        Assert.Equal(shown, Rate.ShowPopupWithLevelCondition(level, 5));
        Assert.Equal(shown, Rate.IsShow);
    }

    [Fact]
    public void An_organic_player_never_sees_the_popup_and_the_check_only_lets_interstitials_through()
    {
        using var world = PaidPlayer();
        AttributionManager.IsUserOrganic = true;

        Rate.CheckShowRate();

        Assert.False(Rate.IsShow);
        Assert.False(Rate.canvas.activeSelf);
        // The world began with interstitials locked, so the check unlocks them even when it offers
        // no popup.
        Assert.True(world.Ads.IsCanShowInterAds);
    }

    [Fact]
    public void Closed_without_a_rating_the_popup_is_never_offered_again_and_game_time_comes_back()
    {
        using var world = PaidPlayer();
        var hidden = 0;
        RateManager.OnHide += () => hidden++;
        Rate.CheckShowRate();
        Assert.Equal(0f, Time.timeScale);
        world.Host.RunFor(0.5f);

        world.PressEscape();
        world.Host.RunFor(0.5f);
        // The second check meets the key saved by the first closing, which is what keeps the popup
        // hidden.
        Rate.CheckShowRate();

        Assert.False(Rate.IsShow);
        Assert.False(Rate.canvas.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(RateManager.IsCallShowRateKey));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void Two_stars_light_the_first_two_and_fold_into_the_feedback_prompt()
    {
        using var world = Offered();

        // Star indexes start at zero, so index 1 is the second star and lights two.
        Rate.OnStarClick(1);
        world.Host.RunFor(0.5f);

        Assert.Equal([true, true, false, false, false], Rate.starsOn.Select(s => s.activeSelf));
        Assert.True(Rate.feedbackObj.activeSelf);
        Assert.False(Rate.titleObject.activeSelf);
        Assert.True(Rate.objSubmitGreen.activeSelf);
        Assert.True(Rate.IsShow);
        Assert.Empty(world.OpenedUrls);
    }

    [Fact]
    public void Five_stars_start_the_review_and_the_popup_never_comes_back()
    {
        using var world = Offered();

        Rate.OnStarClick(4);
        world.Host.RunFor(0.5f);
        // Clears the saved key, so the refusals below must rest on something other than that key.
        PlayerPrefs.SetInt(RateManager.IsCallShowRateKey, 0);

        Assert.All(Rate.starsOn, s => Assert.True(s.activeSelf));
        Assert.Equal([OutsideServicesTemplate.StorePage + "&showAllReviews=true"], world.OpenedUrls);
        // Level 2 with interval -1 passes the level rule, so only the rating already given can
        // refuse it.
        Assert.False(Rate.ShowPopupWithLevelCondition(2, -1));
        Rate.CheckShowRate();
        Assert.False(Rate.IsShow);
    }

    /// <summary>The review information got at start is used once; the next review asks for it again.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_failed_review_falls_back_to_the_store_page(bool requestFails, bool launchFails)
    {
        using var world = PaidPlayer();
        Rate.ReviewManager = new FailingReview(requestFails, launchFails);
        Rate.CheckShowRate();
        // Swapping the service does not discard the information already fetched, so the first call
        // spends it and only the second makes the request that fails. The address list is emptied
        // in between, so that just the second call is judged. A failing launch needs no such
        // preparation, since the first call already reaches it.
        if (requestFails)
        {
            Rate.RateAndReview();
            world.OpenedUrls.Clear();
        }

        Rate.RateAndReview();

        Assert.Equal([OutsideServicesTemplate.StorePage], world.OpenedUrls);
    }

    [Fact]
    public void Closing_asks_for_the_rate_close_interstitial_and_tells_listeners_once_it_is_done()
    {
        // A capping time of 0 lets the interstitial show at once, and the rating check below lifts
        // the lock that PaidPlayer sets.
        using var world = PaidPlayer("""{"level_show_rate": 2, "inter_ad_capping_time_user_paid": 0}""");
        world.WaitUntilLoaded();
        var hidden = 0;
        RateManager.OnHide += () => hidden++;
        Rate.CheckShowRate();

        Rate.HidePopup();
        world.Host.RunFor(0.5f);

        Assert.True(world.Card.IsUp);
        // Listeners must wait for the card: at this point the popup is closed but the advert is
        // still up.
        Assert.Equal(0, hidden);
        world.WaitUntilWatched();
        world.PressClose();
        Assert.Equal(1, hidden);
    }

    /// <summary>
    /// Calls back before returning, so the outcome is known as soon as RateAndReview returns. A
    /// failed request hands over null and an error text, a good one "info" and no error; a launch
    /// reports its error text, or null for success.
    /// </summary>
    private sealed class FailingReview(bool requestFails, bool launchFails) : IReviewService
    {
        public void RequestReviewFlow(Action<object?, string?> done) => done(requestFails ? null : "info", requestFails ? "no review" : null);

        public void LaunchReviewFlow(object reviewInfo, Action<string?> done) => done(launchFails ? "flow failed" : null);
    }

    [Fact]
    public void The_launcher_makes_a_popup_of_its_own_and_shows_it()
    {
        using var world = PaidPlayer();
        var launcher = new GameObject("Launcher").AddComponent<RatePopupLauncher>(l => l.template = RatePopupLayout.Template("https://example.org/app"));

        var popup = launcher.CallRatePopup();

        Assert.NotNull(popup);
        Assert.True(popup!.IsShow);
        Assert.Same(popup, RateManager.I);
    }
}
