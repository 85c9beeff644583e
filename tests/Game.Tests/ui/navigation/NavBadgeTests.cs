/*
 * Checks when the badge on a navigation item is visible: it needs a positive count and an item
 * that is not selected. The first test swaps in a badge with a fixed count and moves the
 * selection; the second sets counts directly on the shop item.
 */
using Tarvelin;

namespace Game.Tests.ui.navigation;

public class NavBadgeTests
{
    [Fact]
    public void A_badge_of_three_stays_hidden_on_the_selected_item_and_shows_once_another_is_selected()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 3);
        var item = screens.NavItem(NavType.Home);
        // The new badge borrows the text and image of the existing one, so item.notify may be
        // replaced only after the initializer has read them.
        var badge = item.gameObject.GetComponentInChildren<NavItemNotify>(includeInactive: true)!.gameObject.AddComponent<CountBadge>(b =>
        {
            b.amountText = item.notify!.amountText;
            b.image = item.notify.image;
        });
        item.notify = badge;
        var bar = screens.Base.navbarView!;

        bar.SelectItemImmediately((int)NavType.Home);
        Assert.False(badge.IsShown);

        bar.SelectItemImmediately((int)NavType.Upgrade);
        Assert.True(badge.IsShown);
        Assert.Equal("3", badge.amountText!.text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_badge_without_a_positive_count_is_hidden(int amount)
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 3);
        var notify = screens.NavItem(NavType.Shop).notify!;
        // Shows the badge with 4 first, so that its hidden state afterwards is the result of the
        // second update.
        notify.UpdateNotify(4);
        Assert.True(notify.IsShown);

        notify.UpdateNotify(amount);

        Assert.False(notify.IsShown);
        Assert.False(notify.image!.enabled);
    }

    private sealed class CountBadge : NavItemNotify
    {
        /// <summary>
        /// The fixed count is where the text "3" in the test comes from.
        /// </summary>
        public override void UpdateNotify() => UpdateNotify(3);
    }
}
