/*
 * Checks PageCache, which makes a page through a factory on its first visit, keeps it hidden
 * between visits and shows one page at a time. The factory may return null for a page that has no
 * template. FakeScreenHost records the order of show and hide calls and tells whether a page is
 * alive.
 */
using Tarvelin;

namespace Game.Tests.ui.navigation;

public class PageCacheTests
{
    private readonly FakeScreenHost host = new();

    [Fact]
    public void A_page_is_created_once_and_kept_between_visits()
    {
        var pages = new PageCache<FakeScreen>(host);
        var created = 0;
        var firstUse = 0;
        FakeScreen? CreateSkins() => new FakeScreen("skins " + ++created);

        // The last argument runs only when the page has just been made, so both counters stay at 1
        // after the second visit.
        var first = pages.Show(NavType.Skins, CreateSkins, _ => firstUse++);
        pages.Show(NavType.Home, () => new FakeScreen("home"));
        var again = pages.Show(NavType.Skins, CreateSkins, _ => firstUse++);

        Assert.Same(first, again);
        Assert.Equal(1, created);
        Assert.Equal(1, firstUse);
        Assert.True(again!.Visible);
    }

    [Fact]
    public void Showing_a_page_hides_the_current_one_first()
    {
        var pages = new PageCache<FakeScreen>(host);
        pages.Show(NavType.Home, () => new FakeScreen("home"));
        pages.Show(NavType.Upgrade, () => new FakeScreen("upgrade"));

        // Home is hidden, not destroyed, and this happens before the next page is shown; both
        // remain in Pages.
        Assert.Equal(["show home", "hide home", "show upgrade"], host.Log);
        Assert.Equal("upgrade", pages.Current!.Name);
        Assert.Equal(2, pages.Pages.Count);
    }

    [Fact]
    public void A_page_without_a_template_shows_nothing()
    {
        var pages = new PageCache<FakeScreen>(host);
        pages.Show(NavType.Home, () => new FakeScreen("home"));

        Assert.Null(pages.Show(NavType.League, () => null));
        Assert.Null(pages.Current);
        // The failed page is not stored as an empty entry, although the current page has been
        // cleared.
        Assert.False(pages.Pages.ContainsKey(NavType.League));
    }

    [Fact]
    public void A_destroyed_page_is_made_again()
    {
        var pages = new PageCache<FakeScreen>(host);
        var first = pages.Show(NavType.Shop, () => new FakeScreen("shop 1"))!;
        // The cache still holds this page, but the host now reports it dead, so the next Show has
        // to call its factory.
        first.Alive = false;

        var second = pages.Show(NavType.Shop, () => new FakeScreen("shop 2"));

        Assert.Equal("shop 2", second!.Name);
    }
}
