/*
 * Checks the direction rules for sliding pages: which way the old page leaves, which way the new
 * one enters, and where the off-screen position lies. They work on bar indexes and sizes alone,
 * without a scene.
 */
using System.Numerics;
using Tarvelin;
using static Tarvelin.TweenShowPanel.ShowType;

namespace Game.Tests.ui.navigation;

public class SlideRulesTests
{
    [Theory]
    // home -> upgrade: home leaves to the left, upgrade enters from the right
    [InlineData(NavType.Home, NavType.Upgrade, LeftToRight, RightToLeft)]
    // upgrade -> shop: upgrade leaves to the right, shop enters from the left
    [InlineData(NavType.Upgrade, NavType.Shop, RightToLeft, LeftToRight)]
    [InlineData(NavType.Shop, NavType.League, LeftToRight, RightToLeft)]
    [InlineData(NavType.Quests, NavType.Skins, RightToLeft, LeftToRight)]
    public void Pages_slide_as_if_laid_out_in_bar_order(
        NavType from, NavType to, TweenShowPanel.ShowType oldPageHide, TweenShowPanel.ShowType newPageShow)
    {
        // The index order decides: home is 3 and upgrade 4, so the bar moves on to the right. A
        // hide type names the side as a show would, so LeftToRight on a hide means leaving to the
        // left.
        Assert.Equal(oldPageHide, SlideRules.HideDirection((int)from, comingIndex: (int)to));
        Assert.Equal(newPageShow, SlideRules.ShowDirection((int)to, currentIndex: (int)from));
    }

    /// <summary>
    /// A type starts on the side named first: LeftToRight lies one width to the left, at -1080, and
    /// TopToBottom one height up, at 1920.
    /// </summary>
    [Theory]
    [InlineData(LeftToRight, -1080f, 0f)]
    [InlineData(RightToLeft, 1080f, 0f)]
    [InlineData(BottomToTop, 0f, -1920f)]
    [InlineData(TopToBottom, 0f, 1920f)]
    public void The_off_screen_position_is_one_page_away(TweenShowPanel.ShowType type, float x, float y) =>
        Assert.Equal(new Vector2(x, y), SlideRules.OffScreen(type, 1080f, 1920f));

    /// <summary>
    /// An old index of -1 stands for no item in the bar; the rule must hold for it as well.
    /// </summary>
    [Theory]
    [InlineData(-1, 4)]
    [InlineData(5, 4)]
    public void A_page_hidden_off_screen_leaves_toward_the_side_the_new_page_does_not_come_from(int oldIndex, int newIndex)
    {
        var hide = SlideRules.HideDirection(oldIndex, newIndex);
        var show = SlideRules.ShowDirection(newIndex, oldIndex);
        // With a page size of 1 the X values are 1 or -1, so equality after the sign change means
        // opposite sides.
        Assert.Equal(-SlideRules.OffScreen(hide, 1, 1).X, SlideRules.OffScreen(show, 1, 1).X);
    }
}
