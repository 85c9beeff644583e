/*
 * Checks the message a locked navigation item gives, first as plain text from NavLockRules and
 * then by tapping the League tab in a scene at level 5.
 */
using Engine.UI;
using Tarvelin;

namespace Game.Tests.ui.navigation;

public class NavLockNoticeTests
{
    /// <summary>
    /// An unlock level of 0 has no level to name, so it gives the "Coming soon!" text.
    /// </summary>
    [Theory]
    [InlineData(10, "Opens at Level 10")]
    [InlineData(30, "Opens at Level 30")]
    [InlineData(0, "Coming soon!")]
    public void A_locked_item_says_the_level_it_opens_at(int unlockLevel, string notice) =>
        Assert.Equal(notice, NavLockRules.Notice(unlockLevel));

    [Fact]
    public void Tapping_a_locked_tab_tells_the_level_and_opens_nothing()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 5);
        screens.Host.RunFor(1f);
        var league = screens.NavItem(NavType.League);

        Assert.True(screens.Tapper.Tap(league.GetComponent<Button>()));

        // Shows that the tap did reach the item, so the unchanged home page below is due to the
        // lock.
        Assert.True(league.lockNotice!.IsShowing);
        Assert.Equal("Opens at Level 30", league.lockNotice.text!.text);
        Assert.Equal(NavType.Home, screens.UI.currentNavType);
        // Two seconds are enough for the notice to disappear without further input.
        screens.Host.RunFor(2f);
        Assert.False(league.lockNotice.IsShowing);
    }
}
