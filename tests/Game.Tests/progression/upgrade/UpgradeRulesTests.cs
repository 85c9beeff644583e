/*
 * Checks the upgrade rules at two levels. The cost type, price text, level text and payment name
 * are static results, called directly with plain values. The badge and the first-time hints are
 * read from a running scene, where save data is prepared first or navigation is driven and the
 * host stepped, so that the components have updated before they are asserted.
 */
using Game.Tests.ui.navigation;
using Tarvelin;
using Tarvelin.Upgrade;
using static Tarvelin.Upgrade.UpgradeButton.CostType;

namespace Game.Tests.progression.upgrade;

public class UpgradeRulesTests
{
    /// <summary>
    /// The price limit is inclusive: 100 coins against a price of 100 give Coin, 99 give Ads. The
    /// cap is decided before the coins, so 1000 coins at the maximum still give None and the text
    /// MAX.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 100, Coin, "100")]
    [InlineData(false, 99, 100, Ads, "+1 Lvl")]
    [InlineData(true, 1000, 100, None, "MAX")]
    [InlineData(false, 0, 20, Ads, "+1 Lvl")]
    public void A_button_asks_for_coins_while_they_pay_else_an_advert_and_says_max_at_the_cap(bool isMax, int coins, int price,
        UpgradeButton.CostType expected, string text)
    {
        var costType = UpgradeRules.GetCostType(isMax, coins, price);
        Assert.Equal(expected, costType);
        Assert.Equal(text, UpgradeRules.PriceText(costType, price));
    }

    [Theory]
    [InlineData(0, "Level 1")]
    [InlineData(49, "Level 50")]
    public void The_level_shown_is_one_above_the_stored_one(int stored, string text) => Assert.Equal(text, UpgradeRules.LevelText(stored));

    [Theory]
    [InlineData(UpgradeButton.CostType.Coin, "Coin")]
    [InlineData(UpgradeButton.CostType.Ads, "Ads")]
    [InlineData(UpgradeButton.CostType.None, "")]
    public void The_report_names_how_the_level_was_paid(UpgradeButton.CostType paidWith, string name) =>
        Assert.Equal(name, UpgradeAnalytics.ResourceType(paidWith));

    /// <summary>
    /// The same 150 coins count three upgrades at ink level 0 but two at ink level 2. With 19 coins
    /// at level 0, or 99 at level 2, nothing can be paid for, and a count of zero hides the badge.
    /// </summary>
    [Theory]
    [InlineData(2, 150, 2)]
    [InlineData(0, 150, 3)]
    [InlineData(0, 19, 0)]
    [InlineData(2, 99, 0)]
    public void The_upgrade_badge_counts_the_upgrades_the_coins_pay_for(int inkLevel, int coins, int expected)
    {
        using var screens = new ScreenScene(d =>
        {
            d.LevelIndex = 3;
            for (var i = 0; i < inkLevel; i++) d.UpgradeData.IncreaseLevel(UpgradeType.Ink);
            d.ItemsData.AddItem(ItemType.Coin, coins);
        });
        var badge = Assert.IsType<UpgradeNotify>(screens.NavItem(NavType.Upgrade).notify);
        // Refreshed by hand, so the result does not depend on when the badge last counted by
        // itself.
        badge.UpdateNotify();

        Assert.Equal(expected > 0, badge.IsShown);
        if (expected > 0) Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), badge.amountText!.text);
    }

    [Fact]
    public void The_first_time_hints_breathe_twenty_times_then_five_or_three_and_go_once_the_player_upgrades()
    {
        using var screens = HintScene.Open();
        var home = screens.Home.GetComponent<UpgradeButtonTutorial>()!;
        Assert.Equal(UpgradeButtonTutorial.FirstCount, home.Hint!.maxCount);

        // Leaving for the shop and coming back starts the home hint again with the smaller count.
        // Each half second lets the page change finish before the next step.
        var bar = screens.Base.navbarView!;
        bar.ItemViewSelectCallback((int)NavType.Shop);
        screens.Host.RunFor(0.5f);
        bar.ItemViewSelectCallback((int)NavType.Home);
        screens.Host.RunFor(0.5f);
        Assert.Equal(UpgradeButtonTutorial.AgainCount, home.Hint!.maxCount);

        Assert.True(screens.Tapper.Tap(screens.NavItem(NavType.Upgrade).GetComponent<Engine.UI.Button>()));
        screens.Host.RunFor(0.5f);
        Assert.Null(home.Hint);
        var page = Assert.IsType<UpgradeCanvas>(screens.UI.currentNavPanel);
        var ink = page.upgradeButtons[0].GetComponent<UpgradeInkTutorial>()!;
        Assert.Equal(UpgradeInkTutorial.FirstCount, ink.Hint!.maxCount);
        bar.ItemViewSelectCallback((int)NavType.Home);
        screens.Host.RunFor(0.5f);
        bar.ItemViewSelectCallback((int)NavType.Upgrade);
        screens.Host.RunFor(0.5f);
        Assert.Equal(UpgradeInkTutorial.AgainCount, ink.Hint!.maxCount);

        // The hint sits on button 0, yet an upgrade through button 1 is enough to remove it.
        Assert.True(screens.Tapper.Tap(page.upgradeButtons[1].button!));
        screens.Host.Step(2);
        Assert.Null(ink.Hint);
    }
}
