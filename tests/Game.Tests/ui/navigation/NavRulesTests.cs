/*
 * Checks the navigation rules that need no scene: which items are locked at a level, the cover
 * label, badge visibility and the names of tab buttons. Inputs are plain numbers and flags.
 */
using Tarvelin;

namespace Game.Tests.ui.navigation;

public class NavRulesTests
{
    /// <summary>
    /// The position is the item's index in the bar and the value its unlock level; 0 means open
    /// from the start. Only index 2 (level 10) and index 5 (level 30) can be locked.
    /// </summary>
    private static readonly int[] UnlockLevels = [0, 0, 10, 0, 0, 30];

    /// <summary>
    /// Each pair reads index:unlock level. The level itself already opens the item: 9 still gives
    /// "2:10 5:30", while 10 leaves "5:30".
    /// </summary>
    [Theory]
    [InlineData(0, "2:10 5:30")]
    [InlineData(5, "2:10 5:30")]
    [InlineData(9, "2:10 5:30")]
    [InlineData(10, "5:30")]
    [InlineData(29, "5:30")]
    [InlineData(30, "")]
    [InlineData(200, "")]
    public void Items_stay_locked_until_their_unlock_level(int levelIndex, string expected)
    {
        var locked = NavLockRules.LockedItems(levelIndex, UnlockLevels).Select(l => $"{l.Index}:{l.UnlockLevel}");
        Assert.Equal(expected, string.Join(' ', locked));
    }

    [Theory]
    [InlineData(10, "Level 10")]
    [InlineData(30, "Level 30")]
    public void The_lock_cover_names_the_unlock_level(int unlockLevel, string label) =>
        Assert.Equal(label, NavLockRules.Label(unlockLevel));

    [Theory]
    [InlineData(false, 3, true)]
    [InlineData(true, 3, false)]
    [InlineData(false, 0, false)]
    [InlineData(false, -2, false)]
    [InlineData(true, 0, false)]
    public void A_badge_shows_a_positive_amount_on_an_item_not_selected(bool ignore, int amount, bool shown) =>
        Assert.Equal(shown, BadgeRules.IsShown(ignore, amount));

    /// <summary>
    /// Indexes on either side of 0 to 5 give the Unknown name instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "PanelHome_Shop")]
    [InlineData(1, "PanelHome_Skins")]
    [InlineData(2, "PanelHome_Quests")]
    [InlineData(3, "PanelHome_Fight")]
    [InlineData(4, "PanelHome_Upgrade")]
    [InlineData(5, "PanelHome_League")]
    [InlineData(6, "PanelHome_Unknown")]
    [InlineData(-1, "PanelHome_Unknown")]
    public void Tab_buttons_report_their_names(int index, string name) => Assert.Equal(name, TabButtonNames.Tab(index));
}
