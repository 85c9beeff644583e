/*
 * Checks the frame around the pages (navigation bar, level label, coin counter and shortage
 * notice) on the real game scene. The scene tests each build a ScreenScene from a starting level,
 * act through taps, data changes or bus events, and then read the view objects directly.
 * NavItemView.OnSelectEvent and NavbarView.currentIndex are static, so a test that subscribes has
 * to unsubscribe in a finally block or its handler would outlive the scene.
 */
using Tarvelin;

namespace Game.Tests.ui.navigation;

public class BaseFrameTests
{
    [Fact]
    public void The_home_state_shows_the_frame_and_the_home_page_with_home_selected()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 5);

        Assert.True(screens.Base.gameObject.activeSelf);
        Assert.Equal(NavType.Home, screens.UI.currentNavType);
        var home = screens.NavItem(NavType.Home);
        Assert.True(home.selectImage!.enabled);
        Assert.Equal(NavItemView.HighlightWidth, home.layoutElement.flexibleWidth);
        Assert.Equal(NavItemView.OriginWidth, screens.NavItem(NavType.Upgrade).layoutElement.flexibleWidth);
        Assert.Equal("5", screens.Base.levelFrame!.levelText!.text);
    }

    /// <summary>
    /// Quests opens at level 10 and League at 30, so a player at level 12 is tested against League
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(5, NavType.Quests, "Level 10")]
    [InlineData(5, NavType.League, "Level 30")]
    [InlineData(12, NavType.League, "Level 30")]
    public void Pages_above_the_players_level_are_locked_with_their_level(int level, NavType navType, string label)
    {
        using var screens = new ScreenScene(d => d.LevelIndex = level);
        var item = screens.NavItem(navType);

        Assert.True(item.IsLocked);
        Assert.Equal(label, item.lockObject.lockText!.text);
        Assert.False(item.content.gameObject.activeSelf);
    }

    [Fact]
    public void Tapping_a_locked_item_changes_nothing()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 5);
        var selected = new List<int>();
        // Both += and -= build a new delegate from selected.Add, but delegates with the same
        // target and method are equal, so the removal in the finally block finds this one.
        NavItemView.OnSelectEvent += selected.Add;
        try
        {
            // The tap has to report true; otherwise the empty list below could come from a tap
            // that missed instead of from the lock.
            Assert.True(screens.Tapper.Tap(screens.NavItem(NavType.Quests).gameObject));
            screens.Host.Step(10);
        }
        finally
        {
            NavItemView.OnSelectEvent -= selected.Add;
        }

        Assert.Empty(selected);
        Assert.Equal(NavbarView.HomeIndex, NavbarView.currentIndex);
        Assert.Equal(NavType.Home, screens.UI.currentNavType);
    }

    [Fact]
    public void An_unlocked_item_reaches_the_bar_but_a_page_without_a_template_shows_nothing()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 40);
        // Level 40 is past League's unlock level of 30, so the missing template is what keeps the
        // page from showing.
        screens.UI.navPanels[(int)NavType.League] = null;
        var selected = new List<int>();
        NavItemView.OnSelectEvent += selected.Add;
        try
        {
            screens.NavItem(NavType.League).lockObject.cover!.SetActive(false);
            screens.Host.Step();
            Assert.True(screens.Tapper.Tap(screens.NavItem(NavType.League).gameObject));
        }
        finally
        {
            NavItemView.OnSelectEvent -= selected.Add;
        }

        Assert.Equal([(int)NavType.League], selected);
        Assert.Equal((int)NavType.League, NavbarView.currentIndex);
        // The bar has moved to League while no page is current: the bar's index and the current
        // page type are separate state and can differ.
        Assert.Null(screens.UI.currentNavType);
        Assert.Contains("Transition", screens.Scene.Played);
    }

    [Fact]
    public void The_drawing_tutorial_hides_the_frame()
    {
        // At level index 0 the frame is inactive, yet home is still the current page.
        using var screens = new ScreenScene(d => d.LevelIndex = 0);
        Assert.False(screens.Base.gameObject.activeSelf);
        Assert.Equal(NavType.Home, screens.UI.currentNavType);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(12345, "12.3K")]
    public void The_coin_counter_shows_the_formatted_amount_and_follows_changes(int coins, string shown)
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 3);
        var counter = screens.Base.GetComponentInChildren<CoinStatus>()!.GetComponent<ItemStatus>()!;

        // The amount is added to what the player has, so the expected texts rely on a profile that
        // starts with no coins. The counter is read without running a frame, so the change must
        // reach it within this call. For 12345 the text is cut to thousands with one decimal,
        // 12.3K.
        DataManager.Instance!.AddItemAndSave(ItemType.Coin, coins);

        Assert.Equal(shown, counter.valueText!.text);
    }

    [Fact]
    public void Two_not_enough_events_within_the_show_time_make_one_notice()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 3);
        // Single fails unless exactly one notice in the frame is set to coins.
        var notice = screens.Base.GetComponentsInChildren<NotEnoughNoti>().Single(n => n.itemType == ItemType.Coin);
        var raise = () => screens.Scene.Bus.Notify(new EventData<ItemType>(EventID.NotEnoughItem, ItemType.Coin));

        raise();
        // Kept in a variable now, because the notice is expected to be gone when the assertions
        // run.
        var first = notice.IsShowing;
        screens.Host.RunFor(0.5f);
        raise();
        // This ends 1.5 s after the first event and 1.0 s after the second. The notice must be
        // hidden by then, so the second event may not queue another showing that lasts past this
        // point.
        screens.Host.RunFor(1.0f);

        Assert.True(first);
        Assert.Equal("Not enough coins", notice.text!.text);
        Assert.False(notice.IsShowing);
        Assert.False(notice.container!.activeSelf);
    }

    [Theory]
    [InlineData(ItemType.Coin, "Not enough coins")]
    [InlineData(ItemType.Skipits, "Not enough skipits")]
    [InlineData(ItemType.GoldKey, "Not enough keys")]
    public void The_notice_names_the_item(ItemType itemType, string text) => Assert.Equal(text, NotEnoughNoti.Text(itemType));
}
